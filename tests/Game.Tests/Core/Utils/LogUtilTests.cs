/*
 * Pins down when the log switch is on, how setting it is stored, and which lines then reach the
 * engine log. xUnit builds a new instance for each case, so the host, the recorder and the
 * temporary data folder start fresh, and Dispose takes them down in reverse order before deleting
 * the folder. The tests prepare preferences or files first and touch LogUtil afterwards, because
 * its first read settles the switch.
 */
using Zendu.Engine.Platform;
using Zendu.Engine.Storage;
using Zendu.Core.Utils;
using Zendu.Engine.Frame;
using Zendu.Engine.Logging;

namespace Zendu.Game.Tests.Core.Utils;

public sealed class LogUtilTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly LogRecorder _log = new();
    private readonly string _dataDir = Directory.CreateTempSubdirectory("zendu-log-").FullName;

    /// <summary>
    /// Field initializers run before this body, so the host is already up when the path is
    /// assigned.
    /// </summary>
    public LogUtilTests() => Application.PersistentDataPath = _dataDir;

    public void Dispose()
    {
        _log.Dispose();
        _host.Dispose();
        Directory.Delete(_dataDir, recursive: true);
    }

    [Theory]
    [InlineData(null, false, false)]
    [InlineData(0, false, false)]
    [InlineData(1, false, true)]
    [InlineData(2, false, false)]
    [InlineData(0, true, true)]
    public void The_log_is_on_when_test_log_is_1_or_log_bin_exists(int? testLog, bool logBin, bool expected)
    {
        // A null row leaves the key unset, which is a different case from a stored 0.
        if (testLog is int v) PlayerPrefs.SetInt("test_log", v);
        if (logBin) File.WriteAllBytes(Path.Combine(_dataDir, "log.bin"), []);

        Assert.Equal(expected, LogUtil.showLog);
    }

    [Fact]
    public void The_switch_is_read_once_per_run()
    {
        Assert.False(LogUtil.showLog);
        PlayerPrefs.SetInt("test_log", 1);
        Assert.False(LogUtil.showLog);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void Setting_the_switch_stores_it(bool on, int stored)
    {
        LogUtil.isLogOn = on;
        // The default of -1 tells a stored 0 from a key that was never written.
        Assert.Equal(stored, PlayerPrefs.GetInt("test_log", -1));
        Assert.Equal(on, LogUtil.isLogOn);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Lines_reach_the_engine_log_at_their_level_only_while_on(bool on)
    {
        LogUtil.showLog = on;
        LogUtil.Log("info");
        LogUtil.LogWarning("warn");
        LogUtil.LogError("error");
        LogUtil.LogException(new InvalidOperationException("failure"));

        // An exception counts as an Error line, hence four levels. Its text is not compared, only
        // the first three messages are.
        var expected = on
            ? new[] { LogLevel.Info, LogLevel.Warning, LogLevel.Error, LogLevel.Error }
            : [];
        Assert.Equal(expected, _log.Lines.Select(static l => l.level));
        if (on) Assert.Equal(["info", "warn", "error"], _log.Messages.Take(3));
    }
}
