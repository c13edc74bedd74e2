namespace Kingpost.App.Shell;

/// <summary>What the user is told when files cannot be kept in the data folder, with the folder named.</summary>
public static class FolderWording
{
    // A break may follow each separator of a path, which has no spaces to break at.
    private const string MayBreak = "\u200B";

    /// <summary>That a system was not saved.</summary>
    public static Wording NotSaved(FolderTrouble trouble) => Joined(("Nicht gespeichert", "Not saved"), trouble);

    /// <summary>That a change of the options holds only until the program ends.</summary>
    public static Wording OptionsNotKept(FolderTrouble trouble) =>
        Joined(("Die Optionen können nicht gespeichert werden", "The options cannot be kept"), trouble);

    /// <summary>That there is no data folder at all.</summary>
    public static Wording NothingKept(FolderTrouble trouble) =>
        Joined(("Systeme und Optionen können nicht gespeichert werden", "Systems and options cannot be saved"), trouble);

    private static Wording Joined(Wording what, FolderTrouble trouble)
    {
        var why = Reason(trouble);
        return ($"{what.TextDeutsch}: {why.TextDeutsch}", $"{what.TextEnglisch}: {why.TextEnglisch}");
    }

    private static Wording Reason(FolderTrouble trouble)
    {
        var (folder, variable) = (Breakable(trouble.Folder), trouble.Variable);
        return trouble.Fault switch
        {
            FolderFault.NotSet => ($"{variable} ist nicht gesetzt.", $"{variable} is not set."),
            FolderFault.NotAbsolute =>
                ($"{variable} ist „{folder}“, kein absoluter Pfad.", $"{variable} is “{folder}”, not an absolute path."),
            FolderFault.Missing => ($"Den Ordner {folder} gibt es nicht.", $"the folder {folder} does not exist."),
            FolderFault.Full =>
                ($"Der Datenträger mit dem Ordner {folder} ist voll.", $"the disk that holds the folder {folder} is full."),
            FolderFault.ReadOnly => (
                $"Der Ordner {folder} liegt auf einem schreibgeschützten Datenträger.",
                $"the folder {folder} is on a read-only disk."),
            FolderFault.NoPermission => (
                $"Die Berechtigung zum Schreiben in den Ordner {folder} fehlt.",
                $"there is no permission to write to the folder {folder}."),
            _ => ($"Der Datenträger ist voll oder der Ordner {folder} nicht beschreibbar.",
                $"the disk is full or the folder {folder} cannot be written to."),
        };
    }

    private static string Breakable(string path) =>
        path.Replace("/", "/" + MayBreak).Replace("\\", "\\" + MayBreak);
}
