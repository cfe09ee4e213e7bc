/*
 * Moves and resizes UI rectangles by copying a vector property, changing one component and
 * assigning the whole vector back, and computes row offsets for evenly spaced lists.
 */
using System.Numerics;
using Zendu.Engine.Core;

namespace Zendu.Core.Extensions;

/// <summary>Anchored-position and size helpers for UI rectangles.</summary>
public static class UIExtension
{
    public static void SetAnchoredPosition3D(this RectTransform transform, Vector3 pos) => transform.AnchoredPosition3D = pos;

    /// <summary>
    /// X is replaced in a copy, so Y and Z keep their current values.
    /// </summary>
    public static void SetAnchoredPosition3D_X(this RectTransform transform, float x)
        => transform.AnchoredPosition3D = transform.AnchoredPosition3D with { X = x };

    public static void SetAnchoredPosition3D_Y(this RectTransform transform, float y)
        => transform.AnchoredPosition3D = transform.AnchoredPosition3D with { Y = y };

    /// <summary>
    /// Relative to the current Y, so repeated calls add up.
    /// </summary>
    public static void AddAnchoredPosition3D_Y(this RectTransform transform, float y)
        => transform.SetAnchoredPosition3D_Y(transform.AnchoredPosition3D.Y + y);

    /// <summary>Sets the size-delta height, keeping the width.</summary>
    public static void SetHeight(this RectTransform trans, float height) => trans.SizeDelta = trans.SizeDelta with { Y = height };

    /// <summary>The offset of item <paramref name="index"/> in a list of equal rows.</summary>
    public static float GetItemPosition(int index, float startPosition, float itemHeight, float spacing)
        => index * itemHeight + startPosition + index * spacing;

    /// <summary>
    /// The result depends on the four numbers alone: index 2, start 10, height 50 and spacing 5
    /// give 100 + 10 + 10 = 120.
    /// </summary>
    public static float GetItemPosition<T>(this IReadOnlyCollection<T> collection, int index, float startPosition, float itemHeight, float spacing)
        => GetItemPosition(index, startPosition, itemHeight, spacing);
}
