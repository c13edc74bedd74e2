namespace Kingpost.App.Storage;

/// <summary>
/// The names of the saved systems, read anew by every scene that needs them, and the saving and deleting that change them.
/// A system file in the folder is never hidden, and a listed name whose file is gone stays, so that it can be deleted.
/// </summary>
public sealed class SavedStrings : Behaviour
{
    private List<string> names = [];

    public IReadOnlyList<string> filenames => names;

    /// <summary>
    /// The name last opened or newly saved in this scene, which the save dialog proposes. A name from a file that could not
    /// be typed is not kept.
    /// </summary>
    public string lastSave { get; set => field = SystemName.IsValid(value) ? ComposedForm.Of(value) : ""; } = "";

    public SystemFiles Files => field ??= new SystemFiles(Host.DataFolder);

    /// <summary>The listed systems in the order of the list, then the others in the folder, oldest first.</summary>
    public override void Prepare()
    {
        var listed = Listed() ?? [];
        var there = Attempt(Files.NamesThere);
        var unlisted = there == null ? [] : Attempt(() => Files.OldestFirst(there.Except(listed))) ?? [];
        names = [.. listed, .. unlisted];
        if (!Files.HasNames)
        {
            Relist(names);
        }
    }

    public bool IsTaken(string name) => names.Contains(ComposedForm.Of(name)) || Files.Exists(name);

    /// <summary>
    /// Writes the system, then the list as it stands in the folder now, so that another window's names stay in it. Once the
    /// system is on the disk it is saved: a list that cannot be written only means that it is found in the folder instead.
    /// </summary>
    public void Save(string name, SaveClassBF system)
    {
        var isNew = !names.Contains(name);
        Files.Write(name, system);
        var listed = Listed() ?? names;
        Relist(listed.Contains(name) ? listed : [.. listed, name]);
        names = names.Contains(name) ? names : [.. names, name];
        lastSave = isNew ? name : lastSave;
    }

    /// <summary>Deletes the system's file, then takes its name off the list as it stands in the folder now.</summary>
    public void Delete(string name)
    {
        Files.Delete(name);
        names = names.FindAll(other => other != name);
        Relist((Listed() ?? names).FindAll(other => other != name));
    }

    /// <summary>The names in the names file, or null if there is none that can be read.</summary>
    private List<string>? Listed() => Files.HasNames ? Attempt(Files.ReadNames) : null;

    private void Relist(List<string> listed) => Attempt(() =>
    {
        Files.WriteNames(listed);
        return listed;
    });

    private T? Attempt<T>(Func<T> access)
        where T : class
    {
        try
        {
            return access();
        }
        catch (Exception fault) when (SystemFiles.IsFailure(fault))
        {
            Host.Log($"The list of saved systems is out of reach: {fault.Message}");
            return null;
        }
    }
}
