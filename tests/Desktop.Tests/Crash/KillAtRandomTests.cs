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
/// and ZENDU_CRASH_LANES sets how many folders are worked at once.
/// </summary>
public class KillAtRandomTests(ITestOutputHelper output)
{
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
            .Select(lane => Task.Factory.StartNew(() => Lane(seed, lane, runs / lanes + (lane < runs % lanes ? 1 : 0), tally), TaskCreationOptions.LongRunning))
            .ToArray();
        Task.WaitAll(work);

        var report = tally.Report(clock.Elapsed, seed, lanes);
        output.WriteLine(report);
        Assert.True(tally.Faults == 0, report);
    }

    private static void Lane(int seed, int lane, int runs, KillTally tally)
    {
        using var data = new TempDir();
        var known = new FolderRecord();
        for (var run = 0; run < runs; run++)
        {
            var plan = KillPlan.For(seed, lane, run, known.TutorialDone);
            try
            {
                var outcome = KillRun.Run(plan, data.Path);
                if (!outcome.Killed) tally.Fault(plan, KillFault.EndedBeforeKill, $"exit code {outcome.ExitCode}\n{outcome.StandardError}");
                var afterKill = SavedFolder.Read(data.Path);
                tally.Ran(plan, outcome, afterKill.Strays.Where(IsWriteTemporary).ToList());
                Check(plan, afterKill, known, tally, "after the kill");

                foreach (var (fault, detail) in CheckStart.Run(data.Path, afterKill.TutorialDone)) tally.Fault(plan, fault, detail);
                var afterStart = SavedFolder.Read(data.Path);
                Check(plan, afterStart, known, tally, "after the next start");
                var strays = afterStart.Strays.Where(n => !IsCorruptCopy(n)).ToList();
                if (strays.Count > 0) tally.Fault(plan, KillFault.Leftover, "after the next start's quit: " + string.Join(", ", strays));
                tally.Best(known.BestScore);
            }
            catch (Exception e) when (e is TimeoutException or IOException or InvalidOperationException)
            {
                tally.Fault(plan, KillFault.StartFailed, e.ToString());
            }
        }
    }

    private static void Check(KillPlan plan, SavedFolder folder, FolderRecord known, KillTally tally, string when)
    {
        foreach (var problem in folder.Problems) tally.Fault(plan, KillFault.Unreadable, $"{when}: {problem}");
        foreach (var copy in folder.Names.Where(IsCorruptCopy)) tally.Fault(plan, KillFault.Unreadable, $"{when}: the game kept a broken file as {copy}");
        if (known.HadPrefs && !folder.HasPrefs) tally.Fault(plan, KillFault.FileLost, $"{when}: prefsData.txt is gone");
        if (known.HadEnginePrefs && !folder.HasEnginePrefs) tally.Fault(plan, KillFault.FileLost, $"{when}: enginePrefs.json is gone");
        if (known.HadRecord && !folder.HasRecord) tally.Fault(plan, KillFault.FileLost, $"{when}: the player record is gone from prefsData.txt");
        if (folder.BestScore < known.BestScore) tally.Fault(plan, KillFault.BestScoreDown, $"{when}: best score {folder.BestScore}, {known.BestScore} was on disk before");
        if (known.TutorialDone && !folder.TutorialDone) tally.Fault(plan, KillFault.FileLost, $"{when}: the finished tutorial is no longer marked");
        known.Update(folder);
    }

    private static bool IsCorruptCopy(string name) => name.Contains(".corrupt-", StringComparison.Ordinal);

    private static bool IsWriteTemporary(string name) => !IsCorruptCopy(name);

    private static int Setting(string name, int fallback)
        => int.TryParse(Environment.GetEnvironmentVariable(name), NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) ? v : fallback;
}
