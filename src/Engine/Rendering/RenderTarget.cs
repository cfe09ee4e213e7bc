using System.Numerics;
using Zendu.Engine.Frame;

namespace Zendu.Engine.Rendering;

/// <summary>
/// The size of the surface a host's UI is laid out on and its draw list is written in: the
/// reference layout of 1080 x 1920 units, which the backend scales into the window. Tests may
/// change it to see the canvas scaler at work; the desktop keeps the reference size and letterboxes.
/// </summary>
public static class RenderTarget
{
    public const float ReferenceWidth = 1080f;
    public const float ReferenceHeight = 1920f;

    private static readonly HostLocal<Vector2> s_size = new(static () => new Vector2(ReferenceWidth, ReferenceHeight));

    public static float Width
    {
        get => s_size.Value.X;
        set => s_size.Value = s_size.Value with { X = value };
    }

    public static float Height
    {
        get => s_size.Value.Y;
        set => s_size.Value = s_size.Value with { Y = value };
    }

    public static Vector2 Size => s_size.Value;

    /// <summary>Flips between screen points (origin bottom-left, y up) and reference points (origin top-left, y down).</summary>
    public static Vector2 FlipY(Vector2 p) => FlipY(EngineHost.Current, p);

    internal static Vector2 SizeIn(EngineHost host) => s_size.In(host);

    internal static Vector2 FlipY(EngineHost host, Vector2 p) => new(p.X, s_size.In(host).Y - p.Y);
}
