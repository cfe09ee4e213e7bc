using System.Text;
using Zendu.Core.Extensions;
using Zendu.Engine.Frame;
using Zendu.Engine.Logging;
using Zendu.Engine.Platform;
using Zendu.Engine.Storage;

namespace Zendu.Data.Prefs;

/// <summary>
/// The game's key/value store: one <see cref="PrefsModel"/> loaded from "prefsData.txt" in the
/// data folder and written back whole as JSON text. Boot turns automatic saving off, so changes
/// reach the file on <see cref="ManualySave"/> (pause and quit). Writes are atomic; a write that
/// fails is one error line and the game goes on with the values in memory. A file that cannot be
/// read, or that is JSON but not this store, is kept aside before the store starts empty.
/// </summary>
public sealed partial class PrefsManager
{
    public const string SaveFileName = "prefsData.txt";
    public const string String_Empty = "";

    private static readonly HostLocal<PrefsManager> s_inst = new(static () => new PrefsManager());

    private PrefsModel? _latestData;

    // Each host's last data folder and the file path in it.
    private sealed record SavePath(string Dir, string File);
    private static readonly HostLocal<SavePath?> s_lastPath = new();

    // Records of the loaded model already kept aside as unreadable, so that repeated reads keep one copy.
    private readonly HashSet<string> _keptRecords = new(StringComparer.Ordinal);

    // Set while the folder refuses to make the missing file, so that it is reported once.
    private bool _createFailureLogged;

    /// <summary>Set once <see cref="Initialize"/> has run.</summary>
    public bool hasInit;

    /// <summary>The file text is scrambled with <see cref="EncryptionCodeword"/>.</summary>
    public bool ScrambleSaveData;

    public string? EncryptionCodeword;

    /// <summary>Every change is written at once (until <see cref="Initialize"/> says otherwise).</summary>
    public bool AutoSaveData = true;

    private PrefsManager() { }

    /// <summary>The store, made on first use.</summary>
#pragma warning disable IDE1006
    public static PrefsManager inst => s_inst.Value;
#pragma warning restore IDE1006

    public void Initialize(bool autoSaveData, string? encryptionCodeword)
    {
        hasInit = true;
        EncryptionCodeword = encryptionCodeword;
        AutoSaveData = autoSaveData;
        // An empty codeword would scramble nothing and divide by zero; it counts as none.
        ScrambleSaveData = !string.IsNullOrEmpty(encryptionCodeword);
        GetSaveFile();
    }

    public static string GetSaveFilePath()
    {
        // Every read checks the file, so the path is put together once per data folder.
        var dir = Application.PersistentDataPath;
        ref var last = ref s_lastPath.In(EngineHost.Current);
        if (last is null || !ReferenceEquals(last.Dir, dir)) last = new SavePath(dir, Path.Combine(dir, SaveFileName));
        return last.File;
    }

    /// <summary>The loaded model, read from the file on first need (the file is made if missing).</summary>
    public PrefsModel GetSaveFile()
    {
        CheckSaveFileExists();
        if (_latestData is not null) return _latestData;
        SetLoaded(Load());
        return _latestData!;
    }

    public bool DoesSaveFileExist() => File.Exists(GetSaveFilePath());

    public void CheckSaveFileExists()
    {
        if (DoesSaveFileExist()) return;
        // Made again on every access while it is missing. A folder that refuses it is reported once
        // before the first load; with a model in memory the next save reports it instead.
        var written = TryWrite(JsonHelper.SerializeObject(new PrefsModel()), quiet: _createFailureLogged || _latestData is not null);
        _createFailureLogged = !written;
    }

    /// <summary>Writes an empty model to the file; the loaded model stays.</summary>
    public void CreateNewSaveFile() => WriteToSaveFile(JsonHelper.SerializeObject(new PrefsModel()));

    /// <summary>Writes <paramref name="data"/> as the whole file, scrambled when scrambling is on; a failure is logged.</summary>
    public void WriteToSaveFile(string data) => TryWrite(data, quiet: false);

    public void SaveSaveFile(bool manualSave = false)
    {
        if (!AutoSaveData && !manualSave) return;
        // The whole file is written, so a missing one need not be made first.
        WriteToSaveFile(JsonHelper.SerializeObject(_latestData ?? GetSaveFile()));
    }

