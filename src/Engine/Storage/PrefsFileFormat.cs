/*
 * Converts between the preferences dictionary and its JSON bytes, without touching the disk.
 * Reading turns each section name into a PrefKind, and the private overload checks every value
 * against that kind; writing makes one pass over the sorted keys per kind. One bad entry rejects
 * the whole input, which PrefsStore answers by moving the file aside and starting empty. No state
 * is kept between calls.
 */
using System.Buffers;
using System.Text.Json;

namespace Zendu.Engine.Storage;

/// <summary>
/// The stored-preferences file: one JSON object with a section per value type, keys sorted.
/// <code>
/// { "ints": { "IsTutorial": 1 }, "floats": { "volume": 0.5 }, "strings": { "UserProgress": "{}" } }
/// </code>
/// Floats that JSON cannot hold are written as "NaN", "Infinity" and "-Infinity". Reading refuses
/// anything else (unknown sections, values of the wrong type or out of range) with
/// <see cref="InvalidDataException"/> or <see cref="JsonException"/>.
/// </summary>
internal static class PrefsFileFormat
{
    public static Dictionary<string, PrefValue> Read(byte[] bytes)
    {
        // Ordinal, so "Sfx" and "sfx" are different keys, as in the empty dictionary PrefsStore
        // starts with.
        var values = new Dictionary<string, PrefValue>(StringComparer.Ordinal);
        using var doc = JsonDocument.Parse(bytes);
        var root = doc.RootElement;
        if (root.ValueKind != JsonValueKind.Object) throw new InvalidDataException("the file does not hold a JSON object");
        foreach (var section in root.EnumerateObject())
        {
            var kind = section.Name switch
            {
                "ints" => PrefKind.Int,
                "floats" => PrefKind.Float,
                "strings" => PrefKind.String,
                _ => throw new InvalidDataException($"unknown section \"{section.Name}\""),
            };
            if (section.Value.ValueKind != JsonValueKind.Object) throw new InvalidDataException($"section \"{section.Name}\" is not an object");
            // Sections share one dictionary, so a key that occurs twice keeps its last value, even
            // when the types differ.
            foreach (var item in section.Value.EnumerateObject())
                values[item.Name] = Read(kind, item);
        }
        return values;
    }

    private static PrefValue Read(PrefKind kind, JsonProperty item)
    {
        var e = item.Value;
        switch (kind)
        {
            // A number outside the int range, such as 3000000000, fails the guard and ends in the
            // default case.
            case PrefKind.Int when e.ValueKind == JsonValueKind.Number && e.TryGetInt32(out var i):
                return PrefValue.Of(i);
            // A number too large for a float, such as 1e39, can parse as infinity, so finiteness
            // is checked as well.
            case PrefKind.Float when e.ValueKind == JsonValueKind.Number && e.TryGetSingle(out var f) && float.IsFinite(f):
                return PrefValue.Of(f);
            case PrefKind.Float when e.ValueKind == JsonValueKind.String && NamedFloat(e.GetString()) is { } named:
                return PrefValue.Of(named);
            case PrefKind.String when e.ValueKind == JsonValueKind.String:
                return PrefValue.Of(e.GetString()!);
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

    public static byte[] Write(Dictionary<string, PrefValue> values)
    {
        var keys = values.Keys.ToArray();
        // Equal contents give equal bytes, whatever order the keys were set in.
        Array.Sort(keys, StringComparer.Ordinal);
        var buffer = new ArrayBufferWriter<byte>();
        // Disposing the writer flushes its pending output, so the buffer is read only after this
        // block.
        using (var w = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            w.WriteStartObject();
            // A section is written even when it has no entries; Read accepts an empty object.
            foreach (var kind in (ReadOnlySpan<PrefKind>)[PrefKind.Int, PrefKind.Float, PrefKind.String])
            {
                w.WriteStartObject(kind switch { PrefKind.Int => "ints", PrefKind.Float => "floats", _ => "strings" });
                foreach (var key in keys)
                {
                    var v = values[key];
                    if (v.Kind != kind) continue;
                    switch (kind)
                    {
                        case PrefKind.Int: w.WriteNumber(key, v.Int); break;
                        // WriteNumber throws on NaN and infinities, so only finite values may
                        // reach it.
                        case PrefKind.Float when float.IsFinite(v.Float): w.WriteNumber(key, v.Float); break;
                        // NaN is tested first: NaN > 0 is false, so it would otherwise be written
                        // as "-Infinity".
                        case PrefKind.Float: w.WriteString(key, float.IsNaN(v.Float) ? "NaN" : v.Float > 0 ? "Infinity" : "-Infinity"); break;
                        default: w.WriteString(key, v.Text); break;
                    }
                }
                w.WriteEndObject();
            }
            w.WriteEndObject();
        }
        return buffer.WrittenSpan.ToArray();
    }
}
