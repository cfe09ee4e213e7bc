using Zendu.Engine.Core;
using Zendu.Engine.Frame;
using Zendu.Engine.UI.Canvases;
using Zendu.Engine.UI.Controls;
using Zendu.Engine.UI.Graphics;
using Zendu.Engine.UI.Texts;

namespace Zendu.Engine.UI.Layout;

/// <summary>
/// Sizes its own rectangle to the minimum or preferred size of what is on its object (a text, a
/// layout group), per axis. It runs in the layout phase and whenever a rebuild is forced; it
/// writes the size only when it changed, so an animated size is not fought every frame.
/// </summary>
public sealed class ContentSizeFitter : Behaviour
{
    internal override TreeRoles Roles => TreeRoles.LayoutController;

    [SerializeField] private FitMode _horizontalFit = FitMode.Unconstrained;
    [SerializeField] private FitMode _verticalFit = FitMode.Unconstrained;

    private float _lastWidth = float.NaN;
    private float _lastHeight = float.NaN;
    internal bool dirty = true;

    public FitMode HorizontalFit { get => _horizontalFit; set { _horizontalFit = value; dirty = true; } }
    public FitMode VerticalFit { get => _verticalFit; set { _verticalFit = value; dirty = true; } }

    /// <summary>Sets the width now from what is on the object.</summary>
    public void SetLayoutHorizontal() => SetLayout(0, force: true);

    /// <summary>Sets the height now from what is on the object (a text's height depends on its current width).</summary>
    public void SetLayoutVertical() => SetLayout(1, force: true);

    internal void SetLayout(int axis, bool force)
    {
        var fit = axis == 0 ? _horizontalFit : _verticalFit;
        if (fit == FitMode.Unconstrained) return;
        var t = Transform;
        var size = fit == FitMode.MinSize ? LayoutUtility.GetMinSize(t, axis) : LayoutUtility.GetPreferredSize(t, axis);
        ref var last = ref axis == 0 ? ref _lastWidth : ref _lastHeight;
        if (!force && !dirty && last == size) return;
        last = size;
        RectTransformUtility.SetSizeWithCurrentAnchors(t, (RectTransformAxis)axis, size);
    }

    protected override void OnEnable()
    {
        dirty = true;
        Host.GetSystem<LayoutSystem>();
    }
}
