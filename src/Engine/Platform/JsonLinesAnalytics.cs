using System.Buffers;
using System.Globalization;
using System.Text.Json;
using Microsoft.Win32.SafeHandles;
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
/// written costs one warning and nothing else. Safe to use from several threads. A line is built
/// in a buffer and a writer kept for the next one, so a call allocates nothing of its own.
/// </summary>
public sealed class JsonLinesAnalytics : IAnalyticsService
{
    public const string DefaultFileName = "analytics.jsonl";
    public const long DefaultMaxBytes = 4L * 1024 * 1024;

    private const string TimeFormat = "yyyy-MM-dd'T'HH:mm:ss.fff'Z'";

    private static readonly JsonWriterOptions s_options = new() { Indented = false, Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    private readonly object _lock = new();
    private readonly TimeProvider _time;
    private readonly Action<string> _warn;
    private readonly ArrayBufferWriter<byte> _buffer = new(256);
    private readonly Utf8JsonWriter _writer;

    /// <param name="path">The file lines go to; its folder is made when the first line is written.</param>
    /// <param name="maxBytes">Size past which the file is rotated.</param>
    /// <param name="time">Source of the lines' UTC time stamps (the system clock unless given).</param>
    /// <param name="warn">Where a failed write is reported (the engine log's warnings unless given).</param>
    public JsonLinesAnalytics(string path, long maxBytes = DefaultMaxBytes, TimeProvider? time = null, Action<string>? warn = null)
    {
        if (maxBytes <= 0) throw new ArgumentOutOfRangeException(nameof(maxBytes), "The size limit must be positive.");
        Path = System.IO.Path.GetFullPath(path);
        OlderPath = System.IO.Path.ChangeExtension(Path, null) + ".1" + System.IO.Path.GetExtension(Path);
        MaxBytes = maxBytes;
        _time = time ?? TimeProvider.System;
        _warn = warn ?? Log.Warning;
        _writer = new Utf8JsonWriter(_buffer, s_options);
    }

    public string Path { get; }

    /// <summary>Where the previous file goes when the current one is full: "analytics.1.jsonl" beside "analytics.jsonl".</summary>
    public string OlderPath { get; }

    public long MaxBytes { get; }

    public void StartSession(string appId, string channelId)
    {
        lock (_lock)
        {
            var w = Begin("start"u8);
            w.WriteString("appId"u8, appId);
            w.WriteString("channel"u8, channelId);
            End("start");
        }
    }

    public void StopSession()
    {
        lock (_lock)
        {
            Begin("stop"u8);
            End("stop");
        }
    }

    public void TrackEvent(string eventId, string label, IReadOnlyDictionary<string, string> parameters)
    {
        lock (_lock)
        {
            var w = Begin("event"u8);
            w.WriteString("id"u8, eventId);
            w.WriteString("label"u8, label);
            w.WriteStartObject("params"u8);
            // A dictionary's own enumerator is a struct; the interface's would be a new object per line.
            if (parameters is Dictionary<string, string> map)
                foreach (var (key, value) in map) w.WriteString(key, value);
            else
                foreach (var (key, value) in parameters) w.WriteString(key, value);
            w.WriteEndObject();
            End("event");
        }
    }

    /// <summary>Starts a line in the buffer with its time stamp and operation.</summary>
    private Utf8JsonWriter Begin(ReadOnlySpan<byte> op)
    {
        _buffer.ResetWrittenCount();
        _writer.Reset(_buffer);
        _writer.WriteStartObject();
        Span<byte> stamp = stackalloc byte[32];
        _time.GetUtcNow().UtcDateTime.TryFormat(stamp, out var length, TimeFormat, CultureInfo.InvariantCulture);
        _writer.WriteString("t"u8, stamp[..length]);
        _writer.WriteString("op"u8, op);
        return _writer;
    }

    /// <summary>Ends the line and appends it to the file; a failure is one warning.</summary>
    private void End(string op)
    {
        _writer.WriteEndObject();
        _writer.Flush();
        _buffer.Write("\n"u8);
        try
        {
            Write(_buffer.WrittenSpan);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            _warn($"analytics: a {op} line was not written to {Path}: {e.Message}");
        }
    }

    private void Write(ReadOnlySpan<byte> line)
    {
        var file = Open();
        try
        {
            var length = RandomAccess.GetLength(file);
            if (length > 0 && length + line.Length > MaxBytes)
            {
                file.Dispose();
                File.Move(Path, OlderPath, overwrite: true);
                file = Open();
                length = 0;
            }
            RandomAccess.Write(file, line, length);
        }
        finally
        {
            file.Dispose();
        }
    }

    /// <summary>The file opened for writing, made (with its folder) when it is not there yet.</summary>
    private SafeFileHandle Open()
    {
        try
        {
            return File.OpenHandle(Path, FileMode.OpenOrCreate, FileAccess.Write, FileShare.Read);
        }
        catch (DirectoryNotFoundException)
        {
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(Path)!);
            return File.OpenHandle(Path, FileMode.OpenOrCreate, FileAccess.Write, FileShare.Read);
        }
    }
}
