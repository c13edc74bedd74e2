using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Kingpost.Engine;

/// <summary>
/// The two things about files that the platform's file classes cannot do on Unix: open without waiting for a pipe's other
/// end, and flush a folder, so that a rename in it survives a power cut.
/// </summary>
internal static class NativeFiles
{
    private const int ReadOnly = 0, ErrorNoEntry = 2;

    // The flag that keeps an open from waiting has another value on the BSDs, macOS among them.
    private static int NonBlocking => OperatingSystem.IsLinux() || OperatingSystem.IsAndroid() ? 0x800 : 0x4;

    /// <summary>Opens a file to read; on Unix without waiting, whatever kind of file it is.</summary>
    public static SafeFileHandle OpenToRead(string path)
    {
        if (OperatingSystem.IsWindows())
        {
            return File.OpenHandle(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        }

        var descriptor = Open(path, ReadOnly | NonBlocking);
        return descriptor >= 0
            ? new SafeFileHandle(descriptor, ownsHandle: true)
            : Marshal.GetLastPInvokeError() == ErrorNoEntry
                ? throw new FileNotFoundException("There is no such file.", path)
                : throw new IOException($"The file cannot be opened (error {Marshal.GetLastPInvokeError()}).");
    }

    /// <summary>
    /// Flushes a folder's own entries to the disk. Windows keeps them with the files, so there it does nothing.
    /// </summary>
    public static void FlushFolder(string path)
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        using var folder = OpenToRead(path);
        if (Flush(folder) != 0)
        {
            throw new IOException($"The folder cannot be flushed (error {Marshal.GetLastPInvokeError()}).");
        }
    }

    [DllImport("libc", EntryPoint = "open", SetLastError = true, CharSet = CharSet.Ansi, BestFitMapping = false)]
    private static extern int Open(string path, int flags);

    [DllImport("libc", EntryPoint = "fsync", SetLastError = true)]
    private static extern int Flush(SafeFileHandle descriptor);
}
