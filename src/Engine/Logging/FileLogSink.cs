using System.Globalization;
using System.Text;

namespace Zendu.Engine.Logging;

/// <summary>
/// Appends log lines to a file ("game.log" in the data folder): one line per message, time-stamped
/// in UTC, flushed as it is written so a crash loses nothing. Safe to use from several threads.
/// A file that has grown past <see cref="MaxBytesAtOpen"/> is moved to "NAME.old" when the sink opens.
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    public const string DefaultFileName = "game.log";
    public const long MaxBytesAtOpen = 4L * 1024 * 1024;

    private readonly object _lock = new();
    private StreamWriter? _writer;

    public FileLogSink(string path)
    {
        Path = System.IO.Path.GetFullPath(path);
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(Path)!);
        var info = new FileInfo(Path);
        if (info.Exists && info.Length > MaxBytesAtOpen) File.Move(Path, Path + ".old", overwrite: true);
        var stream = new FileStream(Path, FileMode.Append, FileAccess.Write, FileShare.Read);
        _writer = new StreamWriter(stream, new UTF8Encoding(false)) { AutoFlush = true, NewLine = "\n" };
    }

    public string Path { get; }

    public void Write(LogLevel level, string message)
    {
        var line = $"{DateTime.UtcNow.ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", CultureInfo.InvariantCulture)} [{level}] {message}";
        lock (_lock)
        {
            if (_writer is null) return;
            try
            {
                _writer.WriteLine(line);
            }
            catch (IOException)
            {
                // A full disk must not take the program down with its log.
            }
        }
    }

    public void Dispose()
    {
        lock (_lock)
        {
            _writer?.Dispose();
            _writer = null;
        }
    }
}
