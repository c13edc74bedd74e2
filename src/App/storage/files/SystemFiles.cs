using System.IO.Enumeration;

namespace Kingpost.App.Storage;

/// <summary>The saved systems in the data folder: one file for each, and one that lists their names.</summary>
public sealed class SystemFiles(DataFolder folder)
{
    private const string NamesFile = SystemName.Reserved + SystemName.Extension;

    // About a hundred thousand records; nobody draws that many. The decoder needs about ten times a file's size.
    private const int LargestFile = 8 << 20;

    /// <summary>Whether an exception says that a file is damaged or out of reach.</summary>
    public static bool IsFailure(Exception fault) => fault is InvalidDataException || DataFolder.IsRefusal(fault);

    public bool HasNames => File.Exists(folder.PathOf(NamesFile));

    public bool Exists(string name) => SystemName.IsValid(name) && File.Exists(folder.PathOf(FileOf(name)));

    /// <exception cref="InvalidDataException">The file does not hold a sound system.</exception>
    public SaveClassBF Read(string name)
    {
        var system = NrbfReader.Read<SaveClassBF>(ReadBytes(FileOf(name)));
        SystemCheck.Mend(system);
        return SystemCheck.FirstFault(system) is { } fault
            ? throw new InvalidDataException($"The system is not sound: {fault}.")
            : system;
    }

    public void Write(string name, SaveClassBF system) => folder.Replace(FileOf(name), NrbfWriter.Write(system));

    public void Delete(string name)
    {
        if (Exists(name))
        {
            File.Delete(folder.PathOf(FileOf(name)));
        }
    }

    /// <summary>The listed names. An empty file lists none, and a name that could lead out of the folder is left out.</summary>
    public List<string> ReadNames() => ReadBytes(NamesFile) is { Length: > 0 } bytes
        ? [.. NrbfReader.Read<Filenames>(bytes).filenames.Where(SystemName.IsValid).Distinct()]
        : [];

    public void WriteNames(IEnumerable<string> names) =>
        folder.Replace(NamesFile, NrbfWriter.Write(new Filenames { filenames = [.. names] }));

    /// <summary>The names that the system files in the folder bear, from the folder's entries alone.</summary>
    public HashSet<string> NamesThere() => !Directory.Exists(folder.Location) ? [] :
    [
        .. new FileSystemEnumerable<string>(
            folder.Location, (ref entry) => entry.FileName[..^SystemName.Extension.Length].ToString())
        {
            ShouldIncludePredicate = (ref entry) => !entry.IsDirectory && entry.FileName.EndsWith(SystemName.Extension),
        },
    ];

    /// <summary>Those of the names that a system may have, oldest file first.</summary>
    public List<string> OldestFirst(IEnumerable<string> names) =>
    [
        .. names.Where(SystemName.IsValid).Select(name => new FileInfo(folder.PathOf(FileOf(name))))
            .OrderBy(file => file.LastWriteTimeUtc).ThenBy(file => file.Name, StringComparer.Ordinal)
            .Select(file => Path.GetFileNameWithoutExtension(file.Name)),
    ];

    private static string FileOf(string name) =>
        SystemName.IsValid(name)
            ? name + SystemName.Extension
            : throw new ArgumentException("Not a system's name.", nameof(name));

    private byte[] ReadBytes(string fileName) => folder.Read(fileName, LargestFile);
}
