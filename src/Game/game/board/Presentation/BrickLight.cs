using System.Numerics;
using Zendu.Engine.Core;

namespace Zendu.Game.Board.Presentation;

/// <summary>
/// The outline of one brick of a selected group: an edge strip on each side whose neighbour is not
/// in the group, and a corner piece wherever two shown edges meet. Strips run between the shown
/// corners, so the pieces of neighbouring bricks join into one line around the group.
/// </summary>
public sealed class BrickLight : Behaviour
{
    public RectTransform? left, right, top, bottom;
    public RectTransform? leftTop, rightTop, leftBottom, rightBottom;

    /// <summary>Edge length of a corner piece; a strip next to a shown corner starts this far from the end.</summary>
    public float cornerSize = 32f;

    /// <summary>How far in from a piece's outer edge its line runs (half a strip's thickness).</summary>
    public float lineInset = 8f;

    /// <summary>Strip ends that run on into an inner bend of the group; cleared by <see cref="HideAll"/>.</summary>
    [NonSerialized] public LightBends bends;

    [SerializeField] private bool _left, _right, _top, _bottom;

    public bool Left { get => IsShown(left); set => SetEdge(left, ref _left, value); }
    public bool Right { get => IsShown(right); set => SetEdge(right, ref _right, value); }
    public bool Top { get => IsShown(top); set => SetEdge(top, ref _top, value); }
    public bool Bottom { get => IsShown(bottom); set => SetEdge(bottom, ref _bottom, value); }

    /// <summary>All four edges off, then every corner off.</summary>
    public void HideAll()
    {
        Left = false;
        Right = false;
        Top = false;
        Bottom = false;
        bends = LightBends.None;
        HideAllCornor();
    }

    /// <summary>Every present corner piece off.</summary>
    public void HideAllCornor()
    {
        Show(leftTop, false);
        Show(rightTop, false);
        Show(leftBottom, false);
        Show(rightBottom, false);
    }

    /// <summary>Shows each corner exactly where both of its edges are shown, and fits the strips between them.</summary>
    public void CheckCornor()
    {
        HideAllCornor();
        Show(leftTop, Left && Top);
        Show(rightTop, Right && Top);
        Show(leftBottom, Left && Bottom);
        Show(rightBottom, Right && Bottom);
        FitStrips();
    }

    /// <summary>Whether a corner piece is present and shown.</summary>
    public static bool IsShown(RectTransform? piece) => piece is not null && piece.GameObject.ActiveSelf;

    private void FitStrips()
    {
        // Horizontal strips stretch along x between their corners; vertical ones along y.
        Inset(top, End(leftTop, LightBends.TopAtLeft), End(rightTop, LightBends.TopAtRight), horizontal: true);
        Inset(bottom, End(leftBottom, LightBends.BottomAtLeft), End(rightBottom, LightBends.BottomAtRight), horizontal: true);
        Inset(left, End(leftBottom, LightBends.LeftAtBottom), End(leftTop, LightBends.LeftAtTop), horizontal: false);
        Inset(right, End(rightBottom, LightBends.RightAtBottom), End(rightTop, LightBends.RightAtTop), horizontal: false);
    }

    /// <summary>How far a strip end stays inside its cell: a corner's length, or less than nothing at an inner bend.</summary>
    private float End(RectTransform? corner, LightBends bend)
        => IsShown(corner) ? cornerSize : (bends & bend) != 0 ? -lineInset : 0f;

    private static void Inset(RectTransform? strip, float start, float end, bool horizontal)
    {
        if (strip is null || !strip.GameObject.ActiveSelf) return;
        var min = strip.OffsetMin;
        var max = strip.OffsetMax;
        if (horizontal)
        {
            strip.OffsetMin = new Vector2(start, min.Y);
            strip.OffsetMax = new Vector2(-end, max.Y);
        }
        else
        {
            strip.OffsetMin = new Vector2(min.X, start);
            strip.OffsetMax = new Vector2(max.X, -end);
        }
    }

    private static void SetEdge(RectTransform? strip, ref bool stored, bool value)
    {
        stored = value;
        Show(strip, value);
    }

    private static void Show(RectTransform? piece, bool on)
    {
        if (piece is not null && piece.GameObject.ActiveSelf != on) piece.GameObject.SetActive(on);
    }
}
