namespace Zendu.Engine.Frame;

/// <summary>An engine system that the frame loop ticks once per frame in its phase.</summary>
public interface IFrameSystem
{
    FramePhase Phase { get; }

    void Tick();
}
