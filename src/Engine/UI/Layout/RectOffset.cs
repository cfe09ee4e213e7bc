/*
 * Holds four side widths that are stored as given, with no range check, so negative values pass
 * through. The sums are worked out on each read and so follow the setters at once.
 */
using Zendu.Engine.Core;
using Zendu.Engine.UI.Canvases;
using Zendu.Engine.UI.Controls;
using Zendu.Engine.UI.Graphics;
using Zendu.Engine.UI.Texts;

namespace Zendu.Engine.UI.Layout;

/// <summary>Padding inside a layout group's rectangle, in its units.</summary>
[Serializable]
public sealed class RectOffset
{
    [SerializeField] private float _left;
    [SerializeField] private float _right;
    [SerializeField] private float _top;
    [SerializeField] private float _bottom;

    public RectOffset() { }

    public RectOffset(float left, float right, float top, float bottom)
    {
        _left = left;
        _right = right;
        _top = top;
        _bottom = bottom;
    }

    public float Left { get => _left; set => _left = value; }
    public float Right { get => _right; set => _right = value; }
    public float Top { get => _top; set => _top = value; }
    public float Bottom { get => _bottom; set => _bottom = value; }
    /// <summary>
    /// What the left and right sides take from a width together: 10 and 15 give 25, and -5 and 5
    /// cancel to 0.
    /// </summary>
    public float Horizontal => _left + _right;
    public float Vertical => _top + _bottom;

    public override string ToString() => $"(left {_left}, right {_right}, top {_top}, bottom {_bottom})";
}
