using System.Globalization;

namespace Zendu.Desktop.Tests.Crash;

/// <summary>
/// One run of the kill harness: how the game is driven and when it is killed. A timed kill comes
/// <see cref="KillAfterMs"/> after the start, wherever the program is then (starting, booting,
/// playing, saving). A kill at a pause comes <see cref="DelayUs"/> microseconds after the
/// <see cref="AtPause"/>-th pause command is sent, so it lands in or around the saves that pause
/// makes. Everything follows from the base seed, the lane and the run number, so the same
/// settings run the same plans again.
/// </summary>
internal sealed record KillPlan(int Lane, int Run, KillMode Mode, int KillAfterMs, int AtPause, int DelayUs, int Seed)
{
    /// <summary>Timed kills of play runs come this long after the start at most: the boot, the tutorial or a game, and pauses.</summary>
    public const int PlayWindowMs = 20_000;

    /// <summary>Timed kills of settings runs: the boot to the home screen, then the stream of switches and pauses.</summary>
    public const int SettingsWindowMs = 9_000;

    /// <summary>Kills at a pause come this long after the command at most: past a pause's two writes on a slow disk.</summary>
    public const int PauseWindowUs = 12_000;

    /// <summary>A kill at a pause is the run's last hope of ending; past this the run is killed anyway.</summary>
    public const int BackstopMs = 60_000;

    /// <summary>The plan of run <paramref name="run"/>; the settings dialog needs the home screen, so before the tutorial is done every run plays.</summary>
    public static KillPlan For(int baseSeed, int lane, int run, bool tutorialDone)
    {
        var random = new Random(unchecked(baseSeed * 1_000_003 + lane * 10_007 + run));
        var mode = tutorialDone && random.Next(2) == 0 ? KillMode.Settings : KillMode.Play;
        var timed = random.Next(5) < 2;
        var killAfter = timed ? random.Next(mode == KillMode.Play ? PlayWindowMs : SettingsWindowMs) : BackstopMs;
        var atPause = timed ? 0 : 1 + random.Next(mode == KillMode.Play ? 16 : 40);
        var delay = timed ? 0 : random.Next(PauseWindowUs);
        return new KillPlan(lane, run, mode, killAfter, atPause, delay, random.Next());
    }

    public bool Timed => AtPause == 0;

    public override string ToString() => Timed
        ? string.Create(CultureInfo.InvariantCulture, $"lane {Lane} run {Run} ({Mode}, kill {KillAfterMs} ms after the start, seed {Seed})")
        : string.Create(CultureInfo.InvariantCulture, $"lane {Lane} run {Run} ({Mode}, kill {DelayUs} us after pause {AtPause}, seed {Seed})");
}
