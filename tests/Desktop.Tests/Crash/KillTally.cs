using System.Globalization;
using System.Text;

namespace Zendu.Desktop.Tests.Crash;

/// <summary>The harness's counts across lanes: runs, where the kills landed, faults of each kind with their first details.</summary>
internal sealed class KillTally
{
    private const int DetailsKept = 20;

    private readonly object _lock = new();
    private readonly Dictionary<KillFault, int> _faults = Enum.GetValues<KillFault>().ToDictionary(f => f, _ => 0);
    private readonly List<string> _details = new();
    private readonly Dictionary<KillMode, int> _modes = Enum.GetValues<KillMode>().ToDictionary(m => m, _ => 0);
    private int _runs;
    private int _inPause;
    private int _inWrite;
    private int _maxBest;

    public int Faults
    {
        get { lock (_lock) return _faults.Values.Sum(); }
    }

    public void Ran(KillPlan plan, KillOutcome outcome, IReadOnlyCollection<string> writesCut)
    {
        lock (_lock)
        {
            _runs++;
            _modes[plan.Mode]++;
            if (outcome.InPause) _inPause++;
            if (writesCut.Count > 0) _inWrite++;
        }
    }

    public void Best(int best)
    {
        lock (_lock) _maxBest = Math.Max(_maxBest, best);
    }

    public void Fault(KillPlan plan, KillFault fault, string detail)
    {
        lock (_lock)
        {
            _faults[fault]++;
            if (_details.Count < DetailsKept) _details.Add($"{fault} at {plan}: {detail}");
        }
    }

    public string Report(TimeSpan wall, int seed, int lanes)
    {
        lock (_lock)
        {
            var s = new StringBuilder();
            s.AppendLine(CultureInfo.InvariantCulture, $"kill harness: seed {seed}, {lanes} lanes, {_runs} runs in {wall.TotalMinutes:0.0} min ({string.Join(", ", _modes.Select(m => $"{m.Key} {m.Value}"))})");
            s.AppendLine(CultureInfo.InvariantCulture, $"kills while a pause save ran: {_inPause}; kills that cut a file write short (temporary file left): {_inWrite}; highest best score seen: {_maxBest}");
            s.AppendLine("faults: " + string.Join(", ", _faults.Select(f => $"{f.Key} {f.Value}")));
            foreach (var d in _details) s.AppendLine("  " + d);
            return s.ToString();
        }
    }
}
