namespace Zendu.Engine.Timing;

/// <summary>A clock that only moves when told to: tests and fixed-step automation drive it.</summary>
public sealed class ManualClock : IClock
{
    public double Seconds { get; private set; }

    public void Advance(double seconds)
    {
        if (seconds < 0) throw new ArgumentOutOfRangeException(nameof(seconds), "A clock never goes back.");
        Seconds += seconds;
    }
}
