using System.Numerics;
using Zendu.Engine.Core;
using Zendu.Engine.Math;
using Zendu.Engine.Rendering;
using Zendu.Engine.UI.Controls;
using Zendu.Engine.UI.Graphics;
using Zendu.Engine.UI.Layout;
using Zendu.Engine.UI.Texts;

namespace Zendu.Engine.UI.Canvases;

/// <summary>
/// Places root canvases: an overlay canvas covers the render target with its centre at the
/// target's centre in screen units; a camera canvas covers its camera's view, centred on the
/// camera. The scaler sets how many screen units one canvas unit takes.
/// </summary>
internal static class CanvasDriver
{
    /// <summary>Where a root canvas lands: its screen area and the world placement that maps onto it.</summary>
    public static bool TryGetScreenArea(Canvas canvas, out Rect area, out Vector2 worldCenter, out float worldPerPixel, out Camera? camera)
    {
        camera = null;
        if (canvas.RenderMode == RenderMode.WorldSpace)
        {
            camera = EngineObject.IsAlive(canvas.WorldCamera) ? canvas.WorldCamera : null;
            area = default;
            worldCenter = default;
            worldPerPixel = 1f;
            return false;
        }
        if (canvas.RenderMode == RenderMode.ScreenSpaceCamera && EngineObject.IsAlive(canvas.WorldCamera))
        {
            camera = canvas.WorldCamera;
            area = camera.PixelRect;
            worldCenter = camera.Transform.WorldPosition;
            worldPerPixel = camera.WorldUnitsPerPixel;
            return true;
        }
        var size = RenderTarget.SizeIn(canvas.Host);
        area = new Rect(0f, 0f, size.X, size.Y);
        worldCenter = area.center;
        worldPerPixel = 1f;
        return true;
    }

    /// <summary>Sets the root canvas's size, scale, rotation and position from the screen or its camera.</summary>
    public static void Drive(Canvas canvas)
    {
        if (!TryGetScreenArea(canvas, out var area, out var worldCenter, out var worldPerPixel, out _)) return;
        var scaler = canvas.GetComponent<CanvasScaler>();
        var scale = scaler is { IsActiveAndEnabled: true } ? scaler.ComputeScaleFactor(area.size) : canvas.ScaleFactor;
        if (scale <= 0f || float.IsNaN(scale)) scale = 1f;
        if (scaler is { IsActiveAndEnabled: true }) canvas.ScaleFactor = scale;

        var t = canvas.Transform;
        t.Pivot = new Vector2(0.5f, 0.5f);
        t.SetAnchors(new Vector2(0.5f, 0.5f));
        t.SizeDelta = area.size / scale;
        var local = t.LocalScaleFor(new Vector2(scale * worldPerPixel));
        t.LocalScale = new Vector3(local.X, local.Y, 1f);
        t.WorldRotationZ = 0f;
        t.WorldPosition = worldCenter;
    }
}
