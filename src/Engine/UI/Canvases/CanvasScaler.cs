using System.Numerics;
using Zendu.Engine.Core;
using Zendu.Engine.UI.Controls;
using Zendu.Engine.UI.Graphics;
using Zendu.Engine.UI.Layout;
using Zendu.Engine.UI.Texts;

namespace Zendu.Engine.UI.Canvases;

/// <summary>
/// Sets the scale of the root canvas on its object from the screen size: a constant factor, or the
/// reference resolution (1080 x 1920) fitted by a match mode. Ignored on nested canvases.
/// </summary>
public sealed class CanvasScaler : Behaviour
{
    [SerializeField] private CanvasScaleMode _uiScaleMode = CanvasScaleMode.ConstantPixelSize;
    [SerializeField] private Vector2 _referenceResolution = new(1080f, 1920f);
    [SerializeField] private ScreenMatchMode _screenMatchMode = ScreenMatchMode.MatchWidthOrHeight;
    [SerializeField] private float _matchWidthOrHeight;
    [SerializeField] private float _scaleFactor = 1f;
    [SerializeField] private float _referencePixelsPerUnit = 100f;

    public CanvasScaleMode UIScaleMode { get => _uiScaleMode; set => _uiScaleMode = value; }
    public Vector2 ReferenceResolution { get => _referenceResolution; set => _referenceResolution = value; }
    public ScreenMatchMode ScreenMatchMode { get => _screenMatchMode; set => _screenMatchMode = value; }

    /// <summary>0 fits the width, 1 fits the height, values between blend (used by <see cref="ScreenMatchMode.MatchWidthOrHeight"/>).</summary>
    public float MatchWidthOrHeight { get => _matchWidthOrHeight; set => _matchWidthOrHeight = System.Math.Clamp(value, 0f, 1f); }

    /// <summary>The factor of <see cref="CanvasScaleMode.ConstantPixelSize"/>.</summary>
    public float ScaleFactor { get => _scaleFactor; set => _scaleFactor = System.Math.Max(0.01f, value); }

    public float ReferencePixelsPerUnit { get => _referencePixelsPerUnit; set => _referencePixelsPerUnit = value; }

    /// <summary>Screen units per canvas unit for a screen (or camera view) of <paramref name="screen"/> units.</summary>
    public float ComputeScaleFactor(Vector2 screen)
    {
        if (_uiScaleMode == CanvasScaleMode.ConstantPixelSize) return _scaleFactor;
        var rx = _referenceResolution.X <= 0f ? 1f : screen.X / _referenceResolution.X;
        var ry = _referenceResolution.Y <= 0f ? 1f : screen.Y / _referenceResolution.Y;
        if (rx <= 0f || ry <= 0f) return 1f;
        return _screenMatchMode switch
        {
            // Blending in log space makes a half match the geometric mean, so doubling either side counts the same.
            ScreenMatchMode.MatchWidthOrHeight => MathF.Pow(2f, float.Lerp(MathF.Log2(rx), MathF.Log2(ry), _matchWidthOrHeight)),
            ScreenMatchMode.Expand => MathF.Min(rx, ry),
            ScreenMatchMode.Shrink => MathF.Max(rx, ry),
            _ => 1f,
        };
    }
}
