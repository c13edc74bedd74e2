using System.Diagnostics;
using System.Text.RegularExpressions;

namespace Kingpost.Engine;

/// <summary>
/// The folder in which the application keeps its files. A file in it is replaced whole or not at all, and read only if it is
/// a plain file of a bounded size. The program makes this folder, and those that lead to it from the place's standing
/// folder, but never that one or any above it.
/// </summary>
public partial class DataFolder(DataPlace place)
{
    /// <summary>A folder that exists already, to be used whole.</summary>
    public DataFolder(string location)
        : this(DataPlace.At(location))
    {
    }

    /// <summary>The absolute path of the folder.</summary>
    /// <exception cref="LackException">There is no such folder.</exception>
    public string Location => place.Location ?? throw new LackException(place.Lack!);

    /// <summary>Why there is no folder to keep files in, or null if there is one, or can be.</summary>
    public FolderTrouble? Lack => place.Lack
        ?? (Directory.Exists(place.Standing) ? null : new FolderTrouble(FolderFault.Missing, place.Standing!));

    /// <summary>Whether an exception only says that the file system refused.</summary>
    public static bool IsRefusal(Exception fault) => fault is IOException or UnauthorizedAccessException;

    public string PathOf(string fileName) => Path.Combine(Location, fileName);

    /// <summary>Whether the folder exists.</summary>
    public bool IsThere => place.Location is { } location && Directory.Exists(location);

    /// <summary>Whether the folder holds a file of that name; never, if there is no folder.</summary>
    public bool Holds(string fileName) => place.Location != null && File.Exists(PathOf(fileName));

    /// <summary>Why a refusal happened, with this folder named where there is one.</summary>
    public FolderTrouble TroubleOf(Exception refusal) => FolderTrouble.Of(refusal, place.Location ?? "");

    /// <summary>The whole of a file, read without waiting on a pipe or a device.</summary>
    /// <exception cref="InvalidDataException">
    /// It is not a plain file, or it holds more than the given number of bytes.
    /// </exception>
    public byte[] Read(string fileName, int largest)
    {
        using var file = new FileStream(NativeFiles.OpenToRead(PathOf(fileName)), FileAccess.Read, bufferSize: 0);

        // Pipes and sockets cannot seek; a device that can, such as an endless one, claims no length and is caught below.
        if (!file.CanSeek || file.Length > largest)
        {
            throw new InvalidDataException($"{fileName} is not a plain file of at most {largest} bytes.");
        }

        var bytes = new byte[file.Length];
        file.ReadExactly(bytes);
        return file.ReadByte() < 0 ? bytes : throw new InvalidDataException($"{fileName} grows while it is read.");
    }

    /// <summary>
    /// Writes beside the file, flushes to the disk and renames over it, then flushes the folder, so a failure leaves the old
    /// file whole and the new one survives a power cut.
    /// </summary>
    public void Replace(string fileName, ReadOnlySpan<byte> content)
    {
        MakeWay();
        SweepDrafts();
        var draft = PathOf($"{Guid.NewGuid():N}.{Environment.ProcessId}{DraftExtension}");
        try
        {
            using (var file = new FileStream(draft, FileMode.CreateNew, FileAccess.Write))
            {
                Write(file, content);
                file.Flush(flushToDisk: true);
            }

            File.Move(draft, PathOf(fileName), overwrite: true);
            NativeFiles.FlushFolder(Location);
        }
        finally
        {
            File.Delete(draft);
        }
    }

    protected virtual void Write(Stream file, ReadOnlySpan<byte> content) => file.Write(content);

    /// <summary>Makes the folder, unless what must stand above it is missing. Its own folders only its user may enter.</summary>
    private void MakeWay()
    {
        if (Lack is { } lack)
        {
            throw new LackException(lack);
        }

        if (OperatingSystem.IsWindows())
        {
            Directory.CreateDirectory(Location);
        }
        else
        {
            Directory.CreateDirectory(Location, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        }
    }

    private const string DraftExtension = ".tmp";

    /// <summary>
    /// Removes the drafts that a save which never finished left behind: those of a program that no longer runs. A draft of an
    /// older build carries no program's number.
    /// </summary>
    private void SweepDrafts()
    {
        foreach (var path in Directory.EnumerateFiles(Location, "*" + DraftExtension))
        {
            if (Draft().Match(Path.GetFileName(path)) is { Success: true } draft
                && !(int.TryParse(draft.Groups["program"].Value, out var program) && Runs(program)))
            {
                try
                {
                    File.Delete(path);
                }
                catch (Exception fault) when (IsRefusal(fault))
                {
                    // A draft that cannot go now goes at a later start.
                }
            }
        }
    }

    private static bool Runs(int program)
    {
        try
        {
            using var process = Process.GetProcessById(program);
            return !process.HasExited;
        }
        catch (ArgumentException)
        {
            return false;
        }
    }

    /// <summary>There is no folder in which to keep files.</summary>
    public sealed class LackException(FolderTrouble trouble) : DirectoryNotFoundException($"There is no data folder: {trouble}.")
    {
        public FolderTrouble Trouble { get; } = trouble;
    }

    [GeneratedRegex(@"^[0-9a-f]{32}(\.(?<program>[0-9]{1,10}))?\.tmp$")]
    private static partial Regex Draft();
}
