using System.Globalization;
using System.Text;

namespace Zendu.Engine.Storage;

/// <summary>
/// Whole-file writes that never leave a half-written file behind: the bytes go to a temporary
/// file in the same folder, are flushed to the disk, and the temporary file is then renamed over
/// the target. A crash at any point leaves either the old file or the new one.
/// </summary>
public static class AtomicFile
{
    private const string TempMarker = ".tmp-";

    /// <summary>Writes <paramref name="text"/> as UTF-8 (no byte-order mark), creating the folder if needed.</summary>
    public static void WriteAllText(string path, string text)
        => WriteAllBytes(path, new UTF8Encoding(false).GetBytes(text));

    /// <summary>Writes <paramref name="bytes"/>, creating the folder if needed.</summary>
    public static void WriteAllBytes(string path, ReadOnlySpan<byte> bytes)
    {
        var full = Path.GetFullPath(path);
        var dir = Path.GetDirectoryName(full)!;
        Directory.CreateDirectory(dir);
        // Same folder as the target, so the rename stays on one volume and is atomic.
        var temp = Path.Combine(dir, Path.GetFileName(full) + TempMarker + Guid.NewGuid().ToString("N")[..8]);
        try
        {
            using (var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, full, overwrite: true);
        }
        catch
        {
            TryDelete(temp);
            throw;
        }
    }

    /// <summary>
    /// Moves an unreadable file aside as "NAME.corrupt-&lt;timestamp&gt;" in its own folder, so the
    /// store that owns it can start empty without losing the evidence. Returns the new path, or
    /// null when there is no file at <paramref name="path"/>.
    /// </summary>
    public static string? KeepCorruptCopy(string path)
    {
        if (!File.Exists(path)) return null;
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        var target = $"{path}.corrupt-{stamp}";
        // Two failures within one second must not overwrite the first copy.
        for (var n = 2; File.Exists(target); n++) target = $"{path}.corrupt-{stamp}-{n}";
        File.Move(path, target);
        return target;
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (IOException)
        {
        }
        catch (UnauthorizedAccessException)
        {
        }
    }
}
