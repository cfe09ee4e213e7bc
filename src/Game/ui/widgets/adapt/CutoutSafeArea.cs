using System.Globalization;
using Zendu.Core.Utils;
using Zendu.Engine.Core;
using Zendu.Engine.Math;
using Zendu.Engine.Platform;

namespace Zendu.UI.Widgets.Adapt;

/// <summary>
/// The frame a view lays itself out in: on a cutout screen it ends 90 units below the top and 102
/// above the bottom; on others it fills its parent; either way it leaves <see cref="officeBottom"/>
/// more at the bottom for a banner ad.
/// </summary>
public sealed class CutoutSafeArea : Behaviour
{
    /// <summary>Whether banner offsets are honoured.</summary>
    public bool isDisposeBannerOffice = true;
    /// <summary>Extra bottom inset for a banner.</summary>
    public float officeBottom;
    public RectTransform? rect;

    /// <summary>The banner's bottom inset; ignored while <see cref="isDisposeBannerOffice"/> is off.</summary>
    public float OfficeBottom
    {
        set
        {
            if (!isDisposeBannerOffice) return;
            officeBottom = value;
            Apply();
        }
    }

    protected override void OnEnable()
    {
        var s = Screen.SafeArea;
        // Put together only when logging is on: views enable their safe area on every opening.
        if (LogUtil.showLog) LogUtil.Log(string.Format(CultureInfo.InvariantCulture, "Screen.safeArea (x:{0:F2}, y:{1:F2}, width:{2:F2}, height:{3:F2})", s.x, s.y, s.width, s.height));
        Apply();
    }

    private void Apply()
    {
        rect ??= Transform;
        var (top, bottom) = Insets(ScreenCutout.IsCutoutScreen(), officeBottom);
        rect.OffsetMax = rect.OffsetMax with { Y = top };
        rect.OffsetMin = rect.OffsetMin with { Y = bottom };
    }

    /// <summary>The top offset (0 or −90) and bottom offset (the banner's, plus 102 on a cutout screen) of the frame against its parent.</summary>
    public static (float top, float bottom) Insets(bool cutout, float officeBottom)
        => cutout ? (-ScreenCutout.TopHeight, ScreenCutout.BottomHeight + officeBottom) : (0f, officeBottom);
}
