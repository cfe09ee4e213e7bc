namespace Zendu.Engine.Timing;

/// <summary>A source of monotonic seconds that the host reads once per frame.</summary>
public interface IClock
{
    double Seconds { get; }
}
