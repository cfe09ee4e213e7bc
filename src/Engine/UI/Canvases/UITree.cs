using System.Numerics;
using Zendu.Engine.Core;
using Zendu.Engine.Frame;
using Zendu.Engine.Math;
using Zendu.Engine.Particles;
using Zendu.Engine.Rendering;
using Zendu.Engine.Scenes;
using Zendu.Engine.UI.Controls;
using Zendu.Engine.UI.Graphics;
using Zendu.Engine.UI.Layout;
using Zendu.Engine.UI.Texts;

namespace Zendu.Engine.UI.Canvases;

/// <summary>
/// The walk behind both the draw list and pointer hit-testing, so both see the same order. A first
/// pass collects the sorting units (root canvases, nested canvases that override sorting, particle
/// emitters) with the state above each, in tree order over every loaded scene; it visits only the
/// objects that can make a unit and their parents, found again only when the trees' arrangement
/// changed. The units are sorted back to front; then each canvas unit is walked on its own,
/// skipping the units inside it.
/// Culling: a canvas drawn through a camera is skipped when the camera does not draw its object's
/// layer (or is disabled), and so is everything beneath it; overlay canvases are never culled.
/// Allocates nothing once its unit array has grown to the tree's size.
/// </summary>
internal sealed class UITree
{
    private SortUnit[] _units = new SortUnit[16];
    private int _count;
    private int _treeIndex;
    // The only objects that can make a unit.
    private readonly RoleHolders _candidates = new(TreeRoles.Canvas | TreeRoles.Emitter);
    private readonly TreePath _path = new();

    public int Count => _count;

    public ref SortUnit this[int index] => ref _units[index];

    /// <summary>Collects and sorts the units of the host's loaded scenes.</summary>
    public void Collect(EngineHost host)
    {
        var old = _count;
        _count = 0;
        _treeIndex = 0;
        _candidates.Refresh(host);
        var top = UINode.Top(host);
        _path.Clear();
        for (var i = 0; i < _candidates.Count; i++)
        {
            var go = _candidates[i];
            if (_path.Reach(go, top, out var above)) CollectAt(go, above);
            else _path.PushClosed(go);
        }
        if (old > _count) Array.Clear(_units, _count, old - _count);
        Sort();
    }

    /// <summary>The units <paramref name="go"/> makes, given the state above it; it then stands on the path for the candidates below it.</summary>
    private void CollectAt(GameObject go, in UINode parent)
    {
        if (!Enter(go, parent, out var node, out var unitCanvas))
        {
            _path.PushClosed(go);
            return;
        }
        if (unitCanvas is not null)
        {
            ref var u = ref AddUnit(go, parent, node);
            u.Canvas = unitCanvas;
            u.LayerValue = unitCanvas.SortingLayerValue;
            u.Order = unitCanvas.SortingOrder;
        }
        // An emitter is culled by its own layer, as a renderer of its own.
        var emitters = (go.roles & TreeRoles.Emitter) != 0 && (node.Camera is null || node.Camera.Draws(go.Layer));
        var components = go.components;
        for (var i = 0; emitters && i < components.Count; i++)
        {
            if (components[i] is not ParticleEmitter { IsActiveAndEnabled: true } emitter) continue;
            ref var u = ref AddUnit(go, node, node);
            u.Emitter = emitter;
            u.LayerValue = SortingLayers.ValueOf(emitter.Host, emitter.SortingLayerName);
            u.Order = emitter.SortingOrder;
        }
        _path.Push(go, node);
    }

    private ref SortUnit AddUnit(GameObject go, in UINode state, in UINode at)
    {
        if (_count == _units.Length) Array.Resize(ref _units, _units.Length * 2);
        ref var u = ref _units[_count++];
        u = default;
        u.Object = go;
        u.State = state;
        u.Group = at.Group;
        u.CameraDepth = at.Camera?.Depth ?? 0f;
        u.TreeIndex = _treeIndex++;
        return ref u;
    }

