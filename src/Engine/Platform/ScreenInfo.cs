using Zendu.Engine.Math;

namespace Zendu.Engine.Platform;

/// <summary>
/// The screen of one host: size in pixels, dots per inch, the safe area (the part not covered by
/// a cutout, origin bottom-left like the layout) and the display mode. Starts at the 1080 x 1920
/// reference layout with the whole screen safe; the backend reports the real values.
/// </summary>
public sealed class ScreenInfo
{
    public const int ReferenceWidth = 1080;
    public const int ReferenceHeight = 1920;

    private Rect? _safeArea;

    public int Width { get; private set; } = ReferenceWidth;
    public int Height { get; private set; } = ReferenceHeight;

    /// <summary>Dots per inch; 96 until the backend reports the monitor's.</summary>
    public float Dpi { get; set; } = 96f;

    /// <summary>The safe rectangle in pixels; the whole screen unless the backend set a smaller one.</summary>
    public Rect SafeArea => _safeArea ?? new Rect(0, 0, Width, Height);

    public ScreenOrientation Orientation => Height >= Width ? ScreenOrientation.Portrait : ScreenOrientation.Landscape;

    /// <summary>The display mode the screen runs in (the monitor's on the desktop).</summary>
    public Resolution CurrentResolution { get; set; } = new(ReferenceWidth, ReferenceHeight, 60);

    /// <summary>Raised after <see cref="SetSize"/> changed the size.</summary>
    public event Action<ScreenInfo>? Resized;

    /// <summary>Sets the size in pixels; a safe area set earlier is kept only if it still fits.</summary>
    public void SetSize(int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), $"Screen size must be positive, got {width} x {height}.");
        if (width == Width && height == Height) return;
        Width = width;
        Height = height;
        if (_safeArea is { } s && (s.xMax > width || s.yMax > height)) _safeArea = null;
        Resized?.Invoke(this);
    }

    /// <summary>Sets the safe area; null (or the whole screen) means no cutout. It must lie on the screen.</summary>
    public void SetSafeArea(Rect? area)
    {
        if (area is { } a && (a.x < 0 || a.y < 0 || a.width <= 0 || a.height <= 0 || a.xMax > Width || a.yMax > Height))
            throw new ArgumentOutOfRangeException(nameof(area), $"Safe area {a} does not lie on the {Width} x {Height} screen.");
        _safeArea = area;
    }
}
