/*
 * Adds up the results of killed runs that are handed to Ran one at a time and turns them into a
 * text summary in Report. One lock guards the counters, dictionaries and detail list, so lanes on
 * several threads may call Ran at once and Report prints totals that belong together. The
 * dictionaries start with a zero for each enum value, which the increments depend on and which
 * makes the summary show kinds that never occurred.
 */
using System.Globalization;
using System.Text;

namespace Zendu.Desktop.Tests.Crash;

/// <summary>The harness's counts across lanes: runs, where the kills landed, runs with faults of each kind and the first details.</summary>
internal sealed class KillTally
{
    /// <summary>
    /// Caps detail lines, not runs: the counts go on growing after the list is full, and one run
    /// with many faults can use up several places.
    /// </summary>
    private const int DetailsKept = 30;

    private readonly object _lock = new();
    private readonly Dictionary<KillFault, int> _faultRuns = Enum.GetValues<KillFault>().ToDictionary(f => f, _ => 0);
    private readonly Dictionary<KillMode, int> _modes = Enum.GetValues<KillMode>().ToDictionary(m => m, _ => 0);
    private readonly List<string> _details = new();
    private readonly Dictionary<SaveStage, int> _stages = Enum.GetValues<SaveStage>().ToDictionary(m => m, _ => 0);
    private int _runs;
    private int _timed;
    private int _inPause;
    private int _inWrite;
    private int _failedRuns;
    private int _maxBest;

    public int FailedRuns
    {
        get { lock (_lock) return _failedRuns; }
    }

    /// <summary>One run: its plan, how the kill went, the temporary files the kill left and what the checks found.</summary>
    public void Ran(KillPlan plan, KillOutcome outcome, IReadOnlyCollection<string> writesCut, IReadOnlyCollection<(KillFault Fault, string Detail)> faults, int best)
    {
        lock (_lock)
        {
            _runs++;
            _modes[plan.Mode]++;
            if (plan.Timed) _timed++;
            if (outcome.InPause) _inPause++;
            // Counted from the temporary files the caller passes in, apart from the stage in the
            // outcome, so the two figures need not agree.
            if (writesCut.Count > 0) _inWrite++;
            _stages[outcome.Stage]++;
            _maxBest = Math.Max(_maxBest, best);
            if (faults.Count == 0) return;
            _failedRuns++;
            // Counts runs per kind, not faults: a run with three Unreadable and one Leftover adds
            // 1 to each of the two kinds, so these counts can add up to more than the failed runs.
            foreach (var kind in faults.Select(f => f.Fault).Distinct()) _faultRuns[kind]++;
            foreach (var (fault, detail) in faults)
                if (_details.Count < DetailsKept) _details.Add($"{fault} at {plan}: {detail}");
        }
    }

    public string Report(TimeSpan wall, int seed, int lanes)
    {
        lock (_lock)
        {
            var s = new StringBuilder();
            s.AppendLine(CultureInfo.InvariantCulture, $"kill harness: seed {seed}, {lanes} lanes, {_runs} runs in {wall.TotalMinutes:0.0} min ({string.Join(", ", _modes.Select(m => $"{m.Key} {m.Value}"))}; {_timed} timed kills, {_runs - _timed} kills just after a pause command)");
            s.AppendLine(CultureInfo.InvariantCulture, $"kills while a pause (and its saves) ran: {_inPause}; kills that cut a file write short (temporary file left): {_inWrite}; highest best score on disk: {_maxBest}");
            s.AppendLine(CultureInfo.InvariantCulture, $"kills during a save (a write cut short, or one store file replaced and not the other): {_stages[SaveStage.InsideWrite] + _stages[SaveStage.BetweenWrites]}; where the kills landed: {string.Join(", ", _stages.Select(st => $"{st.Key} {st.Value}"))}");
            s.AppendLine(CultureInfo.InvariantCulture, $"runs with faults: {_failedRuns}; by kind: {string.Join(", ", _faultRuns.Select(f => $"{f.Key} {f.Value}"))}");
            foreach (var d in _details) s.AppendLine("  " + d);
            return s.ToString();
        }
    }
}
