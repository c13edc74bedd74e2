namespace Kingpost.Tests;

/// <summary>A data folder on a disk that can be made to fill up in the middle of a file.</summary>
public sealed class TestFolder() : DataFolder(Directory.CreateTempSubdirectory("kingpost").FullName)
{
    public bool IsFull { get; set; }

    protected override void Write(Stream file, ReadOnlySpan<byte> content)
    {
        file.Write(IsFull ? content[..(content.Length / 2)] : content);
        if (IsFull)
        {
            throw new IOException("No space left on device");
        }
    }
}
