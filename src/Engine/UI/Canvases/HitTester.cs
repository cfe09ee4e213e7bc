using System.Numerics;
using Zendu.Engine.Core;
using Zendu.Engine.Frame;
using Zendu.Engine.Input;
using Zendu.Engine.UI.Controls;
using Zendu.Engine.UI.Graphics;
using Zendu.Engine.UI.Layout;
using Zendu.Engine.UI.Texts;

namespace Zendu.Engine.UI.Canvases;

/// <summary>
/// Finds the topmost raycast target under a reference point, in the same order the draw list
/// uses. Graphics take hits when they are raycast targets, enabled, inside every enclosing clip,
/// under a canvas with a raycaster and not below a fade group that lets hits through; transparent
/// graphics still take hits. Culled canvases take none.
/// </summary>
internal sealed class HitTester : UIVisitor
{
    private readonly UITree _tree = new();
    private Vector2 _point;
    private Graphic? _hit;

    public override bool SkipsTransparent => false;

    public RaycastResult Raycast(EngineHost host, Vector2 point)
    {
        _tree.Collect(host);
        _point = point;
        _hit = null;
        // The topmost unit that holds a hit wins; inside a unit the last hit in tree order does.
        for (var i = _tree.Count - 1; i >= 0 && _hit is null; i--)
        {
            _tree.WalkUnit(i, this);
        }
        if (_hit is null) return new RaycastResult(null, null, point, 0, 0);
        var canvas = _hit.Canvas;
        return new RaycastResult(_hit.GameObject, _hit, point, canvas?.SortingLayerValue ?? 0, canvas?.SortingOrder ?? 0);
    }

    public override void Visit(GameObject go, in UINode node)
    {
        if (!node.BlocksRaycasts || !node.Raycastable) return;
        if (node.HasClip && !node.Clip.Contains(_point)) return;
        if ((go.roles & TreeRoles.Graphic) == 0) return;
        var components = go.components;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if ((c.roles & TreeRoles.Graphic) == 0 || c is not Graphic { IsActiveAndEnabled: true, RaycastTarget: true } g) continue;
            if (Contains(node, _point)) _hit = g;
        }
    }

    /// <summary>Point inside the node's rectangle as mapped to reference points (any rotation).</summary>
    private static bool Contains(in UINode node, Vector2 p)
    {
        UITree.Corners(node.Rect, node.ToRef, out var a, out var b, out var c, out var d);
        var s1 = Cross(b - a, p - a);
        var s2 = Cross(c - b, p - b);
        var s3 = Cross(d - c, p - c);
        var s4 = Cross(a - d, p - d);
        var area = Cross(b - a, c - a);
        if (area == 0f) return false;
        // Same side of all four edges (either winding: a mirrored parent flips it).
        return (s1 >= 0 && s2 >= 0 && s3 >= 0 && s4 >= 0) || (s1 <= 0 && s2 <= 0 && s3 <= 0 && s4 <= 0);
    }

    private static float Cross(Vector2 u, Vector2 v) => u.X * v.Y - u.Y * v.X;
}
