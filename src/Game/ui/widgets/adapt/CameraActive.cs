using Zendu.Engine.Core;
using Zendu.Engine.Platform;
using Zendu.Engine.Rendering;

namespace Zendu.UI.Widgets.Adapt;

/// <summary>Zooms the board's orthographic camera by the screen's aspect ratio, so the board fills narrow and wide screens alike.</summary>
public sealed class CameraActive : Behaviour
{
    /// <summary>Scales the table's sizes to the board's world units.</summary>
    public const float SizeFactor = 0.7864197f;

    /// <summary>The board's orthographic camera (template-set).</summary>
    public Camera? camera_obj;

    protected override void Awake()
    {
        if (camera_obj is null) return;
        camera_obj.OrthographicSize = OrthographicSizeFor(Screen.Width / (float)Screen.Height);
    }

    /// <summary>The camera size for aspect ratio <paramref name="aspect"/> (width ÷ height).</summary>
    public static float OrthographicSizeFor(float aspect) => SizeBefore(aspect) * SizeFactor;

    private static float SizeBefore(float a) => a switch
    {
        <= 0.45f => 10.5f,
        <= 0.465f => 9.9f,
        <= 0.475f => 9.7f,
        <= 0.487f => 9.4f,
        <= 0.5f => 9.1f,
        <= 0.56f => 8.1f,
        <= 0.625f => 8.3f,
        <= 0.75f => 8.5f,
        _ => 8.7f,
    };
}
