/*
 * Checks how the screen's size and safe area turn into layout: cutout detection, safe-area frame,
 * title bar, camera viewport, canvas matching and board camera zoom. Each test sets the screen
 * through ScreenOf first, then builds bare GameObjects with the component under test. The result
 * is triggered by setting a property, by activating the object or by stepping the host one frame,
 * depending on the component. The expected figures are written out in the test data.
 */
using System.Numerics;
using Zendu.Core.Utils;
using Zendu.Engine.Core;
using Zendu.Engine.Frame;
using Zendu.Engine.Math;
using Zendu.Engine.Rendering;
using Zendu.Engine.UI.Canvases;
using Zendu.Game.Tests.Core;
using Zendu.UI.Widgets.Adapt;

namespace Zendu.Game.Tests.Widgets.Adapt;

public class ScreenAdaptationTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>Sets the screen; a safe area shorter than the screen by <paramref name="notch"/> pixels at the top when given.</summary>
    private void ScreenOf(int width, int height, int notch = 0)
    {
        _host.Screen.SetSize(width, height);
        // The rectangle starts at y 0 and only its height shrinks, so the loss is at the top: 2340
        // with a notch of 80 leaves 0 to 2260. Without a notch, null is passed instead of a
        // rectangle.
        _host.Screen.SetSafeArea(notch > 0 ? new Rect(0, 0, width, height - notch) : null);
    }

    /// <summary>
    /// Two ways to count as a cutout screen: a shortened safe area (1080 x 2340 with 80) or an
    /// exact known size, which needs no notch figure (1125 x 2436). Height alone is not enough, as
    /// 1080 x 2340 without a notch shows, and one pixel more than a known size, 1242 x 2689, no
    /// longer matches.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 0, false)]
    [InlineData(1080, 2340, 0, false)]
    [InlineData(1080, 2340, 80, true)]
    [InlineData(1536, 2048, 0, false)]
    [InlineData(1125, 2436, 0, true)]
    [InlineData(828, 1792, 0, true)]
    [InlineData(1242, 2688, 0, true)]
    [InlineData(1242, 2689, 0, false)]
    public void Known_notched_screens_and_short_safe_areas_are_cutout_screens(int width, int height, int notch, bool cutout)
    {
        ScreenOf(width, height, notch);

        Assert.Equal(cutout, ScreenCutout.IsCutoutScreen());
    }

    /// <summary>
    /// The cutout insets are a fixed 90 at the top and 102 at the bottom, not the notch's own
    /// pixels. The banner adds to the bottom only: 102 + 150 = 252.
    /// </summary>
    [Theory]
    // Screen, notch, banner inset: the frame's top and bottom offsets against a full parent.
    [InlineData(1080, 1920, 0, 0f, 0f, 0f)]
    [InlineData(1080, 1920, 0, 150f, 0f, 150f)]
    [InlineData(1080, 2340, 0, 0f, 0f, 0f)]
    [InlineData(1080, 2340, 80, 0f, -90f, 102f)]
    [InlineData(1080, 2340, 80, 150f, -90f, 252f)]
    [InlineData(1536, 2048, 0, 150f, 0f, 150f)]
    [InlineData(1125, 2436, 0, 0f, -90f, 102f)]
    public void The_safe_area_frame_leaves_the_cutout_insets_and_the_banner(int width, int height, int notch, float banner, float top, float bottom)
    {
        ScreenOf(width, height, notch);
        var parent = new GameObject("view");
        // The parent keeps this size whatever the screen is, so the expected height follows from
        // the insets alone: with 252 below and 90 above, 1920 - 252 - 90 = 1578.
        parent.Transform.SizeDelta = new Vector2(1080, 1920);
        var go = new GameObject("safeArea", parent.Transform);
        go.Transform.Stretch();
        var area = go.AddComponent<CutoutSafeArea>();

        area.OfficeBottom = banner;

        Assert.Equal(new Vector2(0, bottom), go.Transform.OffsetMin);
        Assert.Equal(new Vector2(0, top), go.Transform.OffsetMax);
        Assert.Equal(1920f - bottom + top, go.Transform.Rect.height);
    }

    [Fact]
    public void A_banner_inset_is_ignored_while_banner_offsets_are_switched_off()
    {
        ScreenOf(1080, 2340, 80);
        var go = new GameObject("safeArea");
        go.Transform.Stretch();
        var area = go.AddComponent<CutoutSafeArea>();
        // Must be set before the inset is written: the value is then dropped and stays 0, so the
        // bottom offset keeps the cutout's 102 instead of growing to 252.
        area.isDisposeBannerOffice = false;

        area.OfficeBottom = 150f;

        Assert.Equal(0f, area.officeBottom);
        Assert.Equal(102f, go.Transform.OffsetMin.Y);
    }

    [Fact]
    public void Enabling_the_frame_logs_the_safe_area_and_applies_the_insets()
    {
        ScreenOf(1080, 2340, 80);
        LogUtil.showLog = true;
        using var log = new LogRecorder();
        var go = new GameObject("safeArea");
        // Inactive while it is put together, so that the enabling happens at the later
        // SetActive(true), with the log recorder already listening.
        go.SetActive(false);
        go.Transform.Stretch();
        go.AddComponent<CutoutSafeArea>();

        go.SetActive(true);

        Assert.Contains("Screen.safeArea (x:0.00, y:0.00, width:1080.00, height:2260.00)", log.Messages);
        Assert.Equal((-90f, 102f), (go.Transform.OffsetMax.Y, go.Transform.OffsetMin.Y));
    }

    /// <summary>
    /// On a cutout screen the bar's height grows by the 90 its top edge rises: 160 + 90 = 250. Its
    /// bottom edge therefore stays at 90 - 250 = -160, the same as without a cutout.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 0, 0f, 160f)]
    [InlineData(1080, 2340, 80, 90f, 250f)]
    [InlineData(1536, 2048, 0, 0f, 160f)]
    public void A_title_bar_grows_up_into_the_cutout(int width, int height, int notch, float top, float barHeight)
    {
        ScreenOf(width, height, notch);
        var parent = new GameObject("safeArea");
        parent.Transform.SizeDelta = new Vector2(1080, 1920);
        var go = new GameObject("title", parent.Transform);
        go.SetActive(false);
        // Both anchors and the pivot lie on the parent's top edge, so OffsetMax.Y reads directly
        // as the rise above that edge and SizeDelta.Y as the bar's height.
        go.Transform.AnchorMin = new Vector2(0f, 1f);
        go.Transform.AnchorMax = new Vector2(1f, 1f);
        go.Transform.Pivot = new Vector2(0.5f, 1f);
        go.AddComponent<CutoutTitleAdapter>().defaultHeight = 160f;

        go.SetActive(true);

        Assert.Equal(top, go.Transform.OffsetMax.Y);
        Assert.Equal(barHeight, go.Transform.SizeDelta.Y);
        Assert.Equal(top - barHeight, go.Transform.OffsetMin.Y);
    }

    /// <summary>
    /// With a cutout the viewport starts at 0.02 and is 0.96 high, so it ends at 0.98 and leaves
    /// 0.02 free at both ends. Otherwise it fills the screen.
    /// </summary>
    [Theory]
    [InlineData(1080, 2340, 80, 0f, 0.02f, 1f, 0.96f)]
    [InlineData(1080, 2340, 0, 0f, 0f, 1f, 1f)]
    [InlineData(1536, 2048, 0, 0f, 0f, 1f, 1f)]
    public void The_camera_viewport_shrinks_on_cutout_screens(int width, int height, int notch, float x, float y, float w, float h)
    {
        ScreenOf(width, height, notch);
        var go = new GameObject("UICamera");
        var camera = go.AddComponent<Camera>();
        go.AddComponent<ScreenCutoutCamera>();

        _host.Step();

        Assert.Equal(new Rect(x, y, w, h), camera.Rect);
    }

    /// <summary>
    /// The adjustor is the screen's height-to-width ratio over that of 1080 x 1920: 2340 / 1920 =
    /// 1.21875 at equal width, and (2436 / 1125) / (1920 / 1080) = 1.218. A screen that is not
    /// taller gives 0.
    /// </summary>
    [Theory]
    // Taller than the design: match width, by how much taller; otherwise match height.
    [InlineData(1080, 2340, 1.21875f, 0f)]
    [InlineData(1125, 2436, 1.218f, 0f)]
    [InlineData(1080, 1920, 0f, 1f)]
    [InlineData(1536, 2048, 0f, 1f)]
    public void The_canvas_matches_width_on_screens_taller_than_the_design(int width, int height, float adjustor, float match)
    {
        ScreenOf(width, height);
        var go = new GameObject("CanvasRoot");
        var scaler = go.AddComponent<CanvasScaler>();
        // Starts between the two expected results, so both 0 and 1 prove that the component wrote
        // the value.
        scaler.MatchWidthOrHeight = 0.5f;
        var adaptive = go.AddComponent<UIAdaptive>();

        _host.Step();

        Assert.Equal((width, height), ((int)adaptive.device_width, (int)adaptive.device_height));
        Assert.Equal(adjustor, adaptive.adjustor, 3);
        Assert.Equal(match, scaler.MatchWidthOrHeight);
    }

    /// <summary>
    /// The size goes by ratio, not by pixels: 1536 x 2048 and 1200 x 1600 are both 3:4 and both
    /// give 8.5. It does not rise steadily with height either, since 1080 x 2000 gives 8.1 but 1080
    /// x 1920 gives 8.3.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 8.3f)]
    [InlineData(1080, 2340, 9.9f)]
    [InlineData(1536, 2048, 8.5f)]
    [InlineData(1080, 2400, 10.5f)]
    [InlineData(1080, 2280, 9.7f)]
    [InlineData(1080, 2220, 9.4f)]
    [InlineData(1080, 2160, 9.1f)]
    [InlineData(1080, 2000, 8.1f)]
    [InlineData(1200, 1600, 8.5f)]
    [InlineData(1600, 2000, 8.7f)]
    public void The_board_camera_zooms_by_the_aspect_ratio(int width, int height, float tableSize)
    {
        ScreenOf(width, height);
        var camGo = new GameObject("BoardCamera");
        var camera = camGo.AddComponent<Camera>();
        var go = new GameObject("CameraActive");
        go.SetActive(false);
        // The camera is assigned while the object is inactive, because the zoom is applied on
        // activation and needs it by then.
        go.AddComponent<CameraActive>().camera_obj = camera;

        go.SetActive(true);

        // The table size is scaled by a constant factor before it reaches the camera: 8.3 becomes
        // about 6.527.
        Assert.Equal(tableSize * 0.7864197f, camera.OrthographicSize, 5);
    }
}
