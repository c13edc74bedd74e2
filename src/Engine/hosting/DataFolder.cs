namespace Kingpost.Engine;

/// <summary>The folder in which the application keeps its files. A file in it is replaced whole or not at all.</summary>
public class DataFolder(string location)
{
    public string Location { get; } = location;

    /// <summary>Whether an exception only says that the file system refused.</summary>
    public static bool IsRefusal(Exception fault) => fault is IOException or UnauthorizedAccessException;

    public string PathOf(string fileName) => Path.Combine(Location, fileName);

    /// <summary>
    /// Writes beside the file, flushes to the disk and renames over it, so a failure leaves the old file whole.
    /// </summary>
    public void Replace(string fileName, ReadOnlySpan<byte> content)
    {
        Directory.CreateDirectory(Location);
        var draft = PathOf($"{Guid.NewGuid():N}.tmp");
        try
        {
            using (var file = new FileStream(draft, FileMode.CreateNew, FileAccess.Write))
            {
                Write(file, content);
                file.Flush(flushToDisk: true);
            }

            File.Move(draft, PathOf(fileName), overwrite: true);
        }
        finally
        {
            File.Delete(draft);
        }
    }

    protected virtual void Write(Stream file, ReadOnlySpan<byte> content) => file.Write(content);
}