    /// <summary>Insertion sort: stable, allocation-free, and quick on the nearly sorted lists frames produce.</summary>
    private void Sort()
    {
        for (var i = 1; i < _count; i++)
        {
            var item = _units[i];
            var j = i - 1;
            while (j >= 0 && SortUnit.Compare(_units[j], item) > 0)
            {
                _units[j + 1] = _units[j];
                j--;
            }
            _units[j + 1] = item;
        }
    }

    /// <summary>Walks the canvas unit at <paramref name="index"/> in tree order.</summary>
    public void WalkUnit(int index, UIVisitor visitor)
    {
        ref var u = ref _units[index];
        if (u.Canvas is null) return;
        Walk(u.Object, u.State, unitStart: true, visitor);
    }

    private static void Walk(GameObject go, in UINode parent, bool unitStart, UIVisitor visitor)
    {
        if (!Enter(go, parent, out var node, out var unitCanvas)) return;
        if (!unitStart && unitCanvas is not null) return;
        if (visitor.SkipsTransparent && node.Alpha <= 0f) return;
        var begun = visitor.BeginSubtree(go, node);
        visitor.Visit(go, node);
        var children = go.Transform.children;
        if (children.Count > 0) WalkChildren(go, children, node, visitor);
        visitor.EndSubtree(go, begun);
    }

    private static void WalkChildren(GameObject go, List<RectTransform> children, in UINode node, UIVisitor visitor)
    {
        if (!HasMask(go, out var padding))
        {
            WalkChildren(children, node, visitor);
            return;
        }
        var clipped = node;
        if (!ApplyMask(ref clipped, padding)) return;
        visitor.PushClip(clipped.Clip);
        WalkChildren(children, clipped, visitor);
        visitor.PopClip();
    }

