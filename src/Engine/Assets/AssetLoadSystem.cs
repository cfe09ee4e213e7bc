using Zendu.Engine.Frame;

namespace Zendu.Engine.Assets;

/// <summary>Finishes asynchronous loads at the start of the frame after they were asked for.</summary>
internal sealed class AssetLoadSystem : IFrameSystem
{
    public FramePhase Phase => FramePhase.Input;

    public void Tick() => EngineHost.Current.Assets.CompletePending();
}
