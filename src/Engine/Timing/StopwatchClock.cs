using System.Diagnostics;

namespace Zendu.Engine.Timing;

/// <summary>Wall-clock seconds since the clock was made.</summary>
public sealed class StopwatchClock : IClock
{
    private readonly long _start = Stopwatch.GetTimestamp();

    public double Seconds => Stopwatch.GetElapsedTime(_start).TotalSeconds;
}
