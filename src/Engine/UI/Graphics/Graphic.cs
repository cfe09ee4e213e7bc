using Zendu.Engine.Core;
using Zendu.Engine.Frame;
using Zendu.Engine.Math;
using Zendu.Engine.Rendering;
using Zendu.Engine.UI.Canvases;
using Zendu.Engine.UI.Controls;
using Zendu.Engine.UI.Layout;
using Zendu.Engine.UI.Texts;

namespace Zendu.Engine.UI.Graphics;

/// <summary>
/// Base of drawn UI components: a colour, a material, and whether it takes pointer hits. It is
/// drawn only beneath an enabled <see cref="Canvas"/>, in tree order inside that canvas.
/// </summary>
public abstract class Graphic : Behaviour
{
    internal override TreeRoles Roles => TreeRoles.Graphic;

    [SerializeField] private Color _color = Color.white;
    [SerializeField] private Material? _material;
    [SerializeField] private bool _raycastTarget = true;

    /// <summary>The selectable whose state tints this graphic (a button's look), if any.</summary>
    internal Selectable? tintSource;

    /// <summary>Alpha a toggle puts on its check mark: 1 shown, 0 hidden.</summary>
    private float _rendererAlpha = 1f;

    public Color Color { get => _color; set => SetLook(ref _color, value); }
    public Material? Material { get => _material; set => SetLook(ref _material, value); }

    /// <summary>Takes pointer hits (even when fully transparent) unless a fade group lets them through.</summary>
    public bool RaycastTarget { get => _raycastTarget; set => _raycastTarget = value; }

    /// <summary>The nearest enabled canvas above (or on) this object, or null.</summary>
    public Canvas? Canvas => Canvas.NearestFrom(Transform);

    /// <summary>True when the last built draw list drew this graphic (not culled, not transparent, on screen).</summary>
    public bool IsDrawn => Host.TryGetSystem<DrawListSystem>(out var s) && s!.Draws(this);

    /// <summary>Tells the graphic that what it draws must be rebuilt (texts re-run their layout).</summary>
    public virtual void SetVerticesDirty() { }

    /// <summary>Tells layout groups and size fitters above that this element's preferred size may have changed.</summary>
    public void SetLayoutDirty() => LayoutRebuilder.MarkLayoutForRebuild(Transform);

    internal float RendererAlpha { get => _rendererAlpha; set => SetLook(ref _rendererAlpha, value); }

    /// <summary>The colour drawn: own colour, the selectable tint and the toggle alpha, before fade groups.</summary>
    internal Color DrawColor(bool groupInteractable)
    {
        var c = _color;
        if (tintSource is not null && EngineObject.IsAlive(tintSource)) c *= tintSource.TintFor(groupInteractable);
        if (_rendererAlpha != 1f) c = c.WithAlpha(c.a * _rendererAlpha);
        return c;
    }

    /// <summary>Writes this graphic's commands; the node carries its placement, fade and clip.</summary>
    internal virtual void Populate(DrawListBuilder builder, in UINode node) { }
}
