using System.Numerics;
using Zendu.Engine.Frame;

namespace Zendu.Engine.Rendering;

/// <summary>
/// The size of the surface the UI is laid out on and the draw list is written in: the reference
/// layout of 1080 x 1920 units, which the backend scales into the window. Tests may change it to
/// see the canvas scaler at work; the desktop keeps the reference size and letterboxes.
/// </summary>
public static class RenderTarget
{
    public const float ReferenceWidth = 1080f;
    public const float ReferenceHeight = 1920f;

    static RenderTarget() => StaticState.Register(Reset);

    public static float Width { get; set; } = ReferenceWidth;
    public static float Height { get; set; } = ReferenceHeight;

    public static Vector2 Size => new(Width, Height);

    private static void Reset()
    {
        Width = ReferenceWidth;
        Height = ReferenceHeight;
    }

    /// <summary>Flips between screen points (origin bottom-left, y up) and reference points (origin top-left, y down).</summary>
    public static Vector2 FlipY(Vector2 p) => new(p.X, Height - p.Y);
}
