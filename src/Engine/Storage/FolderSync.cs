using System.Runtime.InteropServices;

namespace Zendu.Engine.Storage;

/// <summary>
/// Flushes a folder's own entries to the disk. After a rename the new name lives only in the
/// folder, and on Unix file systems a power cut can lose it unless the folder is flushed too.
/// Windows keeps its folder updates in the volume's journal, so there it does nothing.
/// </summary>
internal static class FolderSync
{
    private const int ReadOnly = 0;

    /// <summary>Best effort: a file system that cannot flush a folder (some network mounts) is not an error.</summary>
    public static void Flush(string folder)
    {
        if (OperatingSystem.IsWindows()) return;
        var fd = open(folder, ReadOnly);
        if (fd < 0) return;
        _ = fsync(fd);
        _ = close(fd);
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", SetLastError = true)]
    private static extern int fsync(int fd);

    [DllImport("libc", SetLastError = true)]
    private static extern int close(int fd);
}
