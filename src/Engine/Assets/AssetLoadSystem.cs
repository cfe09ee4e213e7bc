using Zendu.Engine.Frame;

namespace Zendu.Engine.Assets;

/// <summary>Finishes asynchronous loads at the start of the frame after they were asked for.</summary>
internal sealed class AssetLoadSystem(EngineHost host) : IHostSystem<AssetLoadSystem>, IActivityReporter
{
    public static AssetLoadSystem Create(EngineHost host) => new(host);

    public FramePhase Phase => FramePhase.Input;

    public void Tick() => host.Assets.CompletePending();

    public void ReportActivity(FrameActivity activity)
    {
        if (host.Assets.HasPending) activity.KeepAwake();
    }
}
