using Zendu.Data.Prefs;
using Zendu.Engine.Platform;
using Zendu.Engine.Storage;

namespace Zendu.Desktop.App;

/// <summary>
/// The program's hold on its data folder, taken before the window opens. The folder is made if
/// missing and must be a folder the program can write, whose store files are files; otherwise
/// the program could not save, and says so now rather than hanging in the boot. Then a lock file
/// in it is held open, exclusively, for the life of the process, so that a second copy of the
/// game on the same folder is refused instead of overwriting the first one's best score. The
/// system drops the lock whenever the process ends, a kill or a crash included. Nothing in the
/// folder is changed or removed but the lock file and a short-lived write test.
/// </summary>
public sealed class DataFolderClaim : IDisposable
{
    public const string LockFileName = "ZenduPuzzle.lock";

    private static readonly string[] StoreFiles = [PrefsManager.SaveFileName, PrefsStore.FileName];

    private readonly FileStream _lock;

    private DataFolderClaim(string folder, FileStream lockFile)
    {
        Folder = folder;
        _lock = lockFile;
    }

    /// <summary>The claimed folder, as a full path.</summary>
    public string Folder { get; }

    /// <summary>
    /// Claims <paramref name="dataDir"/> (the per-user default when null). On failure gives one
    /// line naming the folder and the reason in <paramref name="error"/>, the exit code, and
    /// returns null.
    /// </summary>
    public static DataFolderClaim? Take(string? dataDir, out string error, out int exitCode)
    {
        var folder = dataDir ?? DataDirectory.Default(Zendu.Content.GameContent.ProductName);
        var claim = TryTake(folder, out var problem, out var inUse);
        if (claim is not null)
        {
            error = "";
            exitCode = ExitCodes.Ok;
            return claim;
        }
        if (inUse)
        {
            error = $"error: the data folder {folder} is in use by another copy of the game ({problem}); close that copy or give another --data-dir";
            exitCode = ExitCodes.DataFolderInUse;
        }
        else
        {
            error = $"error: the data folder {folder} cannot be used: {problem}";
            exitCode = ExitCodes.DataFolderUnusable;
        }
        return null;
    }

    /// <summary>Claims the folder, or gives the reason and whether another process holds it.</summary>
    public static DataFolderClaim? TryTake(string folder, out string problem, out bool inUse)
    {
        inUse = false;
        string full;
        try
        {
            full = Path.GetFullPath(folder);
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            problem = "not a valid path (" + e.Message + ")";
            return null;
        }
        problem = Unusable(full) ?? "";
        if (problem.Length > 0) return null;

        var lockPath = Path.Combine(full, LockFileName);
        FileStream lockFile;
        try
        {
            // Exclusive sharing is an advisory lock on Unix (flock) and a share lock on Windows;
            // both belong to the open file, so they end with the process however it ends.
            lockFile = new FileStream(lockPath, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException e) when (e.GetType() == typeof(IOException))
        {
            // The folder was just written, so a plain I/O failure here is the lock being held.
            inUse = true;
            problem = LockFileName + " is locked";
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = $"{LockFileName} cannot be opened ({e.Message})";
            return null;
        }
        WriteOwner(lockFile);
        return new DataFolderClaim(full, lockFile);
    }

    /// <summary>Lets the folder go; the lock file stays, so that no other copy ever locks a different file of that name.</summary>
    public void Dispose() => _lock.Dispose();

    private static string? Unusable(string full)
    {
        if (File.Exists(full)) return "it is a file, not a folder";
        if (!Directory.Exists(full))
        {
            for (var parent = Path.GetDirectoryName(full); parent is not null; parent = Path.GetDirectoryName(parent))
                if (File.Exists(parent)) return $"{parent} is a file, so the folder cannot be made inside it";
            try
            {
                Directory.CreateDirectory(full);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                return "it cannot be made (" + e.Message + ")";
            }
        }
        foreach (var name in StoreFiles)
        {
            var path = Path.Combine(full, name);
            if (Directory.Exists(path)) return $"{name} in it is a folder, so the game could not save";
            if (!File.Exists(path)) continue;
            try
            {
                using var _ = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                return $"{name} in it cannot be read ({e.Message})";
            }
        }
        // A save writes a temporary file and renames it over the store: try the same steps. Nothing
        // of it needs to reach the disk, so unlike a save it flushes nothing (a flush costs the
        // start-up tens of milliseconds on a slow disk).
        var check = Path.Combine(full, LockFileName + ".check");
        try
        {
            AtomicFile.RemoveStaleTemporaries(check);
            var temporary = check + ".tmp";
            File.WriteAllText(temporary, "");
            File.Move(temporary, check, overwrite: true);
            File.Delete(check);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return "the game cannot write in it (" + e.Message + ")";
        }
        return null;
    }

    // For a person looking at the folder: which process holds it.
    private static void WriteOwner(FileStream lockFile)
    {
        try
        {
            lockFile.SetLength(0);
            using var w = new StreamWriter(lockFile, leaveOpen: true);
            w.WriteLine(Environment.ProcessId);
            w.Flush();
            lockFile.Flush(flushToDisk: false);
        }
        catch (IOException)
        {
        }
    }
}
