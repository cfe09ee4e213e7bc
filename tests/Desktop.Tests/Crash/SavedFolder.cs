using System.Text.Json;
using Zendu.Data.Prefs;
using Zendu.Engine.Frame;
using Zendu.Engine.Logging;
using Zendu.Engine.Storage;
using Zendu.Game.Session;

namespace Zendu.Desktop.Tests.Crash;

/// <summary>
/// A player-data folder as the next start of the game meets it. The two store files are copied to
/// a scratch folder and read there by the game's own boot steps (the engine's stored preferences,
/// then the preferences store and the player record), so a torn file shows up exactly as the game
/// would see it (an error line, a file moved aside) while the folder under test stays untouched.
/// </summary>
internal sealed class SavedFolder : ILogSink
{
    /// <summary>Names the game keeps in its data folder; anything else is left over from a write.</summary>
    public static readonly string[] KnownNames =
        [PrefsManager.SaveFileName, PrefsStore.FileName, "ZenduPuzzle.lock", "analytics.jsonl", "analytics.1.jsonl", "game.log"];

    private EngineHost? _host;

    private SavedFolder() { }

    /// <summary>What reading the folder went wrong on: each line names the file and the reason.</summary>
    public List<string> Problems { get; } = new();

    public bool HasPrefs { get; private set; }
    public bool HasEnginePrefs { get; private set; }

    /// <summary>The stored player record was there (not made up by the boot).</summary>
    public bool HasRecord { get; private set; }

    public int BestScore { get; private set; }
    public bool TutorialDone { get; private set; }

    /// <summary>Every file and folder name in the data folder, sorted.</summary>
    public string[] Names { get; private set; } = [];

    /// <summary>Names the game does not keep: temporary files of a write, corrupt copies, the folder check's files.</summary>
    public IEnumerable<string> Strays => Names.Where(n => !KnownNames.Contains(n, StringComparer.Ordinal));

    public static SavedFolder Read(string dataDir)
    {
        var folder = new SavedFolder();
        folder.Names = Directory.EnumerateFileSystemEntries(dataDir).Select(p => Path.GetFileName(p)!).Order(StringComparer.Ordinal).ToArray();
        folder.HasPrefs = File.Exists(Path.Combine(dataDir, PrefsManager.SaveFileName));
        folder.HasEnginePrefs = File.Exists(Path.Combine(dataDir, PrefsStore.FileName));
        var scratch = Path.Combine(Path.GetTempPath(), "zendu-crash-read-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(scratch);
        try
        {
            foreach (var name in new[] { PrefsManager.SaveFileName, PrefsStore.FileName })
            {
                var source = Path.Combine(dataDir, name);
                if (File.Exists(source)) File.Copy(source, Path.Combine(scratch, name));
            }
            folder.Boot(scratch);
            // The error line names the file already; a file moved aside without one is still a fault.
            if (folder.Problems.Count == 0)
                foreach (var name in Directory.EnumerateFiles(scratch).Select(Path.GetFileName))
                    if (name!.Contains(".corrupt-", StringComparison.Ordinal)) folder.Problems.Add($"the game moved {name} aside");
            folder.CheckAnalytics(Path.Combine(dataDir, "analytics.jsonl"));
        }
        finally
        {
            Directory.Delete(scratch, recursive: true);
        }
        return folder;
    }

    public void Write(LogLevel level, string message)
    {
        if (level < LogLevel.Error || !EngineHost.HasCurrent || EngineHost.Current != _host) return;
        lock (Problems) Problems.Add(message);
    }

    // The boot's order: the engine's preferences are read first (the sound and shake switches), then the store and the record.
    private void Boot(string scratch)
    {
        Log.AddSink(this);
        try
        {
            using var host = new HeadlessHost();
            _host = host;
            host.App.PersistentDataPath = scratch;
            _ = host.Prefs.HasKey(GameData.TutorialPrefKey);
            PrefsManager.inst.Initialize(false, null);
            HasRecord = PrefsManager.inst.HasKey("user_" + GameData.KEY_GAME_DATA);
            GameData.Instance.Init();
            BestScore = GameData.BestScore;
            TutorialDone = GameData.HasFinishTutorial;
        }
        finally
        {
            Log.RemoveSink(this);
            _host = null;
        }
    }

    // Appended, not replaced: a kill must still leave whole lines, each one JSON object.
    private void CheckAnalytics(string path)
    {
        if (!File.Exists(path)) return;
        var text = File.ReadAllText(path);
        if (text.Length > 0 && text[^1] != '\n') Problems.Add("analytics.jsonl does not end with a whole line");
        var number = 0;
        foreach (var line in text.Split('\n', StringSplitOptions.RemoveEmptyEntries))
        {
            number++;
            try
            {
                using var doc = JsonDocument.Parse(line);
                if (doc.RootElement.ValueKind != JsonValueKind.Object) Problems.Add($"analytics.jsonl line {number} is not an object");
            }
            catch (JsonException e)
            {
                Problems.Add($"analytics.jsonl line {number} is torn: {e.Message}");
            }
        }
    }
}
