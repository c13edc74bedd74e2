namespace Kingpost.App.Storage;

/// <summary>Keeps one row for each saved system in the list on its object.</summary>
/// <param name="OpenFilename_n">The template of the row for a name.</param>
/// <param name="emptyNotice">Shown instead of the rows while there are none.</param>
public sealed class HandleSavedFiles(
    SavedStrings savedStrings, Func<string, SceneObject> OpenFilename_n, SceneObject emptyNotice) : Behaviour
{
    private List<SceneObject> Files = [];

    public override void Update()
    {
        emptyNotice.Active = savedStrings.filenames.Count == 0;
        if (Files.Count != savedStrings.filenames.Count)
        {
            Files.ForEach(row => row.Destroy());
            Files = [.. savedStrings.filenames.Select(OpenFilename_n)];
            Owner.Child("Content").Holding(Files);
        }
    }
}
