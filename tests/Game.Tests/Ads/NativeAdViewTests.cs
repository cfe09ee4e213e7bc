/*
 * Drives the shared native-ad placeholder through a headless host, with the ad template
 * registered, simulated ads and a UI camera. Each test takes a placeholder from
 * UGUINativeAdRoot.Create, shows or hides it for a view built by View(), and then reads its active
 * flags, the safe-area offset and the recorded lines and events. AdTool.IsAdUnlock picks the path:
 * left as it is, the placeholder keeps waiting and retrying; set to true before Show, the ad
 * appears.
 */
using System.Numerics;
using Zendu.Ads;
using Zendu.Ads.View;
using Zendu.Content.Templates;
using Zendu.Engine.Assets;
using Zendu.Engine.Core;
using Zendu.UI.Framework;

namespace Zendu.Game.Tests.Ads;

/// <summary>The shared ad placeholders: their pixel scale, the waiting element and retries, the banner's lift of the safe area, hiding.</summary>
public sealed class NativeAdViewTests : IDisposable
{
    private readonly AdSandbox _s = new();

    public NativeAdViewTests()
    {
        // xUnit builds a new instance of the class for each test and each data row, so this setup
        // precedes every Create call.
        Resources.RegisterTemplate(NativeAdTemplate.Path, NativeAdTemplate.Build);
        _s.UseSimulated();
        _s.AddUICamera();
    }

    public void Dispose() => _s.Dispose();

    /// <summary>
    /// The banner's scale is the screen over 1080 by 1920, one factor per axis: 1536/1080 = 1.4222
    /// and 2048/1920 = 1.0667. The card has the same factor on both axes, which keeps its shape:
    /// 0.9375 = 1920/2048.
    /// </summary>
    public static TheoryData<int, int, NativeAdType, Vector2> Scales => new()
    {
        { 1080, 2340, NativeAdType.Banner, new(1f, 1.21875f) },
        { 1080, 2340, NativeAdType.LevelComplete, new(1f, 1f) },
        { 1536, 2048, NativeAdType.LevelComplete, new(0.9375f, 0.9375f) },
        { 1536, 2048, NativeAdType.Banner, new(1.4222222f, 1.0666667f) },
    };

    [Theory]
    [MemberData(nameof(Scales))]
    public void The_pixel_scale_follows_the_screen_and_the_card_keeps_its_shape(int width, int height, NativeAdType type, Vector2 scale)
    {
        _s.Host.Screen.SetSize(width, height);

        var ui = UGUINativeAdRoot.Create(null, null, type)!;

        Assert.Equal(scale.X, ui.scale.X, 4);
        Assert.Equal(scale.Y, ui.scale.Y, 4);
    }

    [Fact]
    public void Every_view_shares_one_placeholder_per_kind_and_none_for_None()
    {
        var a = UGUINativeAdRoot.Create(null, null, NativeAdType.Banner);
        var b = UGUINativeAdRoot.Create(null, null, NativeAdType.Banner);

        Assert.NotNull(a);
        Assert.Same(a, b);
        Assert.Null(UGUINativeAdRoot.Create(null, null, NativeAdType.None));
        // The size does not follow the number of calls: three requests, one of them answered with
        // null, leave two entries.
        Assert.Equal(2, UGUINativeAdRoot.inst!.adDic.Count);
    }

    [Fact]
    public void Before_ads_are_unlocked_the_placeholder_waits_and_retries_about_once_a_second()
    {
        var ui = UGUINativeAdRoot.Create(null, null, NativeAdType.Banner)!;
        var view = View();

        ui.Show(view);
        _s.Host.StepSeconds(3.5f);

        Assert.False(ui.isShow);
        Assert.True(ui.unReadyView!.ActiveSelf && ui.adbgRoot!.ActiveSelf);
        Assert.False(ui.bg!.ActiveSelf);
        // One try at Show and one after each full second make four in 3.5 seconds; the range
        // allows a fifth for frame timing.
        var attempts = _s.Lines.Count(static l => l.StartsWith("AdTool tag:Banner Show , source:", StringComparison.Ordinal));
        Assert.InRange(attempts, 4, 5);
    }

    [Fact]
    public void An_unlocked_banner_shows_lifts_the_safe_area_and_stops_retrying()
    {
        AdTool.IsAdUnlock = true;
        var ui = UGUINativeAdRoot.Create(null, null, NativeAdType.Banner)!;
        var view = View();

        ui.Show(view);
        // Two seconds leave room for further retries, so the single AD_Require event below shows
        // that they stopped.
        _s.Host.StepSeconds(2f);

        Assert.True(ui.isShow);
        Assert.Equal((false, true, true), (ui.unReadyView!.ActiveSelf, ui.adbgRoot!.ActiveSelf, ui.bg!.ActiveSelf));
        // The bottom edge of the safe area rises by exactly the banner's height.
        Assert.Equal(NativeAdTemplate.BannerSize.Y, view.safeArea!.Transform.OffsetMin.Y);
        Assert.Equal(view.source, ui.source);
        Assert.Single(_s.AdEvents, static e => e.StartsWith("AD_Require " + AdSandbox.BannerUnit, StringComparison.Ordinal));
    }

    [Fact]
    public void Hiding_with_the_waiting_element_hides_the_ad_and_keeps_the_waiting_element_and_background()
    {
        AdTool.IsAdUnlock = true;
        var ui = UGUINativeAdRoot.Create(null, null, NativeAdType.Banner)!;
        var view = View();
        ui.Show(view);

        // No frame is stepped after this call, so the changes checked below must have happened
        // before Hide returned.
        ui.Hide(view, true);

        Assert.False(AdTool.IsBannerShow());
        Assert.Equal(0f, view.safeArea!.Transform.OffsetMin.Y);
        Assert.Equal((true, true, false), (ui.unReadyView!.ActiveSelf, ui.adbgRoot!.ActiveSelf, ui.bg!.ActiveSelf));
    }

    /// <summary>
    /// Builds the least a placeholder needs here: a view with a source name, which Show copies to
    /// the placeholder, and a stretched child frame whose bottom offset the tests read.
    /// </summary>
    private static BaseView View()
    {
        var go = new GameObject("GameOverView");
        var view = go.AddComponent<BaseView>();
        view.source = "GameOverView";
        var frame = new GameObject("SafeArea", go.Transform);
        frame.Transform.Stretch();
        view.safeArea = frame.AddComponent<Zendu.UI.Widgets.Adapt.CutoutSafeArea>();
        return view;
    }
}
