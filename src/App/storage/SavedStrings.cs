namespace Kingpost.App.Storage;

/// <summary>
/// The names of the saved systems, read anew by every scene that needs them, and the saving and deleting that change them.
/// </summary>
public sealed class SavedStrings : Behaviour
{
    private List<string> names = [];

    public IReadOnlyList<string> filenames => names;

    /// <summary>The name last opened or newly saved in this scene, which the save dialog proposes.</summary>
    public string lastSave { get; set; } = "";

    public SystemFiles Files => field ??= new SystemFiles(Host.DataFolder);

    /// <summary>Without a readable list, the systems in the folder are the list, so that none of them is hidden.</summary>
    public override void Prepare()
    {
        if (!Files.HasNames)
        {
            Attempt(() => Files.WriteNames(names = Files.FindNames()));
        }
        else if (!Attempt(() => names = Files.ReadNames()))
        {
            Attempt(() => names = Files.FindNames());
        }
    }

    public bool IsTaken(string name) => names.Contains(name) || Files.Exists(name);

    /// <summary>Writes the system, then the list. The name is listed only once both are on the disk.</summary>
    public void Save(string name, SaveClassBF system)
    {
        var isNew = !names.Contains(name);
        Files.Write(name, system);
        List(isNew ? [.. names, name] : names);
        lastSave = isNew ? name : lastSave;
    }

    public void Delete(string name)
    {
        Files.Delete(name);
        List(names.FindAll(other => other != name));
    }

    private void List(List<string> listed)
    {
        Files.WriteNames(listed);
        names = listed;
    }

    private bool Attempt(Action access)
    {
        try
        {
            access();
            return true;
        }
        catch (Exception fault) when (SystemFiles.IsFailure(fault))
        {
            Host.Log($"The list of saved systems is out of reach: {fault.Message}");
            return false;
        }
    }
}
