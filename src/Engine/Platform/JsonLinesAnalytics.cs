using System.Text.Json;
using Zendu.Engine.Logging;

namespace Zendu.Engine.Platform;

/// <summary>
/// The desktop's analytics service: every call appends one JSON line to a file
/// ("analytics.jsonl" in the data folder), so a developer can read what the game reports:
/// <c>{"t":"2026-01-02T03:04:05.678Z","op":"start","appId":"..","channel":".."}</c>,
/// <c>{"t":..,"op":"stop"}</c>, <c>{"t":..,"op":"event","id":..,"label":..,"params":{..}}</c>.
/// A line that would take the file past <see cref="MaxBytes"/> first moves it to "NAME.1.jsonl"
/// (replacing the older one), so at most two files exist. The file is opened for each line and
/// closed again: lines are whole on disk as soon as the call returns, and a line that cannot be
/// written costs one warning and nothing else. Safe to use from several threads.
/// </summary>
public sealed class JsonLinesAnalytics : IAnalyticsService
{
    public const string DefaultFileName = "analytics.jsonl";
    public const long DefaultMaxBytes = 4L * 1024 * 1024;

    private static readonly JsonWriterOptions s_options = new() { Indented = false, Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    private readonly object _lock = new();
    private readonly TimeProvider _time;
    private readonly Action<string> _warn;
    private readonly MemoryStream _buffer = new();

    /// <param name="path">The file lines go to; its folder is made when the first line is written.</param>
    /// <param name="maxBytes">Size past which the file is rotated.</param>
    /// <param name="time">Source of the lines' UTC time stamps (the system clock unless given).</param>
    /// <param name="warn">Where a failed write is reported (the engine log's warnings unless given).</param>
    public JsonLinesAnalytics(string path, long maxBytes = DefaultMaxBytes, TimeProvider? time = null, Action<string>? warn = null)
    {
        if (maxBytes <= 0) throw new ArgumentOutOfRangeException(nameof(maxBytes), "The size limit must be positive.");
        Path = System.IO.Path.GetFullPath(path);
        MaxBytes = maxBytes;
        _time = time ?? TimeProvider.System;
        _warn = warn ?? Log.Warning;
    }

    public string Path { get; }

    /// <summary>Where the previous file goes when the current one is full: "analytics.1.jsonl" beside "analytics.jsonl".</summary>
    public string OlderPath => System.IO.Path.ChangeExtension(Path, null) + ".1" + System.IO.Path.GetExtension(Path);

    public long MaxBytes { get; }

    public void StartSession(string appId, string channelId) => Append("start", w =>
    {
        w.WriteString("appId", appId);
        w.WriteString("channel", channelId);
    });

    public void StopSession() => Append("stop", null);

    public void TrackEvent(string eventId, string label, IReadOnlyDictionary<string, string> parameters) => Append("event", w =>
    {
        w.WriteString("id", eventId);
        w.WriteString("label", label);
        w.WriteStartObject("params");
        foreach (var (key, value) in parameters) w.WriteString(key, value);
        w.WriteEndObject();
    });

    private void Append(string op, Action<Utf8JsonWriter>? fields)
    {
        lock (_lock)
        {
            _buffer.SetLength(0);
            using (var w = new Utf8JsonWriter(_buffer, s_options))
            {
                w.WriteStartObject();
                w.WriteString("t", _time.GetUtcNow().UtcDateTime.ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", System.Globalization.CultureInfo.InvariantCulture));
                w.WriteString("op", op);
                fields?.Invoke(w);
                w.WriteEndObject();
            }
            _buffer.WriteByte((byte)'\n');
            try
            {
                Write();
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
            {
                _warn($"analytics: a {op} line was not written to {Path}: {e.Message}");
            }
        }
    }

    private void Write()
    {
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(Path)!);
        var info = new FileInfo(Path);
        if (info.Exists && info.Length > 0 && info.Length + _buffer.Length > MaxBytes) File.Move(Path, OlderPath, overwrite: true);
        using var file = new FileStream(Path, FileMode.Append, FileAccess.Write, FileShare.Read);
        _buffer.Position = 0;
        _buffer.CopyTo(file);
    }
}
