using Zendu.Engine.Particles;

namespace Zendu.UI.Framework;

/// <summary>Keeps every particle emitter beneath it drawn just above the view that holds it.</summary>
public sealed class ParticleLayer : BaseAutoLayer
{
    /// <summary>The emitters beneath, found again at every refresh.</summary>
    public readonly List<ParticleEmitter> particleSystems = new();

    public override void RefreshLayer(int targetLayer)
    {
        particleSystems.Clear();
        GameObject.GetComponentsInChildren(particleSystems, includeInactive: true);
        var order = targetLayer + Transform.GetSiblingIndex() + 1;
        foreach (var emitter in particleSystems)
        {
            emitter.SortingLayerName = UIManager.LAYER_FORWARD_UI;
            emitter.SortingOrder = order;
        }
    }
}
