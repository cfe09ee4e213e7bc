using System.Numerics;
using Zendu.Engine.Math;
using Zendu.Engine.Rendering;
using Zendu.Engine.UI.Canvases;

namespace Zendu.Engine.UI.Graphics;

/// <summary>
/// A full-turn fill: the rectangle is cut into four quadrants about its centre, each one quad
/// (centre, edge middle, corner, next edge middle); the quadrant the sweep ends in is cut at the
/// sweep's ray where it meets the rectangle's edge, so it becomes a triangle or a shorter quad.
/// </summary>
internal static class RadialFill
{
    public static void Emit(Image image, DrawListBuilder b, in UINode node, Color color, Sprite? sprite, Rect r, float amount)
    {
        var center = new Vector2(r.x + r.width * 0.5f, r.y + r.height * 0.5f);
        var half = new Vector2(r.width * 0.5f, r.height * 0.5f);
        var start = Start(image.FillOrigin);
        var turn = image.FillClockwise ? 1f : -1f;
        for (var k = 0; k < 4; k++)
        {
            var from = k * 0.25f;
            if (amount <= from) break;
            var s = Edge(start, turn, from);
            var corner = Edge(start, turn, from + 0.125f);
            var e = amount >= from + 0.25f ? Edge(start, turn, from + 0.25f) : Edge(start, turn, amount);
            var mid = amount >= from + 0.125f ? corner : e;
            // Keep the rectangle's winding whichever way the sweep turns.
            if (turn > 0f) Quad(image, b, node, color, sprite, center, half, s, mid, e, amount);
            else Quad(image, b, node, color, sprite, center, half, e, mid, s, amount);
        }
    }

    /// <summary>Where the sweep starts, as a unit direction (y up).</summary>
    private static Vector2 Start(int origin) => (origin & 3) switch
    {
        0 => new Vector2(0f, -1f),
        1 => new Vector2(1f, 0f),
        2 => new Vector2(0f, 1f),
        _ => new Vector2(-1f, 0f),
    };

    /// <summary>The point on the square -1..1 that the ray at share <paramref name="t"/> of a turn meets.</summary>
    private static Vector2 Edge(Vector2 start, float turn, float t)
    {
        var (sin, cos) = MathF.SinCos(turn * t * MathF.Tau);
        // Clockwise on screen is clockwise with y up as well.
        var d = new Vector2(start.X * cos + start.Y * sin, start.Y * cos - start.X * sin);
        var reach = MathF.Max(MathF.Abs(d.X), MathF.Abs(d.Y));
        d /= reach;
        // Snap the rounding of the axes and corners so edges meet exactly.
        return new Vector2(Snap(d.X), Snap(d.Y));
    }

    private static float Snap(float v)
    {
        var n = MathF.Round(v);
        return MathF.Abs(v - n) < 1e-5f ? n : v;
    }

    private static void Quad(Image image, DrawListBuilder b, in UINode node, Color color, Sprite? sprite,
        Vector2 center, Vector2 half, Vector2 a, Vector2 m, Vector2 c, float amount)
        => b.AddQuad(image, node, color, sprite,
            center, center + a * half, center + m * half, center + c * half,
            new Vector2(0.5f, 0.5f), Uv(a), Uv(m), Uv(c), amount);

    private static Vector2 Uv(Vector2 n) => (n + Vector2.One) * 0.5f;
}
