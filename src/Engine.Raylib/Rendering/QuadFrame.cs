using System.Numerics;
using Zendu.Engine.Raylib.Window;
using Zendu.Engine.Rendering;

namespace Zendu.Engine.Raylib.Rendering;

/// <summary>
/// A drawn box in window units: its top-left corner and the window step of one local reference
/// unit along its width and down its height, so rotated and scaled boxes map like plain ones.
/// </summary>
internal readonly struct QuadFrame
{
    public readonly Vector2 Origin, AxisX, AxisY;
    /// <summary>Local size in reference units (corners' distances).</summary>
    public readonly float Width, Height;

    private QuadFrame(Vector2 origin, Vector2 axisX, Vector2 axisY, float width, float height)
    {
        Origin = origin;
        AxisX = axisX;
        AxisY = axisY;
        Width = width;
        Height = height;
    }

    /// <summary>The frame of a command's corners (bottom-left, top-left, top-right, bottom-right).</summary>
    public static QuadFrame From(in DrawCommand c, in Letterbox box)
    {
        var across = c.P2 - c.P1;
        var down = c.P0 - c.P1;
        var w = across.Length();
        var h = down.Length();
        var s = box.Scale;
        var ax = w > 1e-6f ? across / w * s : new Vector2(s, 0f);
        var ay = h > 1e-6f ? down / h * s : new Vector2(0f, s);
        return new QuadFrame(box.ToWindow(c.P1), ax, ay, w, h);
    }

    /// <summary>No rotation: glyphs may be snapped to whole pixels.</summary>
    public bool IsAxisAligned => MathF.Abs(AxisX.Y) < 1e-4f && MathF.Abs(AxisY.X) < 1e-4f && AxisX.X > 0f && AxisY.Y > 0f;

    public Vector2 Map(float x, float y) => Origin + AxisX * x + AxisY * y;
}
