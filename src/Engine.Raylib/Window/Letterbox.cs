using System.Numerics;

namespace Zendu.Engine.Raylib.Window;

/// <summary>
/// Places the reference layout (1080 x 1920, origin top-left, y down) in a window of any size:
/// scaled to fit, centred, with bars on the two free sides. The offset is whole pixels so edges
/// and glyphs land on the pixel grid.
/// </summary>
public readonly struct Letterbox
{
    public const float ReferenceWidth = 1080f;
    public const float ReferenceHeight = 1920f;

    public Letterbox(float windowWidth, float windowHeight)
    {
        WindowSize = new Vector2(MathF.Max(windowWidth, 1f), MathF.Max(windowHeight, 1f));
        Scale = MathF.Min(WindowSize.X / ReferenceWidth, WindowSize.Y / ReferenceHeight);
        var content = new Vector2(ReferenceWidth, ReferenceHeight) * Scale;
        Offset = new Vector2(MathF.Floor((WindowSize.X - content.X) / 2f), MathF.Floor((WindowSize.Y - content.Y) / 2f));
    }

    public Vector2 WindowSize { get; }

    /// <summary>Window units per reference unit.</summary>
    public float Scale { get; }

    /// <summary>Window position of the layout's top-left corner.</summary>
    public Vector2 Offset { get; }

    /// <summary>The layout's area in window units: x, y, width, height.</summary>
    public (float X, float Y, float Width, float Height) Content
        => (Offset.X, Offset.Y, ReferenceWidth * Scale, ReferenceHeight * Scale);

    public Vector2 ToWindow(Vector2 reference) => reference * Scale + Offset;

    public Vector2 ToReference(Vector2 window) => (window - Offset) / Scale;
}
