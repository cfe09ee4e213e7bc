using Zendu.Engine.Core;
using Zendu.Engine.UI.Canvases;
using Zendu.Engine.UI.Controls;
using Zendu.Engine.UI.Graphics;
using Zendu.Engine.UI.Texts;

namespace Zendu.Engine.UI.Layout;

/// <summary>
/// The sizes an object offers to layout, from the layout elements on it (texts, images, layout
/// groups, layout element overrides): the highest priority with an opinion wins, and among equal
/// priorities the largest value. Layout groups answer with what their last calculation found.
/// </summary>
public static class LayoutUtility
{
    private enum Kind { Min, Preferred, Flexible }

    public static float GetMinSize(RectTransform rect, int axis) => Property(rect, Kind.Min, axis);

    public static float GetPreferredSize(RectTransform rect, int axis)
        => MathF.Max(Property(rect, Kind.Min, axis), Property(rect, Kind.Preferred, axis));

    public static float GetFlexibleSize(RectTransform rect, int axis) => Property(rect, Kind.Flexible, axis);

    public static float GetMinWidth(RectTransform rect) => GetMinSize(rect, 0);
    public static float GetPreferredWidth(RectTransform rect) => GetPreferredSize(rect, 0);
    public static float GetFlexibleWidth(RectTransform rect) => GetFlexibleSize(rect, 0);
    public static float GetMinHeight(RectTransform rect) => GetMinSize(rect, 1);
    public static float GetPreferredHeight(RectTransform rect) => GetPreferredSize(rect, 1);
    public static float GetFlexibleHeight(RectTransform rect) => GetFlexibleSize(rect, 1);

    /// <summary>True when an enabled layout element on the object takes it out of layout.</summary>
    public static bool IgnoresLayout(RectTransform rect)
    {
        foreach (var c in rect.GameObject.components)
            if (c is LayoutElement { IsActiveAndEnabled: true, IgnoreLayout: true }) return true;
        return false;
    }

    private static float Property(RectTransform rect, Kind kind, int axis)
    {
        var value = 0f;
        var priority = int.MinValue;
        var components = rect.GameObject.components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not ILayoutElement e || components[i] is Behaviour { IsActiveAndEnabled: false }) continue;
            var v = (kind, axis) switch
            {
                (Kind.Min, 0) => e.MinWidth,
                (Kind.Min, _) => e.MinHeight,
                (Kind.Preferred, 0) => e.PreferredWidth,
                (Kind.Preferred, _) => e.PreferredHeight,
                (_, 0) => e.FlexibleWidth,
                _ => e.FlexibleHeight,
            };
            if (v < 0f) continue;
            var p = e.LayoutPriority;
            if (p > priority)
            {
                value = v;
                priority = p;
            }
            else if (p == priority && v > value)
            {
                value = v;
            }
        }
        return value;
    }
}
