using System.Globalization;
using System.Text;

namespace Zendu.Engine.Storage;

/// <summary>
/// Whole-file writes that never leave a half-written file behind: the bytes go to a temporary
/// file in the same folder, are flushed to the disk, the temporary file is renamed over the
/// target and the folder itself is flushed, so that the rename outlives a power cut. A crash at
/// any point leaves either the old file or the new one (and at worst a temporary file, which
/// <see cref="RemoveStaleTemporaries"/> clears at the next start).
/// </summary>
public static class AtomicFile
{
    private const string TempMarker = ".tmp-";
    private const string CorruptMarker = ".corrupt-";
    private const int TempSuffixLength = 8;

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
        var temp = Path.Combine(dir, Path.GetFileName(full) + TempMarker + Guid.NewGuid().ToString("N")[..TempSuffixLength]);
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
        FolderSync.Flush(dir);
    }

    /// <summary>
    /// Deletes the temporary files that writes of <paramref name="path"/> cut short by a kill or a
    /// crash left in its folder, those of its corrupt copies (<see cref="WriteCorruptCopy"/>)
    /// included; the copies themselves stay. Only the owner of the file may call it, before it
    /// writes again. Returns how many were removed.
    /// </summary>
    public static int RemoveStaleTemporaries(string path)
    {
        var full = Path.GetFullPath(path);
        var dir = Path.GetDirectoryName(full)!;
        var name = Path.GetFileName(full);
        if (!Directory.Exists(dir)) return 0;
        var removed = 0;
        try
        {
            foreach (var file in Directory.EnumerateFiles(dir, name + ".*"))
                if (IsTemporaryOf(name, Path.GetFileName(file.AsSpan())) && TryDelete(file)) removed++;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // An unreadable folder: the write that follows reports the real problem.
        }
        return removed;
    }

    /// <summary>
    /// Whether <paramref name="file"/> is exactly a name that <see cref="WriteAllBytes"/> gives while
    /// writing <paramref name="name"/> or one of its corrupt copies: NAME[.corrupt-yyyyMMddTHHmmssZ[-N]].tmp-xxxxxxxx
    /// (eight lower-case hex digits). Matched by hand: a regular expression costs the start-up its
    /// construction, and every start runs this before the window opens.
    /// </summary>
    private static bool IsTemporaryOf(string name, ReadOnlySpan<char> file)
    {
        if (!file.StartsWith(name, StringComparison.Ordinal)) return false;
        var rest = file[name.Length..];
        if (rest.StartsWith(CorruptMarker, StringComparison.Ordinal))
        {
            rest = rest[CorruptMarker.Length..];
            // yyyyMMdd'T'HHmmss'Z'
            if (rest.Length < 16 || !AllDigits(rest[..8]) || rest[8] != 'T' || !AllDigits(rest[9..15]) || rest[15] != 'Z') return false;
            rest = rest[16..];
            if (rest.StartsWith('-'))
            {
                // At least one digit, and the temporary marker still to come.
                var digits = rest[1..].IndexOfAnyExceptInRange('0', '9');
                if (digits <= 0) return false;
                rest = rest[(1 + digits)..];
            }
        }
        if (!rest.StartsWith(TempMarker, StringComparison.Ordinal)) return false;
        var suffix = rest[TempMarker.Length..];
        return suffix.Length == TempSuffixLength && suffix.IndexOfAnyExcept("0123456789abcdef") < 0;
    }

    private static bool AllDigits(ReadOnlySpan<char> s) => s.IndexOfAnyExceptInRange('0', '9') < 0;

    /// <summary>
    /// Moves an unreadable file aside as "NAME.corrupt-&lt;timestamp&gt;" in its own folder, so the
    /// store that owns it can start empty without losing the evidence. Returns the new path, or
    /// null when there is no file at <paramref name="path"/>.
    /// </summary>
    public static string? KeepCorruptCopy(string path)
    {
        if (!File.Exists(path)) return null;
        var target = CorruptCopyPath(path);
        File.Move(path, target);
        return target;
    }

    /// <summary>
    /// Writes <paramref name="text"/> beside <paramref name="path"/> as "NAME.corrupt-&lt;timestamp&gt;":
    /// a copy of a store whose content could not all be read, kept before the store overwrites it.
    /// Returns the copy's path.
    /// </summary>
    public static string WriteCorruptCopy(string path, string text)
    {
        var target = CorruptCopyPath(path);
        WriteAllText(target, text);
        return target;
    }

    private static string CorruptCopyPath(string path)
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        var target = path + CorruptMarker + stamp;
        // Two failures within one second must not overwrite the first copy.
        for (var n = 2; File.Exists(target) || Directory.Exists(target); n++) target = $"{path}{CorruptMarker}{stamp}-{n}";
        return target;
    }

    private static bool TryDelete(string path)
    {
        try
        {
            File.Delete(path);
            return true;
        }
        catch (IOException)
        {
        }
        catch (UnauthorizedAccessException)
        {
        }
        return false;
    }
}
