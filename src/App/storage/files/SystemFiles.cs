using System.IO.Enumeration;
using System.Text;

namespace Kingpost.App.Storage;

/// <summary>
/// The saved systems in the data folder: one file for each, and one that lists their names. Names are in the composed form;
/// a file whose name is in another is found under the composed name, and replaced by a file of that name when it is saved.
/// </summary>
public sealed class SystemFiles(DataFolder folder)
{
    private const string NamesFile = SystemName.Reserved + SystemName.Extension;

    // About a hundred thousand records; nobody draws that many. The decoder needs about ten times a file's size.
    private const int LargestFile = 8 << 20;

    /// <summary>Whether an exception says that a file is damaged or out of reach.</summary>
    public static bool IsFailure(Exception fault) => fault is InvalidDataException || DataFolder.IsRefusal(fault);

    public bool HasNames => folder.Holds(NamesFile);

    public bool Exists(string name) => SystemName.IsValid(name) && FilesOf(name).Count > 0;

    /// <exception cref="InvalidDataException">The file does not hold a sound system.</exception>
    public SaveClassBF Read(string name)
    {
        var files = FilesOf(name);
        var system = NrbfReader.Read<SaveClassBF>(ReadBytes(files.Count > 0 ? files[0] : FileOf(name)));
        SystemCheck.Mend(system);
        return SystemCheck.FirstFault(system) is { } fault
            ? throw new InvalidDataException($"The system is not sound: {fault}.")
            : system;
    }

    /// <summary>
    /// Writes a system's file. One of its name in another form takes the composed name first, so that it is replaced and not
    /// left beside; on a disk that takes both forms for one name it is the same file, and keeps what it holds until then.
    /// </summary>
    public void Write(string name, SaveClassBF system)
    {
        var composed = FileOf(name);
        FilesOf(name).Where(file => file != composed).ToList()
            .ForEach(other => File.Move(folder.PathOf(other), folder.PathOf(composed), overwrite: true));
        folder.Replace(composed, NrbfWriter.Write(system));
    }

    public void Delete(string name)
    {
        if (SystemName.IsValid(name))
        {
            FilesOf(name).ForEach(file => File.Delete(folder.PathOf(file)));
        }
    }

    /// <summary>The listed names. An empty file lists none, and a name that could lead out of the folder is left out.</summary>
    public List<string> ReadNames() => ReadBytes(NamesFile) is { Length: > 0 } bytes
        ? [.. NrbfReader.Read<Filenames>(bytes).filenames.Select(ComposedForm.Of).Where(SystemName.IsValid).Distinct()]
        : [];

    public void WriteNames(IEnumerable<string> names) =>
        folder.Replace(NamesFile, NrbfWriter.Write(new Filenames { filenames = [.. names] }));

    /// <summary>The names that the system files in the folder bear, from the folder's entries alone.</summary>
    public HashSet<string> NamesThere() => [.. Entries().Select(entry => entry.Name)];

    /// <summary>Those of the names that a system may have, oldest file first.</summary>
    public List<string> OldestFirst(IEnumerable<string> names)
    {
        var written = Entries().GroupBy(entry => entry.Name)
            .ToDictionary(entry => entry.Key, entry => entry.Min(file => file.Written));
        return [.. names.Where(name => SystemName.IsValid(name) && written.ContainsKey(name))
            .OrderBy(name => written[name]).ThenBy(name => name + SystemName.Extension, StringComparer.Ordinal)];
    }

    private static string FileOf(string name) =>
        SystemName.IsValid(name)
            ? ComposedForm.Of(name) + SystemName.Extension
            : throw new ArgumentException("Not a system's name.", nameof(name));

    /// <summary>
    /// The files that hold the system of a name, the one whose name is composed first. Only a name beyond ASCII can have
    /// files in other forms, so only for such a name is the folder searched.
    /// </summary>
    private List<string> FilesOf(string name)
    {
        var composed = FileOf(name);
        List<string> files = folder.Holds(composed) ? [composed] : [];
        return Ascii.IsValid(composed)
            ? files
            : [.. files, .. Entries().Where(entry => entry.Name + SystemName.Extension == composed && entry.File != composed)
                .Select(entry => entry.File).Order(StringComparer.Ordinal)];
    }

    /// <summary>
    /// The system files in the folder: each file's name, the system's name in the composed form, and when it was written.
    /// </summary>
    private IEnumerable<(string File, string Name, DateTime Written)> Entries() =>
        !folder.IsThere ? [] :
        new FileSystemEnumerable<(string, string, DateTime)>(
            folder.Location,
            (ref entry) => (entry.FileName.ToString(),
                ComposedForm.Of(entry.FileName[..^SystemName.Extension.Length].ToString()), entry.LastWriteTimeUtc.UtcDateTime))
        {
            ShouldIncludePredicate = (ref entry) => !entry.IsDirectory && entry.FileName.EndsWith(SystemName.Extension),
        };

    private byte[] ReadBytes(string fileName) => folder.Read(fileName, LargestFile);
}
