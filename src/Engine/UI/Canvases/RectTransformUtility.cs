using System.Numerics;
using Zendu.Engine.Core;
using Zendu.Engine.Math;
using Zendu.Engine.Rendering;
using Zendu.Engine.UI.Controls;
using Zendu.Engine.UI.Graphics;
using Zendu.Engine.UI.Layout;
using Zendu.Engine.UI.Texts;

namespace Zendu.Engine.UI.Canvases;

/// <summary>
/// Rectangle helpers: sizing along one axis, placing against a parent edge, and mapping between an
/// object's local space and reference points (origin top-left of the layout, y down) through the
/// root canvas it is drawn in.
/// </summary>
public static class RectTransformUtility
{
    public static float Get(Vector2 v, int axis) => axis == 0 ? v.X : v.Y;

    public static Vector2 With(Vector2 v, int axis, float value) => axis == 0 ? new Vector2(value, v.Y) : new Vector2(v.X, value);

    /// <summary>Sets the size along an axis, keeping the anchors and the pivot's place.</summary>
    public static void SetSizeWithCurrentAnchors(RectTransform t, RectTransformAxis axis, float size)
    {
        var a = (int)axis;
        var parentSize = t.Parent is null ? 0f : Get(t.Parent.Rect.size, a);
        var span = Get(t.AnchorMax, a) - Get(t.AnchorMin, a);
        t.SizeDelta = With(t.SizeDelta, a, size - parentSize * span);
    }

    /// <summary>Anchors the rectangle to one parent edge, <paramref name="inset"/> units in, with <paramref name="size"/> along that axis.</summary>
    public static void SetInsetAndSizeFromParentEdge(RectTransform t, RectTransformEdge edge, float inset, float size)
    {
        var axis = edge is RectTransformEdge.Top or RectTransformEdge.Bottom ? 1 : 0;
        var end = edge is RectTransformEdge.Top or RectTransformEdge.Right;
        var anchor = end ? 1f : 0f;
        t.AnchorMin = With(t.AnchorMin, axis, anchor);
        t.AnchorMax = With(t.AnchorMax, axis, anchor);
        t.SizeDelta = With(t.SizeDelta, axis, size);
        var pivot = Get(t.Pivot, axis);
        var position = end ? -inset - size * (1f - pivot) : inset + size * pivot;
        t.AnchoredPosition = With(t.AnchoredPosition, axis, position);
    }

    /// <summary>Maps the object's local points to reference points, through its root canvas (the overlay mapping outside canvases).</summary>
    public static Matrix3x2 GetLocalToReferenceMatrix(RectTransform t) => t.LocalToWorldMatrix * WorldToReference(t);

    /// <summary>The world-to-reference mapping of the root canvas above <paramref name="t"/>.</summary>
    public static Matrix3x2 WorldToReference(RectTransform t)
    {
        var root = Canvas.OutermostFrom(t);
        if (root is not null)
        {
            CanvasDriver.TryGetScreenArea(root, out _, out _, out _, out var camera);
            if (camera is not null) return camera.WorldToReferenceMatrix;
        }
        return Camera.ScreenToReference(t.GameObject.Host);
    }

    /// <summary>The axis-aligned bounds of the object's rectangle in reference points.</summary>
    public static Rect GetReferenceBounds(RectTransform t) => UITree.Bounds(t.Rect, GetLocalToReferenceMatrix(t));

    /// <summary>The local point (pivot at the origin, y up) at a reference point; false when the mapping cannot be inverted.</summary>
    public static bool ReferencePointToLocalPoint(RectTransform t, Vector2 referencePoint, out Vector2 local)
    {
        if (!Matrix3x2.Invert(GetLocalToReferenceMatrix(t), out var inverse))
        {
            local = Vector2.Zero;
            return false;
        }
        local = Vector2.Transform(referencePoint, inverse);
        return true;
    }

    public static bool RectangleContainsReferencePoint(RectTransform t, Vector2 referencePoint)
        => ReferencePointToLocalPoint(t, referencePoint, out var local) && t.Rect.Contains(local);
}
