using System.Diagnostics;
using System.Globalization;
using Xunit.Abstractions;
using Zendu.Desktop.Tests.Support;

namespace Zendu.Desktop.Tests.Crash;

/// <summary>
/// The game killed at random moments, over and over on one data folder per lane: after every kill
/// the store files must still read as the game reads them, the best score must not have dropped,
/// and the next start must clear what the kill left and reach a full board. Long, so it runs only
/// when ZENDU_CRASH_RUNS asks for it (tools/crash-harness.sh); ZENDU_CRASH_SEED replays a sequence
/// (with the same run and lane counts), ZENDU_CRASH_LANES sets how many folders are worked at once
/// and ZENDU_CRASH_PROGRESS names a file that gets one line per run.
/// </summary>
public class KillAtRandomTests(ITestOutputHelper output)
{
    private static readonly object s_progressLock = new();

    private const string ReturningPlayer =
        """{"StringData":[{"Key":"user_GamePrefs","Value":"{\"startAppCnt\":1,\"hasFinishTutorial\":true,\"itemLists\":{\"0\":3},\"bestScore\":1234}"}]}""";

    [SkippableFact]
    public void Saves_survive_a_kill_at_any_moment()
    {
        var runs = Setting("ZENDU_CRASH_RUNS", 0);
        Skip.If(runs <= 0, "set ZENDU_CRASH_RUNS=N (tools/crash-harness.sh N) to kill the game N times");
        Display.Require();
        var seed = Setting("ZENDU_CRASH_SEED", 1);
        var lanes = Math.Clamp(Setting("ZENDU_CRASH_LANES", 2), 1, runs);
        var tally = new KillTally();
        var clock = Stopwatch.StartNew();
        var work = Enumerable.Range(0, lanes)
            .Select(lane => Task.Factory.StartNew(
                () => Lane(lane, runs / lanes + (lane < runs % lanes ? 1 : 0), (run, known) => KillPlan.For(seed, lane, run, known.TutorialDone), tally),
                TaskCreationOptions.LongRunning))
            .ToArray();
        Task.WaitAll(work);

        var report = tally.Report(clock.Elapsed, seed, lanes);
        output.WriteLine(report);
        Progress(report);
        Assert.True(tally.FailedRuns == 0, report);
    }

    [SkippableFact]
    public void A_kill_just_after_a_pause_command_leaves_stores_the_next_start_reads()
    {
        Display.Require();
        var tally = new KillTally();
        // A returning player flipping switches in the settings dialog, killed as the tenth pause starts its saves.
        Lane(1, 1, (run, _) => new KillPlan(1, run, KillMode.Settings, KillPlan.BackstopMs, AtPause: 10, DelayUs: 2_000, Seed: 7), tally);
        var report = tally.Report(TimeSpan.Zero, 0, 1);
        output.WriteLine(report);
        Assert.True(tally.FailedRuns == 0, report);
    }

    private static void Lane(int lane, int runs, Func<int, FolderRecord, KillPlan> planFor, KillTally tally)
    {
        using var data = new TempDir();
        // The first lane begins as a first run (the launch guide, the tutorial), the others as a player who finished the tutorial.
        if (lane > 0) File.WriteAllText(data.File("prefsData.txt"), ReturningPlayer);
        var known = new FolderRecord();
        known.Update(SavedFolder.Read(data.Path));
        for (var run = 0; run < runs; run++)
        {
            var plan = planFor(run, known);
            var faults = new List<(KillFault, string)>();
            var outcome = new KillOutcome(true, false, 0, "", SaveStage.Elsewhere);
            IReadOnlyCollection<string> cut = [];
            try
            {
                outcome = KillRun.Run(plan, data.Path);
                if (!outcome.Killed) faults.Add((KillFault.EndedBeforeKill, $"exit code {outcome.ExitCode}\n{outcome.StandardError}"));
                var afterKill = SavedFolder.Read(data.Path);
                cut = afterKill.Strays.Where(n => !IsCorruptCopy(n)).ToList();
                Check(afterKill, known, faults, "after the kill");

                faults.AddRange(CheckStart.Run(data.Path, afterKill.TutorialDone));
                var afterStart = SavedFolder.Read(data.Path);
                Check(afterStart, known, faults, "after the next start");
                var strays = afterStart.Strays.Where(n => !IsCorruptCopy(n)).ToList();
                if (strays.Count > 0) faults.Add((KillFault.Leftover, "after the next start's quit: " + string.Join(", ", strays)));
            }
            catch (Exception e) when (e is TimeoutException or IOException or InvalidOperationException)
            {
                faults.Add((KillFault.StartFailed, e.ToString()));
            }
            tally.Ran(plan, outcome, cut, faults, known.BestScore);
            Progress($"{plan}: {outcome.Stage}, best {known.BestScore}, {faults.Count} faults" + string.Concat(faults.Select(f => $"\n  {f.Item1}: {f.Item2}")));
        }
    }

    private static void Check(SavedFolder folder, FolderRecord known, List<(KillFault, string)> faults, string when)
    {
        foreach (var problem in folder.Problems) faults.Add((KillFault.Unreadable, $"{when}: {problem}"));
        foreach (var copy in known.NewCorruptCopies(folder)) faults.Add((KillFault.Unreadable, $"{when}: the game kept a broken file as {copy}"));
        if (known.HadPrefs && !folder.HasPrefs) faults.Add((KillFault.FileLost, $"{when}: prefsData.txt is gone"));
        if (known.HadEnginePrefs && !folder.HasEnginePrefs) faults.Add((KillFault.FileLost, $"{when}: enginePrefs.json is gone"));
        if (known.HadRecord && !folder.HasRecord) faults.Add((KillFault.FileLost, $"{when}: the player record is gone from prefsData.txt"));
        if (known.TutorialDone && !folder.TutorialDone) faults.Add((KillFault.FileLost, $"{when}: the finished tutorial is no longer marked"));
        if (folder.BestScore < known.BestScore) faults.Add((KillFault.BestScoreDown, $"{when}: best score {folder.BestScore}, {known.BestScore} was on disk before"));
        known.Update(folder);
    }

    private static bool IsCorruptCopy(string name) => name.Contains(".corrupt-", StringComparison.Ordinal);

    // One line per run to the file ZENDU_CRASH_PROGRESS names, to follow a long run while it goes.
    private static void Progress(string line)
    {
        if (Environment.GetEnvironmentVariable("ZENDU_CRASH_PROGRESS") is not { Length: > 0 } path) return;
        lock (s_progressLock) File.AppendAllText(path, $"{DateTime.UtcNow:HH:mm:ss} {line}\n");
    }

    private static int Setting(string name, int fallback)
        => int.TryParse(Environment.GetEnvironmentVariable(name), NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) ? v : fallback;
}
