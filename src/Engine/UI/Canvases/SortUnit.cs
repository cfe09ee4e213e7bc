using Zendu.Engine.Core;
using Zendu.Engine.Particles;
using Zendu.Engine.UI.Controls;
using Zendu.Engine.UI.Graphics;
using Zendu.Engine.UI.Layout;
using Zendu.Engine.UI.Texts;

namespace Zendu.Engine.UI.Canvases;

/// <summary>
/// One independently sorted piece of the frame: a root canvas, a nested canvas that overrides
/// sorting, or a particle emitter.
/// </summary>
internal struct SortUnit
{
    public GameObject Object;
    public Canvas? Canvas;
    public ParticleEmitter? Emitter;
    /// <summary>For canvases the state above the object (the walk enters it again); for emitters the state at it.</summary>
    public UINode State;
    public int Group;
    public float CameraDepth;
    public int LayerValue;
    public int Order;
    public int TreeIndex;

    /// <summary>Back-to-front order: cameras before overlays, camera depth, sorting layer, sorting order, tree order.</summary>
    public static int Compare(in SortUnit a, in SortUnit b)
    {
        if (a.Group != b.Group) return a.Group.CompareTo(b.Group);
        if (a.CameraDepth != b.CameraDepth) return a.CameraDepth.CompareTo(b.CameraDepth);
        if (a.LayerValue != b.LayerValue) return a.LayerValue.CompareTo(b.LayerValue);
        if (a.Order != b.Order) return a.Order.CompareTo(b.Order);
        return a.TreeIndex.CompareTo(b.TreeIndex);
    }
}
