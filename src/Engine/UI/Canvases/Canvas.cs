using Zendu.Engine.Core;
using Zendu.Engine.Frame;
using Zendu.Engine.Rendering;
using Zendu.Engine.UI.Controls;
using Zendu.Engine.UI.Graphics;
using Zendu.Engine.UI.Layout;
using Zendu.Engine.UI.Texts;

namespace Zendu.Engine.UI.Canvases;

/// <summary>
/// The area UI graphics are drawn in. A canvas with no enabled canvas above it is a root canvas:
/// its render mode, camera and scaler decide where it lands on screen, and its rectangle is driven
/// to cover the screen (or its camera's view). A nested canvas draws as part of its parent in tree
/// order, unless it overrides sorting: then it sorts on its own by sorting layer and order.
/// Canvases through a camera are drawn first (by camera depth), overlay canvases over them.
/// </summary>
public sealed class Canvas : Behaviour
{
    internal override TreeRoles Roles => TreeRoles.Canvas;

    [SerializeField] private RenderMode _renderMode = RenderMode.ScreenSpaceOverlay;
    [SerializeField] private Camera? _worldCamera;
    [SerializeField] private string _sortingLayerName = SortingLayers.Default;
    [SerializeField] private int _sortingOrder;
    [SerializeField] private bool _overrideSorting;
    [SerializeField] private float _planeDistance = 100f;
    [SerializeField] private float _scaleFactor = 1f;

    /// <summary>The state this canvas was last entered with as a unit's root, and the draw-list build that did.</summary>
    internal UINode drawnEntry;
    internal int drawnEntryIn = -1;

    public RenderMode RenderMode { get => _renderMode; set => SetLook(ref _renderMode, value); }

    /// <summary>The camera of a camera or world-space canvas; without one a camera canvas draws as an overlay.</summary>
    public Camera? WorldCamera { get => _worldCamera; set => SetLook(ref _worldCamera, value); }

    public string SortingLayerName { get => _sortingLayerName; set => SetLook(ref _sortingLayerName, value ?? SortingLayers.Default); }

    /// <summary>Position of <see cref="SortingLayerName"/> in <see cref="SortingLayers"/>.</summary>
    public int SortingLayerValue => SortingLayers.ValueOf(Host, _sortingLayerName);

    public int SortingOrder { get => _sortingOrder; set => SetLook(ref _sortingOrder, value); }

    /// <summary>A nested canvas with this set sorts on its own instead of drawing inside its parent.</summary>
    public bool OverrideSorting { get => _overrideSorting; set => SetLook(ref _overrideSorting, value); }

    /// <summary>Kept for templates; the orthographic UI camera does not use a distance.</summary>
    public float PlaneDistance { get => _planeDistance; set => SetLook(ref _planeDistance, value); }

    /// <summary>Screen units per canvas unit of a root canvas (set by its scaler when it has one).</summary>
    public float ScaleFactor { get => _scaleFactor; set => SetLook(ref _scaleFactor, System.Math.Max(0.0001f, value)); }

    /// <summary>True when no enabled canvas is above this one.</summary>
    public bool IsRootCanvas => NearestFrom(Transform.Parent) is null;

    /// <summary>The outermost enabled canvas that holds this one (itself when it is a root).</summary>
    public Canvas RootCanvas => OutermostFrom(Transform.Parent) ?? this;

    /// <summary>The first enabled canvas on <paramref name="t"/> or above it.</summary>
    internal static Canvas? NearestFrom(RectTransform? t)
    {
        for (; t is not null; t = t.Parent)
            if (EnabledOn(t) is { } canvas) return canvas;
        return null;
    }

    /// <summary>The last enabled canvas on <paramref name="t"/> or above it (the root canvas it is drawn in).</summary>
    internal static Canvas? OutermostFrom(RectTransform? t)
    {
        Canvas? root = null;
        for (; t is not null; t = t.Parent)
            root = EnabledOn(t) ?? root;
        return root;
    }

    private static Canvas? EnabledOn(RectTransform t)
    {
        var go = t.GameObject;
        if ((go.roles & TreeRoles.Canvas) == 0) return null;
        var components = go.components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is Canvas { IsActiveAndEnabled: true } canvas) return canvas;
        return null;
    }

    /// <summary>True when this canvas is drawn as its own sorting unit (a root, or a nested canvas overriding sorting).</summary>
    public bool SortsOnItsOwn => _overrideSorting || IsRootCanvas;

    /// <summary>
    /// Makes this canvas sort on its own just above a view of order <paramref name="baseOrder"/>:
    /// order = base + sibling index + 1 (the third child of a view of order 200 gets 203).
    /// </summary>
    public int SortAbove(int baseOrder)
    {
        _overrideSorting = true;
        _sortingOrder = baseOrder + Transform.GetSiblingIndex() + 1;
        return _sortingOrder;
    }

    /// <summary>Runs the layout of every canvas now (root canvases are placed, layout groups and size fitters settle).</summary>
    public static void ForceUpdateCanvases() => EngineHost.Current.GetSystem<LayoutSystem>().Run(force: false);

    protected override void OnEnable()
    {
        var host = Host;
        host.GetSystem<LayoutSystem>();
        host.GetSystem<DrawListSystem>();
        if (IsRootCanvas) CanvasDriver.Drive(this);
    }
}
