namespace Kingpost.Engine;

/// <summary>Why files cannot be kept in the data folder.</summary>
public enum FolderFault
{
    /// <summary>The variable that names the folder is not set.</summary>
    NotSet,

    /// <summary>The variable names a relative path, which would depend on where the program was started.</summary>
    NotAbsolute,

    /// <summary>A folder that the program must not make does not exist.</summary>
    Missing,

    Full,
    ReadOnly,
    NoPermission,

    /// <summary>Any other refusal of the file system.</summary>
    Unwritable,
}

/// <param name="Folder">The folder concerned, or for <see cref="FolderFault.NotAbsolute"/> the variable's value.</param>
/// <param name="Variable">The environment variable concerned, if any.</param>
public sealed record FolderTrouble(FolderFault Fault, string Folder, string? Variable = null)
{
    // The numbers of the errors that say the disk is full (no space, or the user's quota spent) or read-only.
    private static int[] FullDisk =>
        OperatingSystem.IsWindows() ? [unchecked((int)0x80070070), unchecked((int)0x80070027)]
        : OperatingSystem.IsMacOS() ? [28, 69]
        : [28, 122];

    private static int[] ReadOnlyDisk => OperatingSystem.IsWindows() ? [unchecked((int)0x80070013)] : [30];

    /// <summary>Why a refusal of the file system happened, with the data folder named.</summary>
    public static FolderTrouble Of(Exception refusal, string folder) => refusal switch
    {
        DataFolder.LackException lack => lack.Trouble,
        UnauthorizedAccessException => new(FolderFault.NoPermission, folder),
        DirectoryNotFoundException => new(FolderFault.Missing, folder),
        _ when FullDisk.Contains(refusal.HResult) => new(FolderFault.Full, folder),
        _ when ReadOnlyDisk.Contains(refusal.HResult) => new(FolderFault.ReadOnly, folder),
        _ => new(FolderFault.Unwritable, folder),
    };

    /// <summary>For the debug log.</summary>
    public override string ToString() => Fault switch
    {
        FolderFault.NotSet => $"{Variable} is not set",
        FolderFault.NotAbsolute => $"{Variable} is \"{Folder}\", not an absolute path",
        _ => $"{Fault} at {Folder}",
    };
}
