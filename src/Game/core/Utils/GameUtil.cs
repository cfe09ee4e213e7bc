using Zendu.Engine.Platform;
using System.Numerics;
using System.Text;
using System.Text.Json;
using Zendu.Engine.Logging;
using Zendu.Engine.Math;

namespace Zendu.Core.Utils;

/// <summary>Shared helpers: formatting through one reused buffer, stream copying, guarded callbacks, JSON call arguments, screen facts.</summary>
public static partial class GameUtil
{
    public const int CopyChunkSize = 2000;

    // One reused buffer per thread: hosts running side by side (tests) each format on their own thread.
    [ThreadStatic] private static StringBuilder? t_buffer;

    private static StringBuilder s_buffer => t_buffer ??= new StringBuilder(1024);

    public static string Format(string? format, object? arg0)
    {
        if (format is null) return "";
        s_buffer.Clear();
        return s_buffer.AppendFormat(format, arg0).ToString();
    }

    public static string Format(string? format, object? arg0, object? arg1)
    {
        if (format is null) return "";
        s_buffer.Clear();
        return s_buffer.AppendFormat(format, arg0, arg1).ToString();
    }

    public static string Format(string? format, object? arg0, object? arg1, object? arg2)
    {
        if (format is null) return "";
        s_buffer.Clear();
        return s_buffer.AppendFormat(format, arg0, arg1, arg2).ToString();
    }

    public static string Format(string? format, params object?[]? args)
    {
        if (format is null || args is null) return "";
        s_buffer.Clear();
        return s_buffer.AppendFormat(format, args).ToString();
    }

    /// <summary>
    /// Copies <paramref name="input"/> to <paramref name="output"/> in chunks of at most 2000 bytes:
    /// everything when <paramref name="totalLength"/> ≤ 0, else at most that many bytes. Flushes at the end.
    /// </summary>
    public static void CopyStream(Stream input, Stream output, long totalLength = 0)
    {
        var chunk = new byte[CopyChunkSize];
        var limited = totalLength > 0;
        var left = totalLength;
        while (!limited || left > 0)
        {
            var want = limited ? (int)System.Math.Min(CopyChunkSize, left) : CopyChunkSize;
            var read = input.Read(chunk, 0, want);
            if (read <= 0) break;
            output.Write(chunk, 0, read);
            left -= read;
        }
        output.Flush();
    }

    /// <summary>Runs <paramref name="callback"/>; a failure is logged and handed to <paramref name="failCallBack"/>, never passed on.</summary>
    public static void TryCatchAction(Action? callback, Action<string>? failCallBack = null)
    {
        if (callback is null) return;
        try
        {
            callback();
        }
        catch (Exception e)
        {
            Log.Error(string.Format("TryCatchAction Exception (callback)  , error : {0} , stackTrace: {1} .", e.Message, e.StackTrace));
            failCallBack?.Invoke(e.Message);
        }
    }

    /// <summary>A guarded query: its answer, or the type's empty value when it is missing or fails (the failure is logged).</summary>
    public static T? TryCatchAction<T>(Func<T>? callback, Action<string>? failCallBack = null)
    {
        if (callback is null) return default;
        try
        {
            return callback();
        }
        catch (Exception e)
        {
            Log.Error(string.Format("TryCatchAction Exception <T: '{0}' >(callback)  , error : {1} , stackTrace: {2} .", typeof(T), e.Message, e.StackTrace));
            failCallBack?.Invoke(e.Message);
            return default;
        }
    }

    /// <summary>
    /// A compact JSON object from a flat list key, value, key, value…, every value a JSON string, in
    /// list order; "" for an empty list or an odd count. Two equal keys throw <see cref="ArgumentException"/>.
    /// </summary>
    public static string ConvertKeyValue2Json(params string[]? infos) => ConvertKeyValue2Json((IReadOnlyList<string>?)infos);

    public static string ConvertKeyValue2Json(IReadOnlyList<string>? infos)
    {
        if (infos is null || infos.Count == 0 || infos.Count % 2 != 0) return "";
        var keys = new HashSet<string>(StringComparer.Ordinal);
        using var stream = new MemoryStream();
        using (var writer = new Utf8JsonWriter(stream))
        {
            writer.WriteStartObject();
            for (var i = 0; i < infos.Count; i += 2)
            {
                if (!keys.Add(infos[i])) throw new ArgumentException($"Key '{infos[i]}' appears twice.", nameof(infos));
                writer.WriteString(infos[i], infos[i + 1]);
            }
            writer.WriteEndObject();
        }
        return Encoding.UTF8.GetString(stream.GetBuffer(), 0, (int)stream.Length);
    }

    public static Vector2 ScaleVector(Vector2 origin, Vector2 scale) => origin * scale;

    /// <summary>The screen's safe area (the whole window on the desktop).</summary>
    public static Rect GetSafeArea() => Screen.SafeArea;

    public static float GetScaleFactor() => 1f;
}