    public void ManualySave() => SaveSaveFile(true);

    /// <summary>The file's raw content, not descrambled (the file is made if missing).</summary>
    public string GetSaveFileAsJson()
    {
        CheckSaveFileExists();
        return File.ReadAllText(GetSaveFilePath());
    }

    /// <summary>Replaces the file with <paramref name="data"/>; the next access reads it again.</summary>
    public void OverwriteLocalSaveFile(string data)
    {
        WriteToSaveFile(data);
        SetLoaded(null);
    }

    public void DeleteAll()
    {
        WriteToSaveFile(JsonHelper.SerializeObject(new PrefsModel()));
        SetLoaded(new PrefsModel());
    }

    public void WriteStringAsJson(string fileName, string text) => AtomicFile.WriteAllText(JsonFilePath(fileName), text);

    /// <summary>The text of "NAME.json" in the data folder, or "" when there is none.</summary>
    public string ReadFileAsString(string fileName)
    {
        var path = JsonFilePath(fileName);
        return File.Exists(path) ? File.ReadAllText(path) : "";
    }

    /// <summary>Exclusive-or of every UTF-16 code unit with the codeword's, cycling through it; applying it twice restores the text.</summary>
    public string DataScrambler(string data)
    {
        var word = EncryptionCodeword;
        if (string.IsNullOrEmpty(word)) return data;
        var result = new StringBuilder(data.Length);
        for (var i = 0; i < data.Length; i++) result.Append((char)(data[i] ^ word[i % word.Length]));
        return result.ToString();
    }

    /// <summary>
    /// Keeps the loaded store, with the record under <paramref name="key"/> that could not be read,
    /// beside the file as "prefsData.txt.corrupt-&lt;time&gt;" before a save replaces the record.
    /// Returns what became of it, for the log line; once per record and load.
    /// </summary>
    internal string KeepUnreadableRecord(string key)
    {
        if (_latestData is null || !_keptRecords.Add(key)) return "";
        try
        {
            var copy = AtomicFile.WriteCorruptCopy(GetSaveFilePath(), Scramble(JsonHelper.SerializeObject(_latestData)));
            return $"; the store holding it is kept as {Path.GetFileName(copy)}";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"; no copy of the store could be kept ({e.Message})";
        }
    }

    private static string JsonFilePath(string fileName) => Application.PersistentDataPath + "/" + fileName + ".json";

    private string Scramble(string text) => ScrambleSaveData ? DataScrambler(text) : text;

    private void SetLoaded(PrefsModel? model)
    {
        _latestData = model;
        _keptRecords.Clear();
    }

    private bool TryWrite(string data, bool quiet)
    {
        var path = GetSaveFilePath();
        try
        {
            AtomicFile.WriteAllText(path, Scramble(data));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The values stay in memory; the next save tries again.
            if (!quiet) Log.Error($"{SaveFileName} could not be saved to {path}: {e.Message}");
            return false;
        }
    }

    private PrefsModel Load()
    {
        var path = GetSaveFilePath();
        // Left by a save that a kill or a power cut interrupted; the file itself is whole.
        AtomicFile.RemoveStaleTemporaries(path);
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            // It could not be made (already reported): the store lives in memory.
            return new PrefsModel();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Moved aside, so that a later save cannot replace what could not be read.
            Log.Error($"{SaveFileName} could not be read ({e.Message}); {KeepAside(path)}, the store starts empty.");
            return new PrefsModel();
        }
        if (ScrambleSaveData) text = DataScrambler(text);
        var model = PrefsFileText.TryParse(text, out var reason);
        if (model is not null) return model;
        // Keep the unreadable file beside itself rather than overwrite the player's data for good.
        Log.Error($"{SaveFileName} could not be read ({reason}); {KeepAside(path)}, the store starts empty.");
        WriteToSaveFile(JsonHelper.SerializeObject(new PrefsModel()));
        return new PrefsModel();
    }

    private static string KeepAside(string path)
    {
        try
        {
            var kept = AtomicFile.KeepCorruptCopy(path);
            return kept is null ? "nothing to keep" : "kept as " + Path.GetFileName(kept);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"not kept ({e.Message})";
        }
    }
}
