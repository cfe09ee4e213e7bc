using System.Runtime.InteropServices;

namespace Zendu.Desktop.Tests.Crash;

/// <summary>
/// Which file a name stands for right now. An atomic write renames a new file over the old one, so
/// the name's inode changes with every write even within one tick of the file system's clock,
/// where the write time can stay the same. Off 64-bit Linux the write time stands in.
/// </summary>
internal static class FileIdentity
{
    // struct stat on 64-bit Linux (x86-64 and the generic layout of arm64): st_dev, then st_ino, both 8 bytes.
    private const int InodeOffset = 8;
    private const int StatSize = 256;

    public static long? Of(string path)
    {
        if (!File.Exists(path)) return null;
        if (!OperatingSystem.IsLinux() || IntPtr.Size != 8) return File.GetLastWriteTimeUtc(path).Ticks;
        var buffer = new byte[StatSize];
        return stat(path, buffer) == 0 ? BitConverter.ToInt64(buffer, InodeOffset) : null;
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int stat([MarshalAs(UnmanagedType.LPUTF8Str)] string path, byte[] buffer);
}
