using Zendu.Engine.Frame;
using Zendu.Engine.Logging;

namespace Zendu.Game.Tests.Data;

/// <summary>
/// A headless host with its own data folder and a log recorder. <see cref="Restart"/> starts a
/// new host on the same folder, the way a new run of the app finds the files of the last one.
/// The recorder keeps only lines written under the sandbox's own hosts.
/// </summary>
public sealed class DataSandbox : IDisposable, ILogSink
{
    private readonly List<EngineHost> _hosts = new();

    public DataSandbox()
    {
        DataDir = Path.Combine(Path.GetTempPath(), "zendu-data-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(DataDir);
        Host = Start();
        Log.AddSink(this);
    }

    public string DataDir { get; }
    public HeadlessHost Host { get; private set; }
    // Room for a test's worth of lines, so a test that counts its allocations does not count the recording.
    public List<(LogLevel Level, string Text)> Lines { get; } = new(1024);

    public string PrefsFile => Path.Combine(DataDir, "prefsData.txt");

    public IEnumerable<string> Errors => Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Text);

    public void Restart()
    {
        Host.Dispose();
        Host = Start();
    }

    public void Write(LogLevel level, string message)
    {
        lock (Lines)
            if (EngineHost.HasCurrent && _hosts.Contains(EngineHost.Current)) Lines.Add((level, message));
    }

    public void Dispose()
    {
        Host.Dispose();
        Log.RemoveSink(this);
        try
        {
            Directory.Delete(DataDir, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    private HeadlessHost Start()
    {
        var host = new HeadlessHost();
        lock (Lines) _hosts.Add(host);
        host.App.PersistentDataPath = DataDir;
        return host;
    }
}
