namespace Kingpost.Tests;

/// <summary>A data folder on a disk that can be made to fill up in the middle of a file, or to refuse to be written.</summary>
public sealed class TestFolder : DataFolder
{
    // The numbers of the errors that Linux gives for a full disk and a read-only one.
    private const int NoSpace = 28, ReadOnlyDisk = 30;

    public TestFolder()
        : base(Directory.CreateTempSubdirectory("kingpost").FullName)
    {
    }

    /// <summary>The folder where the environment puts it.</summary>
    public TestFolder(DataPlace place)
        : base(place)
    {
    }

    public enum Refusal
    {
        None,
        Full,
        ReadOnly,
        NoPermission,
    }

    /// <summary>How a write fails, as the system says it. A full disk takes half of the file first.</summary>
    public Refusal Refuses { get; set; }

    public bool IsFull { get => Refuses == Refusal.Full; set => Refuses = value ? Refusal.Full : Refusal.None; }

    protected override void Write(Stream file, ReadOnlySpan<byte> content)
    {
        file.Write(IsFull ? content[..(content.Length / 2)] : content);
        switch (Refuses)
        {
            case Refusal.Full:
                throw new IOException("No space left on device", NoSpace);
            case Refusal.ReadOnly:
                throw new IOException("Read-only file system", ReadOnlyDisk);
            case Refusal.NoPermission:
                throw new UnauthorizedAccessException("Access to the path is denied.");
        }
    }
}
