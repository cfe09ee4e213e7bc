using System.Text;
using System.Text.Json;
using Zendu.Core.Extensions;
using Zendu.Engine.Frame;
using Zendu.Engine.Logging;
using Zendu.Engine.Platform;
using Zendu.Engine.Storage;

namespace Zendu.Data.Prefs;

/// <summary>
/// The game's key/value store: one <see cref="PrefsModel"/> loaded from "prefsData.txt" in the
/// data folder and written back whole as JSON text. Boot turns automatic saving off, so changes
/// reach the file on <see cref="ManualySave"/> (pause and quit). Writes are atomic, and a file
/// that cannot be read is kept aside before the store starts empty.
/// </summary>
public sealed partial class PrefsManager
{
    public const string SaveFileName = "prefsData.txt";
    public const string String_Empty = "";

    private static readonly HostLocal<PrefsManager> s_inst = new(static () => new PrefsManager());

    private PrefsModel? _latestData;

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

    public static string GetSaveFilePath() => Path.Combine(Application.PersistentDataPath, SaveFileName);

    /// <summary>The loaded model, read from the file on first need (the file is made if missing).</summary>
    public PrefsModel GetSaveFile()
    {
        CheckSaveFileExists();
        if (_latestData is not null) return _latestData;
        var path = GetSaveFilePath();
        var text = File.ReadAllText(path);
        if (ScrambleSaveData) text = DataScrambler(text);
        var model = TryParse(text);
        if (model is null)
        {
            // Keep the unreadable file beside itself rather than overwrite the player's data for good.
            var kept = AtomicFile.KeepCorruptCopy(path);
            Log.Warning($"{SaveFileName} could not be read; kept as {Path.GetFileName(kept)}, the store starts empty.");
            DeleteAll();
            return _latestData!;
        }
        _latestData = model;
        return model;
    }

    public bool DoesSaveFileExist() => File.Exists(GetSaveFilePath());

    public void CheckSaveFileExists()
    {
        if (!DoesSaveFileExist()) CreateNewSaveFile();
    }

    /// <summary>Writes an empty model to the file; the loaded model stays.</summary>
    public void CreateNewSaveFile() => WriteToSaveFile(JsonHelper.SerializeObject(new PrefsModel()));

    /// <summary>Writes <paramref name="data"/> as the whole file, scrambled when scrambling is on.</summary>
    public void WriteToSaveFile(string data)
    {
        if (ScrambleSaveData) data = DataScrambler(data);
        AtomicFile.WriteAllText(GetSaveFilePath(), data);
    }

    public void SaveSaveFile(bool manualSave = false)
    {
        if (!AutoSaveData && !manualSave) return;
        WriteToSaveFile(JsonHelper.SerializeObject(GetSaveFile()));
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
        _latestData = null;
    }

    public void DeleteAll()
    {
        WriteToSaveFile(JsonHelper.SerializeObject(new PrefsModel()));
        _latestData = new PrefsModel();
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

    private static string JsonFilePath(string fileName) => Application.PersistentDataPath + "/" + fileName + ".json";

    private static PrefsModel? TryParse(string text)
    {
        try
        {
            var model = JsonHelper.DeserializeObject<PrefsModel>(text);
            model?.Normalize();
            return model;
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
