using System.Text.Json;
using Zendu.Engine.Logging;
using Zendu.Engine.Platform;

namespace Zendu.Engine.Storage;

/// <summary>
/// The engine's stored preferences for one host: integers, floats and texts by key, kept in
/// "enginePrefs.json" in the data folder. The file is read on first use and written by
/// <see cref="Save"/>, when the app goes to the background and when it quits. A key holds one
/// value; setting it with another type replaces it. A file that cannot be read is kept aside as
/// "enginePrefs.json.corrupt-&lt;timestamp&gt;" and the store starts empty. The file format is
/// described on <see cref="PrefsFileFormat"/>. Temporary files that an interrupted save left
/// beside it are removed when the file is first read.
/// </summary>
public sealed class PrefsStore
{
    public const string FileName = "enginePrefs.json";

    private readonly AppInfo _app;
    private readonly object _lock = new();
    private Dictionary<string, PrefValue>? _values;
    private string? _file;
    private bool _dirty;

    internal PrefsStore(AppInfo app)
    {
        _app = app;
        app.PauseChanged += paused =>
        {
            if (paused) Save();
        };
        app.Quitting += Save;
    }

    /// <summary>The file the store reads and writes; fixed when the store is first used.</summary>
    public string FilePath
    {
        get
        {
            lock (_lock) return _file ?? Path.Combine(_app.PersistentDataPath, FileName);
        }
    }

    public void SetInt(string key, int value) => Set(key, PrefValue.Of(value));
    public void SetFloat(string key, float value) => Set(key, PrefValue.Of(value));
    public void SetString(string key, string value) => Set(key, PrefValue.Of(value ?? throw new ArgumentNullException(nameof(value))));

    /// <summary>The integer under <paramref name="key"/>; <paramref name="defaultValue"/> when absent or of another type.</summary>
    public int GetInt(string key, int defaultValue = 0) => TryGet(key, PrefKind.Int, out var v) ? v.Int : defaultValue;
    public float GetFloat(string key, float defaultValue = 0f) => TryGet(key, PrefKind.Float, out var v) ? v.Float : defaultValue;
    public string GetString(string key, string defaultValue = "") => TryGet(key, PrefKind.String, out var v) ? v.Text! : defaultValue;

    public bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_lock) return Values().ContainsKey(key);
    }

    public void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_lock)
            if (Values().Remove(key)) _dirty = true;
    }

    public void DeleteAll()
    {
        lock (_lock)
        {
            var values = Values();
            if (values.Count == 0) return;
            values.Clear();
            _dirty = true;
        }
    }

    /// <summary>Writes the file now if anything changed since it was read or last written. A failure is logged; the changes stay to be saved again.</summary>
    public void Save()
    {
        lock (_lock)
        {
            if (_values is null || !_dirty) return;
            try
            {
                AtomicFile.WriteAllBytes(_file!, PrefsFileFormat.Write(_values));
                _dirty = false;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Error($"Stored preferences could not be written to {_file}: {e.Message}");
            }
        }
    }

    private void Set(string key, PrefValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_lock)
        {
            var values = Values();
            if (values.TryGetValue(key, out var old) && old.Equals(value)) return;
            values[key] = value;
            _dirty = true;
        }
    }

    private bool TryGet(string key, PrefKind kind, out PrefValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_lock)
            return Values().TryGetValue(key, out value) && value.Kind == kind;
    }

    private Dictionary<string, PrefValue> Values()
    {
        if (_values is not null) return _values;
        _file = Path.Combine(_app.PersistentDataPath, FileName);
        _values = Load(_file);
        return _values;
    }

    private static Dictionary<string, PrefValue> Load(string file)
    {
        // Left by a save that a kill or a power cut interrupted; the file itself is whole.
        AtomicFile.RemoveStaleTemporaries(file);
        if (!File.Exists(file)) return new Dictionary<string, PrefValue>(StringComparer.Ordinal);
        try
        {
            return PrefsFileFormat.Read(File.ReadAllBytes(file));
        }
        catch (Exception e) when (e is JsonException or InvalidDataException or IOException or UnauthorizedAccessException)
        {
            string kept;
            try
            {
                kept = AtomicFile.KeepCorruptCopy(file) ?? "(gone)";
            }
            catch (Exception moveError) when (moveError is IOException or UnauthorizedAccessException)
            {
                kept = $"(not kept: {moveError.Message})";
            }
            Log.Error($"Stored preferences file {file} is unreadable ({e.Message}); kept as {kept}; starting empty.");
            return new Dictionary<string, PrefValue>(StringComparer.Ordinal);
        }
    }
}
