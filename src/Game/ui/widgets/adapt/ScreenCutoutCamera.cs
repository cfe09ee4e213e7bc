using Zendu.Engine.Core;
using Zendu.Engine.Math;
using Zendu.Engine.Rendering;

namespace Zendu.UI.Widgets.Adapt;

/// <summary>A camera whose viewport leaves the cutout strips out on cutout screens.</summary>
public sealed class ScreenCutoutCamera : Behaviour
{
    /// <summary>Viewport on cutout screens, as fractions of the screen.</summary>
    public Rect cutoutSize = new(0f, 0.02f, 1f, 0.96f);
    /// <summary>Viewport on other screens.</summary>
    public Rect normalSize = new(0f, 0f, 1f, 1f);
    public Camera? camera;

    protected override void Start() => RefreshViewRect();

    public void RefreshViewRect()
    {
        camera ??= GetComponent<Camera>();
        if (camera is not null) camera.Rect = GetViewrectSize();
    }

    /// <summary>The viewport that applies to the current screen.</summary>
    public Rect GetViewrectSize() => ScreenCutout.IsCutoutScreen() ? cutoutSize : normalSize;
}
