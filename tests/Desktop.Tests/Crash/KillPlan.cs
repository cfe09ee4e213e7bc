using System.Globalization;

namespace Zendu.Desktop.Tests.Crash;

/// <summary>
/// One run of the kill harness: how the game is driven and how long after its start it is killed.
/// Everything follows from the base seed, the lane and the run number, so the same settings run
/// the same plans again.
/// </summary>
internal sealed record KillPlan(int Lane, int Run, KillMode Mode, int KillAfterMs, int Seed)
{
    /// <summary>Kills of play runs come this long after the start at most: the boot, the first game and a few pauses.</summary>
    public const int PlayWindowMs = 12_000;

    /// <summary>Kills of settings runs: the boot to the home screen, then the stream of switches and pauses.</summary>
    public const int SettingsWindowMs = 9_000;

    /// <summary>The plan of run <paramref name="run"/>; the settings dialog needs the home screen, so before the tutorial is done every run plays.</summary>
    public static KillPlan For(int baseSeed, int lane, int run, bool tutorialDone)
    {
        var random = new Random(unchecked(baseSeed * 1_000_003 + lane * 10_007 + run));
        var mode = tutorialDone && random.Next(2) == 0 ? KillMode.Settings : KillMode.Play;
        var window = mode == KillMode.Play ? PlayWindowMs : SettingsWindowMs;
        return new KillPlan(lane, run, mode, random.Next(window), random.Next());
    }

    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"lane {Lane} run {Run} ({Mode}, kill after {KillAfterMs} ms, seed {Seed})");
}
