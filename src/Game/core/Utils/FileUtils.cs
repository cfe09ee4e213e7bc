using System.Globalization;
using ProtoBuf;
using Zendu.Engine.Logging;
using Zendu.Engine.Platform;
using Zendu.Engine.Storage;

namespace Zendu.Core.Utils;

/// <summary>File and folder chores at paths the caller gives.</summary>
public static class FileUtils
{
    /// <summary>The message of the failure when a folder is to be copied into itself or one of its sub-folders.</summary>
    public const string CopyIntoOwnChild = "父目录不能拷贝到子目录！";

    public static bool IsExist(string fileName) => File.Exists(fileName);

    /// <summary>A byte count for display: "1023B", "1.00K", "1.50M", "2.00G", "1.00T" (binary units, two decimals).</summary>
    public static string GetFileSize(long size)
    {
        if (size < 1024) return size.ToString(CultureInfo.InvariantCulture) + "B";
        if (size < 1L << 20) return Scaled(size, 10, "K");
        if (size < 1L << 30) return Scaled(size, 20, "M");
        if (size < 1L << 40) return Scaled(size, 30, "G");
        return Scaled(size, 40, "T");
    }

    private static string Scaled(long size, int shift, string unit)
        => (size / (double)(1L << shift)).ToString("F2", CultureInfo.InvariantCulture) + unit;

    /// <summary>
    /// Copies every file of <paramref name="srcDir"/> (overwriting) and, recursively, every
    /// sub-folder into <paramref name="tgtDir"/>. A target inside the source (or the source itself)
    /// throws before anything is copied; a missing source does nothing; an empty one is logged.
    /// </summary>
    /// <exception cref="IOException">The target lies inside the source.</exception>
    public static void CopyDirectory(string srcDir, string tgtDir)
    {
        var source = Path.TrimEndingDirectorySeparator(Path.GetFullPath(srcDir));
        var target = Path.TrimEndingDirectorySeparator(Path.GetFullPath(tgtDir));
        // Whole folder names only: "/a/bc" is not inside "/a/b".
        if (string.Equals(target, source, StringComparison.OrdinalIgnoreCase)
            || target.StartsWith(source + Path.DirectorySeparatorChar, StringComparison.OrdinalIgnoreCase))
            throw new IOException(CopyIntoOwnChild);
        if (!Directory.Exists(source)) return;
        var files = Directory.GetFiles(source);
        var dirs = Directory.GetDirectories(source);
        if (files.Length == 0 && dirs.Length == 0)
        {
            Log.Warning("Empty Dirs!");
            return;
        }
        Directory.CreateDirectory(target);
        foreach (var file in files) File.Copy(file, Path.Combine(target, Path.GetFileName(file)), overwrite: true);
        foreach (var dir in dirs) CopyDirectory(dir, Path.Combine(target, Path.GetFileName(dir)));
    }

    /// <summary>Deletes every sub-folder (with its content) and every file directly in <paramref name="strPath"/>, keeping the folder itself.</summary>
    public static void DeleteFilesInPath(string strPath)
    {
        if (!Directory.Exists(strPath)) return;
        foreach (var dir in Directory.GetDirectories(strPath)) Directory.Delete(dir, recursive: true);
        foreach (var file in Directory.GetFiles(strPath)) File.Delete(file);
    }

    /// <summary>
    /// Writes <paramref name="protoData"/> as protocol buffers to <paramref name="fileName"/> in the
    /// persistent-data folder. A name that would leave that folder is refused with an error line.
    /// </summary>
    public static void SaveProtoFile<T>(string fileName, T protoData)
    {
        var root = Path.GetFullPath(Application.PersistentDataPath);
        var path = Path.GetFullPath(Path.Combine(root, fileName));
        if (Path.IsPathRooted(fileName) || !path.StartsWith(Path.TrimEndingDirectorySeparator(root) + Path.DirectorySeparatorChar, StringComparison.Ordinal))
        {
            Log.Error("SaveProtoFile: the name leaves the data folder: " + fileName);
            return;
        }
        using var buffer = new MemoryStream();
        Serializer.Serialize(buffer, protoData);
        FileHelper.WriteAllBytes(path, buffer.ToArray());
    }
}
