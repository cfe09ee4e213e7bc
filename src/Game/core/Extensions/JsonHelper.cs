using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;
using Zendu.Engine.Frame;
using Zendu.Engine.Logging;

namespace Zendu.Core.Extensions;

/// <summary>
/// JSON text for records: public fields and properties by name, in declaration order, compact,
/// non-ASCII text written as it is. Decoding is cached by text and type, main thread only.
/// </summary>
public static class JsonHelper
{
    private static readonly JsonSerializerOptions s_options = new()
    {
        IncludeFields = true,
        // Stored records are files, not web pages: only quotes, backslashes and control characters need escaping.
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        // A NaN or infinity in a record is written as a named literal rather than failing the whole save.
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { JsonOrder.Apply } },
    };

    // Keyed by the text and type themselves rather than by a hash of them, so two texts whose
    // hashes collide never share a decoded object.
    // One cache per host: the decoded objects are handed out and may be changed by their callers.
    private static readonly HostLocal<Dictionary<(string json, Type type), CachedValue>> s_caches = new(static () => new());
    private static readonly HostLocal<Dictionary<(string json, Type type), DateTime>> s_cachesActiveTime = new(static () => new());

    private static Dictionary<(string json, Type type), CachedValue> caches => s_caches.Value;
    private static Dictionary<(string json, Type type), DateTime> cachesActiveTime => s_cachesActiveTime.Value;

    /// <summary>Decoded objects held by the cache.</summary>
    public static int CacheCount => caches.Count;

    /// <summary>The object's run-time type as compact JSON text.</summary>
    public static string SerializeObject(object? obj)
        => obj is null ? "null" : JsonSerializer.Serialize(obj, obj.GetType(), s_options);

    /// <summary>
    /// Builds the decoder and encoder of <typeparamref name="T"/> now, outside the cache, on any
    /// thread: a type's first use costs tens of milliseconds, which a pool thread can take instead of a frame.
    /// </summary>
    public static void Prepare<T>() => SerializeObject(JsonSerializer.Deserialize<T>("{}", s_options));

    /// <summary>
    /// Decodes <paramref name="json"/> as a <typeparamref name="T"/>, answering the same object for the
    /// same text while that object still reads as the text. A cached object that a caller has since
    /// changed no longer matches its text, so the text is decoded anew.
    /// </summary>
    public static T? DeserializeObject<T>(string json)
    {
        ArgumentNullException.ThrowIfNull(json);
        var key = (json, typeof(T));
        cachesActiveTime[key] = DateTime.Now;
        if (caches.TryGetValue(key, out var cached) && cached.StillMatches())
            return (T?)cached.Value;
        var value = JsonSerializer.Deserialize<T>(json, s_options);
        caches[key] = new CachedValue(value, value is null || typeof(T).IsValueType ? null : SerializeObject(value));
        return value;
    }

    /// <summary>
    /// Decodes on a pool thread, without the cache, and calls <paramref name="action"/> there with
    /// the result; text that does not decode is logged and answered with the empty value, and a
    /// failing callback is logged.
    /// </summary>
    public static void DeserializeObjectAsync<T>(string json, Action<T?> action)
    {
        ArgumentNullException.ThrowIfNull(action);
        ThreadPool.QueueUserWorkItem(static state =>
        {
            T? value;
            try
            {
                value = JsonSerializer.Deserialize<T>(state.json, s_options);
            }
            catch (Exception e) when (e is JsonException or NotSupportedException or ArgumentException)
            {
                Log.Error($"JsonHelper: could not decode {typeof(T).Name}: {e.Message}");
                value = default;
            }
            try
            {
                state.action(value);
            }
            catch (Exception e)
            {
                // An exception escaping a pool thread would end the process.
                Log.Error($"JsonHelper: callback for {typeof(T).Name} failed: {e}");
            }
        }, (json, action), preferLocal: false);
    }

    /// <summary>A decoded object and, for reference types, the text it wrote when it was decoded.</summary>
    private readonly record struct CachedValue(object? Value, string? Snapshot)
    {
        public bool StillMatches() => Snapshot is null || SerializeObject(Value) == Snapshot;
    }
}
