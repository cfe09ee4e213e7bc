using Zendu.Engine.Core;
using Zendu.Engine.Platform;
using Zendu.Engine.UI.Canvases;

namespace Zendu.UI.Widgets.Adapt;

/// <summary>
/// Switches the canvas scaler on its object to match width on screens taller than the 1080 x 1920
/// design, so nothing is cut at the sides; other screens match height.
/// </summary>
public sealed class UIAdaptive : Behaviour
{
    public float standard_width = 1080f;
    public float standard_height = 1920f;
    public float device_width;
    public float device_height;
    /// <summary>How much taller than the design the screen is (design aspect ÷ screen aspect); 0 when it is not taller.</summary>
    public float adjustor;

    protected override void Start()
    {
        device_width = Screen.Width;
        device_height = Screen.Height;
        adjustor = Adjustor(device_width, device_height, standard_width, standard_height);
        if (GetComponent<CanvasScaler>() is { } scaler) scaler.MatchWidthOrHeight = adjustor != 0f ? 0f : 1f;
    }

    public static float Adjustor(float deviceWidth, float deviceHeight, float standardWidth, float standardHeight)
    {
        var device = deviceWidth / deviceHeight;
        var standard = standardWidth / standardHeight;
        return device < standard ? standard / device : 0f;
    }
}