    private static void WalkChildren(List<RectTransform> children, in UINode state, UIVisitor visitor)
    {
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i].GameObject;
            // Most of a tree's inactive objects are whole pooled or hidden subtrees.
            if (child.activeInHierarchy && !visitor.TryRepeat(child)) Walk(child, state, false, visitor);
        }
    }

    /// <summary>
    /// The state at <paramref name="go"/> from the state above it; false when the object and its
    /// subtree take no part (inactive or culled). <paramref name="unitCanvas"/> is the canvas that
    /// makes the object a sorting unit of its own, if any.
    /// </summary>
    internal static bool Enter(GameObject go, in UINode parent, out UINode node, out Canvas? unitCanvas)
    {
        node = parent;
        unitCanvas = null;
        if (!go.activeInHierarchy) return false;
        Canvas? canvas = null;
        CanvasGroup? group = null;
        var raycaster = false;
        var components = go.components;
        var n = (go.roles & (TreeRoles.Canvas | TreeRoles.CanvasGroup | TreeRoles.Raycaster)) != 0 ? components.Count : 0;
        for (var i = 0; i < n; i++)
        {
            switch (components[i])
            {
                case Canvas { IsActiveAndEnabled: true } c: canvas ??= c; break;
                case CanvasGroup { IsActiveAndEnabled: true } g: group ??= g; break;
                case GraphicRaycaster { IsActiveAndEnabled: true }: raycaster = true; break;
            }
        }

        // A root canvas is placed before it is measured, so a walk right after a change of render
        // mode, camera or screen size sees the canvas where the next frame will put it.
        if (canvas is not null && !parent.InCanvas) CanvasDriver.Drive(canvas);
        var t = go.Transform;
        node.Rect = t.RectIn(parent.Rect);
        node.ToWorld = t.LocalToParentIn(parent.Rect) * parent.ToWorld;

        if (canvas is not null)
        {
            if (!parent.InCanvas)
            {
                if (!EnterRoot(canvas, go.Layer, ref node)) return false;
                unitCanvas = canvas;
            }
            else
            {
                if (node.Camera is not null && !node.Camera.Draws(go.Layer)) return false;
                if (canvas.OverrideSorting) unitCanvas = canvas;
            }
            node.Raycastable = raycaster;
        }
        node.ToRef = node.ToWorld * node.WorldToRef;

        if (group is not null)
        {
            if (group.IgnoreParentGroups)
            {
                node.Alpha = group.Alpha;
                node.Interactable = group.Interactable;
                node.BlocksRaycasts = group.BlocksRaycasts;
            }
            else
            {
                node.Alpha *= group.Alpha;
                node.Interactable &= group.Interactable;
                node.BlocksRaycasts &= group.BlocksRaycasts;
            }
        }
        return true;
    }

    private static bool EnterRoot(Canvas canvas, int layer, ref UINode node)
    {
        CanvasDriver.TryGetScreenArea(canvas, out _, out _, out _, out var camera);
        node.InCanvas = true;
        node.HasClip = false;
        if (camera is not null)
        {
            if (!camera.IsActiveAndEnabled || !camera.Draws(layer)) return false;
            node.Camera = camera;
            node.Group = 0;
            node.WorldToRef = camera.WorldToReferenceMatrix;
        }
        else
        {
            node.Camera = null;
            node.Group = 1;
            node.WorldToRef = Camera.ScreenToReference(canvas.Host);
        }
        return true;
    }

    internal static bool HasMask(GameObject go, out Vector4 padding)
    {
        padding = default;
        if ((go.roles & TreeRoles.Mask) == 0) return false;
        var components = go.components;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case RectMask2D { IsActiveAndEnabled: true } r:
                    padding = r.Padding;
                    return true;
                case Mask { IsActiveAndEnabled: true }:
                    padding = default;
                    return true;
            }
        }
        padding = default;
        return false;
    }

    /// <summary>Narrows the clip to the node's rectangle on screen; false when nothing is left.</summary>
    internal static bool ApplyMask(ref UINode node, in Vector4 padding)
    {
        if (!node.InCanvas) return true;
        var local = node.Rect;
        if (padding != Vector4.Zero)
            local = Rect.MinMax(local.xMin + padding.X, local.yMin + padding.Y, local.xMax - padding.Z, local.yMax - padding.W);
        var r = Bounds(local, node.ToRef);
        if (node.HasClip) r = Intersect(r, node.Clip);
        node.Clip = r;
        node.HasClip = true;
        return r.width > 0f && r.height > 0f;
    }

    /// <summary>Axis-aligned bounds of a local rectangle mapped by <paramref name="m"/>.</summary>
    internal static Rect Bounds(in Rect local, in Matrix3x2 m)
    {
        Corners(local, m, out var a, out var b, out var c, out var d);
        return Bounds(a, b, c, d);
    }

    /// <summary>Axis-aligned bounds of four points.</summary>
    internal static Rect Bounds(Vector2 a, Vector2 b, Vector2 c, Vector2 d)
    {
        var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        return Rect.MinMax(min.X, min.Y, max.X, max.Y);
    }

    /// <summary>The corners of a local rectangle mapped by <paramref name="m"/>: (xMin, yMin), (xMin, yMax), (xMax, yMax), (xMax, yMin).</summary>
    internal static void Corners(in Rect local, in Matrix3x2 m, out Vector2 a, out Vector2 b, out Vector2 c, out Vector2 d)
        => Corners(local.xMin, local.yMin, local.xMax, local.yMax, m, out a, out b, out c, out d);

    /// <summary>The corners of the local box (x0, y0)-(x1, y1) mapped by <paramref name="m"/>, in the same order.</summary>
    internal static void Corners(float x0, float y0, float x1, float y1, in Matrix3x2 m, out Vector2 a, out Vector2 b, out Vector2 c, out Vector2 d)
    {
        a = Vector2.Transform(new Vector2(x0, y0), m);
        b = Vector2.Transform(new Vector2(x0, y1), m);
        c = Vector2.Transform(new Vector2(x1, y1), m);
        d = Vector2.Transform(new Vector2(x1, y0), m);
    }

    internal static Rect Intersect(in Rect a, in Rect b)
    {
        var xMin = MathF.Max(a.xMin, b.xMin);
        var yMin = MathF.Max(a.yMin, b.yMin);
        var xMax = MathF.Min(a.xMax, b.xMax);
        var yMax = MathF.Min(a.yMax, b.yMax);
        return xMax <= xMin || yMax <= yMin ? new Rect(xMin, yMin, 0f, 0f) : Rect.MinMax(xMin, yMin, xMax, yMax);
    }
}
