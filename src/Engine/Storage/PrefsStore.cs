using System.Buffers;
using System.Text.Json;
using Zendu.Engine.Logging;
using Zendu.Engine.Platform;

namespace Zendu.Engine.Storage;

/// <summary>
/// The engine's stored preferences for one host: integers, floats and texts by key, kept in
/// "enginePrefs.json" in the data folder. The file is read on first use and written by
/// <see cref="Save"/>, when the app goes to the background and when it quits. A key holds one
/// value; setting it with another type replaces it. A file that cannot be read is kept aside as
/// "enginePrefs.json.corrupt-&lt;timestamp&gt;" and the store starts empty.
/// <code>
/// { "ints": { "IsTutorial": 1 }, "floats": { "volume": 0.5 }, "strings": { "UserProgress": "{}" } }
/// </code>
/// </summary>
public sealed class PrefsStore
{
    public const string FileName = "enginePrefs.json";

    private readonly AppInfo _app;
    private readonly object _lock = new();
    private Dictionary<string, Value>? _values;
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

    public void SetInt(string key, int value) => Set(key, new Value(Kind.Int, value, 0f, null));
    public void SetFloat(string key, float value) => Set(key, new Value(Kind.Float, 0, value, null));
    public void SetString(string key, string value) => Set(key, new Value(Kind.String, 0, 0f, value ?? throw new ArgumentNullException(nameof(value))));

    /// <summary>The integer under <paramref name="key"/>; <paramref name="defaultValue"/> when absent or of another type.</summary>
    public int GetInt(string key, int defaultValue = 0) => TryGet(key, Kind.Int, out var v) ? v.Int : defaultValue;
    public float GetFloat(string key, float defaultValue = 0f) => TryGet(key, Kind.Float, out var v) ? v.Float : defaultValue;
    public string GetString(string key, string defaultValue = "") => TryGet(key, Kind.String, out var v) ? v.Text! : defaultValue;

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
                AtomicFile.WriteAllBytes(_file!, Serialize(_values));
                _dirty = false;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Error($"Stored preferences could not be written to {_file}: {e.Message}");
            }
        }
    }

    private void Set(string key, Value value)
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

    private bool TryGet(string key, Kind kind, out Value value)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_lock)
            return Values().TryGetValue(key, out value) && value.Kind == kind;
    }

    private Dictionary<string, Value> Values()
    {
        if (_values is not null) return _values;
        _file = Path.Combine(_app.PersistentDataPath, FileName);
        _values = Load(_file);
        return _values;
    }

    private static Dictionary<string, Value> Load(string file)
    {
        if (!File.Exists(file)) return new Dictionary<string, Value>(StringComparer.Ordinal);
        try
        {
            return Parse(File.ReadAllBytes(file));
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
            return new Dictionary<string, Value>(StringComparer.Ordinal);
        }
    }

    private static Dictionary<string, Value> Parse(byte[] bytes)
    {
        var values = new Dictionary<string, Value>(StringComparer.Ordinal);
        using var doc = JsonDocument.Parse(bytes);
        var root = doc.RootElement;
        if (root.ValueKind != JsonValueKind.Object) throw new InvalidDataException("the file does not hold a JSON object");
        foreach (var section in root.EnumerateObject())
        {
            var kind = section.Name switch
            {
                "ints" => Kind.Int,
                "floats" => Kind.Float,
                "strings" => Kind.String,
                _ => throw new InvalidDataException($"unknown section \"{section.Name}\""),
            };
            if (section.Value.ValueKind != JsonValueKind.Object) throw new InvalidDataException($"section \"{section.Name}\" is not an object");
            foreach (var item in section.Value.EnumerateObject())
                values[item.Name] = Read(kind, item);
        }
        return values;
    }

    private static Value Read(Kind kind, JsonProperty item)
    {
        var e = item.Value;
        switch (kind)
        {
            case Kind.Int when e.ValueKind == JsonValueKind.Number && e.TryGetInt32(out var i):
                return new Value(Kind.Int, i, 0f, null);
            case Kind.Float when e.ValueKind == JsonValueKind.Number && e.TryGetSingle(out var f) && float.IsFinite(f):
                return new Value(Kind.Float, 0, f, null);
            case Kind.Float when e.ValueKind == JsonValueKind.String && NamedFloat(e.GetString()) is { } named:
                return new Value(Kind.Float, 0, named, null);
            case Kind.String when e.ValueKind == JsonValueKind.String:
                return new Value(Kind.String, 0, 0f, e.GetString());
            default:
                throw new InvalidDataException($"\"{item.Name}\" is not a valid {kind.ToString().ToLowerInvariant()} value");
        }
    }

    private static float? NamedFloat(string? s) => s switch
    {
        "NaN" => float.NaN,
        "Infinity" => float.PositiveInfinity,
        "-Infinity" => float.NegativeInfinity,
        _ => null,
    };

    private static byte[] Serialize(Dictionary<string, Value> values)
    {
        var keys = values.Keys.ToArray();
        Array.Sort(keys, StringComparer.Ordinal);
        var buffer = new ArrayBufferWriter<byte>();
        using (var w = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            w.WriteStartObject();
            foreach (var kind in (ReadOnlySpan<Kind>)[Kind.Int, Kind.Float, Kind.String])
            {
                w.WriteStartObject(kind switch { Kind.Int => "ints", Kind.Float => "floats", _ => "strings" });
                foreach (var key in keys)
                {
                    var v = values[key];
                    if (v.Kind != kind) continue;
                    switch (kind)
                    {
                        case Kind.Int: w.WriteNumber(key, v.Int); break;
                        case Kind.Float when float.IsFinite(v.Float): w.WriteNumber(key, v.Float); break;
                        case Kind.Float: w.WriteString(key, float.IsNaN(v.Float) ? "NaN" : v.Float > 0 ? "Infinity" : "-Infinity"); break;
                        default: w.WriteString(key, v.Text); break;
                    }
                }
                w.WriteEndObject();
            }
            w.WriteEndObject();
        }
        return buffer.WrittenSpan.ToArray();
    }

    private enum Kind { Int, Float, String }

    private readonly record struct Value(Kind Kind, int Int, float Float, string? Text);
}
