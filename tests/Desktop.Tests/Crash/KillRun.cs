using System.Diagnostics;
using System.Globalization;
using Zendu.Data.Prefs;
using Zendu.Desktop.Tests.Support;
using Zendu.Engine.Storage;

namespace Zendu.Desktop.Tests.Crash;

/// <summary>
/// Starts the real program on a data folder, drives it the way the plan says and sends it SIGKILL
/// when the plan says: at a time after the start, wherever the program is then, or just after a
/// pause command, while its saves run. Afterwards the folder tells where the kill landed.
/// </summary>
internal sealed class KillRun
{
    private const string SettingsButton = "CanvasRoot/HomeView/SafeArea/settingBtn";
    private const string ShakeSwitch = "CanvasRoot/SettingView/Panel/ShockToggleRow/ShockToggle";
    private const string SoundSwitch = "CanvasRoot/SettingView/Panel/SoundToggleRow/SoundToggle";

    private readonly KillPlan _plan;
    private readonly Random _random;
    private readonly object _lock = new();
    private GameProcess? _game;
    private bool _killed;
    private bool _exitedFirst;
    private bool _pauseOpen;
    private bool _inPause;
    private int _pauses;
    private string _dataDir = "";
    private long? _prefsBefore;
    private long? _engineBefore;

    private KillRun(KillPlan plan)
    {
        _plan = plan;
        _random = new Random(plan.Seed);
    }

    public static KillOutcome Run(KillPlan plan, string dataDir) => new KillRun(plan).Execute(dataDir);

    private KillOutcome Execute(string dataDir)
    {
        _dataDir = dataDir;
        var args = new List<string> { "--script", "-", "--data-dir", dataDir, "--seed", (_plan.Seed % 100_000).ToString(CultureInfo.InvariantCulture) };
        if (_plan.Mode == KillMode.Play) args.Add("--auto-play");
        using var game = GameProcess.Start(args, withDisplay: true);
        _game = game;
        using (new Timer(_ => Kill(), null, _plan.KillAfterMs, Timeout.Infinite))
        {
            try
            {
                Drive();
            }
            catch (Exception e) when (e is IOException or InvalidOperationException && Killed)
            {
                // The pipe broke or the answer never came: the kill landed mid-command.
            }
            catch (Exception e) when (e is IOException or InvalidOperationException)
            {
                // Ended on its own before the kill: the caller reports it with the exit code.
            }
            if (!Killed) game.WaitForExit();
            Kill();
        }
        var code = game.WaitForExit();
        lock (_lock) return new KillOutcome(!_exitedFirst, _inPause, code, game.StandardError, Stage());
    }

    // Every write makes a new file and renames it over the old one, so a store file that is another
    // file than when the kill's pause was sent has been replaced by that pause.
    private SaveStage Stage()
    {
        var cut = Directory.EnumerateFiles(_dataDir, "*.tmp-*").Any(f => Path.GetFileName(f) is { } n
            && (n.StartsWith(PrefsManager.SaveFileName + ".tmp-", StringComparison.Ordinal) || n.StartsWith(PrefsStore.FileName + ".tmp-", StringComparison.Ordinal)));
        if (cut) return SaveStage.InsideWrite;
        if (_plan.Timed) return SaveStage.Elsewhere;
        var prefs = Identity(PrefsManager.SaveFileName) != _prefsBefore;
        var engine = Identity(PrefsStore.FileName) != _engineBefore;
        // A pause in the settings dialog writes both files (a switch of each was just flipped); in play, the game's store at least.
        var expected = _plan.Mode == KillMode.Settings ? 2 : 1;
        var done = (prefs ? 1 : 0) + (engine ? 1 : 0);
        return done == 0 ? SaveStage.BeforeWrites : done < expected ? SaveStage.BetweenWrites : SaveStage.AfterWrites;
    }

    private long? Identity(string name) => FileIdentity.Of(Path.Combine(_dataDir, name));

    private bool Killed
    {
        get { lock (_lock) return _killed; }
    }

    private void Kill()
    {
        lock (_lock)
        {
            if (_killed || _game is null) return;
            _killed = true;
            _exitedFirst = _game.HasExited;
            _inPause = _pauseOpen;
            // The program itself is the process when the display is the session's; under xvfb-run it is a grandchild.
            if (Display.HasOwn) _game.KillProgram();
            else _game.Kill();
        }
    }

    private void Drive()
    {
        if (_plan.Mode == KillMode.Settings)
        {
            Ask("wait 5");
            Ask("tapobj " + SettingsButton);
            Ask("wait 1");
        }
        while (!Killed)
        {
            if (_plan.Mode == KillMode.Settings)
            {
                Ask("tapobj " + ShakeSwitch);
                Ask("tapobj " + SoundSwitch);
                Ask("frames 1");
                Pause();
                Ask("resume");
            }
            else
            {
                Ask(Wait(0.2, 1.5));
                Pause();
                // Now and then a longer time away, after which the resume may bring an interstitial.
                if (_random.Next(4) == 0) Ask(Wait(0, 8));
                Ask("resume");
            }
        }
    }

    private void Pause()
    {
        _pauses++;
        lock (_lock) _pauseOpen = true;
        if (_pauses == _plan.AtPause)
        {
            _prefsBefore = Identity(PrefsManager.SaveFileName);
            _engineBefore = Identity(PrefsStore.FileName);
            _game!.Send("pause");
            // Spun rather than slept: the saves of a pause take a few milliseconds, a sleep's granularity.
            var clock = Stopwatch.StartNew();
            while (clock.Elapsed.TotalMicroseconds < _plan.DelayUs) Thread.SpinWait(20);
            Kill();
            return;
        }
        Ask("pause");
        lock (_lock) _pauseOpen = false;
    }

    private string Wait(double min, double max)
        => string.Create(CultureInfo.InvariantCulture, $"wait {min + _random.NextDouble() * (max - min):0.###}");

    private void Ask(string line)
    {
        if (Killed) return;
        _game!.Ask(line);
    }
}
