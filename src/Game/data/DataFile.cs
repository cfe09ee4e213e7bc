using System.Globalization;
using System.Text;

namespace Zendu.Data;

/// <summary>
/// Whole-file writes that never leave a half-written file: the text goes to a temporary file in
/// the same folder, is flushed to the disk and renamed over the target. Unreadable files are
/// moved aside rather than overwritten, so the player's data is never lost for good.
/// </summary>
public static class DataFile
{
    private static readonly UTF8Encoding s_utf8 = new(encoderShouldEmitUTF8Identifier: false);

    /// <summary>Writes <paramref name="text"/> as UTF-8 without a byte-order mark, creating the folder if needed.</summary>
    public static void WriteAllText(string path, string text)
    {
        var full = Path.GetFullPath(path);
        var dir = Path.GetDirectoryName(full)!;
        Directory.CreateDirectory(dir);
        // Same folder as the target, so the rename stays on one volume.
        var temp = full + ".tmp-" + Guid.NewGuid().ToString("N")[..8];
        try
        {
            using (var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                stream.Write(s_utf8.GetBytes(text));
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, full, overwrite: true);
        }
        catch
        {
            if (File.Exists(temp)) File.Delete(temp);
            throw;
        }
    }

    /// <summary>Reads a whole file as UTF-8 (a byte-order mark, if any, is dropped).</summary>
    public static string ReadAllText(string path) => File.ReadAllText(path, s_utf8);

    /// <summary>
    /// Moves <paramref name="path"/> aside as "NAME.corrupt-&lt;timestamp&gt;"; returns the new path,
    /// or null when there is no such file.
    /// </summary>
    public static string? KeepCorruptCopy(string path)
    {
        if (!File.Exists(path)) return null;
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        var target = $"{path}.corrupt-{stamp}";
        // A second failure within the same second must not replace the first copy.
        for (var n = 2; File.Exists(target); n++) target = $"{path}.corrupt-{stamp}-{n}";
        File.Move(path, target);
        return target;
    }
}
