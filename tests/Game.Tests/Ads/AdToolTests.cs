/*
 * Checks the ad policy in AdTool from the outside, through callbacks, analytics events, game
 * messages and log lines. Each test gets a fresh AdSandbox and the simulated backend; two tests
 * swap in an AndroidWrapper over a recording Java bridge, so that they can send the library's
 * callbacks themselves. Callbacks and tips land in _journal in the order they ran. Much of the
 * work goes through the main-thread queue, so a test reads a state before Frame() to see an ad
 * still up and after it to see the close handled. Interstitial tests that expect an ad call
 * Unlocked() first.
 */
using Zendu.Ads;
using Zendu.Ads.Bridge;
using Zendu.Ads.Managers;
using Zendu.Data.Config;
using Zendu.Data.Prefs;
using Zendu.Engine.Platform.Java;
using Zendu.Engine.Timing;

namespace Zendu.Game.Tests.Ads;

/// <summary>The ad policy: the interstitial gate, the shared interstitial, the banner flag, rewarded videos and the full-screen native's fallback.</summary>
public sealed class AdToolTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the host, the settings and the
    /// main-thread queue exist by the time the backend is installed.
    /// </summary>
    private readonly AdSandbox _s = new();
    private readonly DefaultWrapper _backend;
    private readonly List<string> _journal = new();

    public AdToolTests()
    {
        _backend = _s.UseSimulated();
        // A clock that stands still makes the time from request to response exactly 0, which is
        // the loadTime expected in the AD_Response records below.
        AdManager.Common.Clock = static () => 5000;
        // Tips are written down as "tip", the text and the seconds, in the same list as the
        // callbacks.
        AdTool.TipPresenter = (text, seconds) => _journal.Add($"tip {text} {seconds}");
    }

    public void Dispose() => _s.Dispose();

    /// <summary>
    /// Opens the gate and leaves an interstitial loaded, since unlocking requests the default ads
    /// and the frame runs what was queued. The journal is emptied last, so a test sees only its own
    /// entries.
    /// </summary>
    private void Unlocked()
    {
        AdTool.UnlockAd();
        _s.Frame();
        _journal.Clear();
    }

    /// <summary>
    /// Both callbacks name the source, so a journal of "closed X" alone means a refused show and
    /// "shown X" followed by "closed X" a real one.
    /// </summary>
    private void ShowInt(AdConfig.IntType type = AdConfig.IntType.CDT123, string source = "HOME_SETTING")
        => AdTool.ShowIntAd(type, source, () => _journal.Add("closed " + source), () => _journal.Add("shown " + source));

    [Fact]
    public void A_fresh_install_refuses_interstitials_banner_and_card_and_closes_at_once()
    {
        // An interstitial is loaded although ads are still locked. The refusal below can then only
        // come from the policy, which the check on isInterstitialLoaded confirms.
        AdTool.RequestIntDefault("GameLaunch");
        var placeholder = new Zendu.Engine.Core.GameObject("p").AddComponent<Zendu.Ads.View.UGUINativeAdUI>();

        ShowInt();

        Assert.False(AdTool.IsAdUnlock);
        // No frame has run yet: a refused show calls its close callback within the call itself, so
        // the caller can go on at once.
        Assert.Equal(["closed HOME_SETTING"], _journal);
        Assert.True(_backend.isInterstitialLoaded);
        Assert.False(AdTool.IsShowing);
        Assert.False(AdTool.ShowBannerDefault(placeholder, "HomeView"));
        Assert.False(AdTool.ShowNativeDefault(placeholder, "GameOverView", null));
    }

    [Fact]
    public void Unlocking_is_stored_and_requests_the_default_ads_once()
    {
        // The second call must add nothing: one request with the source FirstUnlock is expected
        // for the two calls.
        AdTool.UnlockAd();
        AdTool.UnlockAd();

        Assert.True(PrefsManager.inst.GetBool(PrefsKey.APP_IS_AD_UNLOCK));
        Assert.Single(_s.AdEvents, static e => e.StartsWith("AD_Request " + AdSandbox.IntUnit + " FirstUnlock", StringComparison.Ordinal));
        Assert.Contains("AdTool tag:RequestDefault  , source:FirstUnlock.", _s.Lines);
    }

    [Fact]
    public void A_shown_interstitial_calls_show_then_close_and_reloads_a_tenth_of_a_second_later()
    {
        Unlocked();
        ShowInt();
        // Read before the frame, because the close is handled in it and turns the flag back to
        // false.
        var showingWhileUp = AdTool.IsShowing;
        _s.Frame();

        Assert.True(showingWhileUp);
        Assert.Equal(["shown HOME_SETTING", "closed HOME_SETTING"], _journal);
        Assert.False(AdTool.IsShowing);
        // The shown ad is used up and the reload still waits for its tenth of a second, so nothing
        // is available here.
        Assert.False(AdTool.IsNormalAvaiable());
        _s.Host.StepSeconds(0.1f);
        _s.Frame();
        Assert.True(AdTool.IsNormalAvaiable());
        // The record ends in a blank because AdEvents joins loadTime and msg with a space and msg
        // is empty for a request.
        Assert.Contains($"AD_Request {AdSandbox.IntUnit} IntAdClosed -0.001 ", _s.AdEvents);
    }

    /// <summary>
    /// With an interval of 30 seconds, a request 30 seconds after the close is still refused, and
    /// one at 30.5 is shown.
    /// </summary>
    [Theory]
    [InlineData(30f, false)]
    [InlineData(30.5f, true)]
    public void The_interval_after_a_close_holds_the_next_interstitial_back_up_to_and_including_its_end(float later, bool shown)
    {
        NumberConfig.Instance.intAdTimeDt = 30;
        Unlocked();
        ShowInt();
        _s.Frame(0.5f);
        // Loads the next ad by hand, so that a refusal comes from the interval and not from a
        // missing ad.
        AdTool.RequestIntDefault("test");
        var closedAt = AdTool.LastShowIntTime;
        _journal.Clear();

        // Moves the clock by what is still missing to closedAt + later, so time already spent in
        // frames is not counted twice. If the close was at 2.0 and it is now 2.5, a later of 30
        // advances 29.5.
        _s.Host.ManualClock.Advance(closedAt + later - Time.RealtimeSinceStartup);
        _s.Host.RunFrame();
        var askedAt = Time.RealtimeSinceStartup;
        ShowInt(source: "PAUSE_RESTART");
        _s.Frame();

        // Guards the test itself: if the frame added time of its own, the case of exactly 30 would
        // slip past the boundary.
        Assert.Equal(closedAt + later, askedAt, 3);
        Assert.Equal(shown ? ["shown PAUSE_RESTART", "closed PAUSE_RESTART"] : ["closed PAUSE_RESTART"], _journal);
    }

    [Theory]
    [InlineData(AdConfig.IntType.CDT123, false)]
    [InlineData(AdConfig.IntType.CDT45, true)]
    public void A_kind_switched_off_is_refused_whatever_the_time_and_other_kinds_are_not(AdConfig.IntType type, bool shown)
    {
        // Only cdt123Level is set, so CDT45 keeps its default and serves as the counter-case.
        NumberConfig.Instance.adConfig = new AdConfig { cdt123Level = 1 };
        Unlocked();
        // After this long wait CDT45 is shown, which proves that CDT123 is refused for its kind
        // and not for the interval.
        _s.Host.StepSeconds(1000f, 10f);

        ShowInt(type, "GameDialog");
        _s.Frame();

        Assert.Equal(shown ? ["shown GameDialog", "closed GameDialog"] : ["closed GameDialog"], _journal);
        Assert.Equal(shown, AdTool.IsIntUnlock(type));
    }

    [Fact]
    public void The_normal_and_the_resume_interstitial_share_one_loaded_ad()
    {
        Unlocked();
        Assert.True(AdTool.IsAppresumeAvaiable());

        AdTool.ShowAppresume();
        // Read before any frame, since handling the resume ad's close loads the shared placement
        // again. The ShowInt that follows therefore finds no ad and ends in "closed" alone.
        var normalAfterResume = AdTool.IsNormalAvaiable();
        ShowInt();
        _s.Frame();

        Assert.False(normalAfterResume);
        Assert.Equal(["closed HOME_SETTING"], _journal);
        // The resume close reloaded the shared placement at once, for either name.
        Assert.True(AdTool.IsNormalAvaiable());
        Assert.Contains($"AD_Request {AdSandbox.IntUnit} ResumeAdClosed -0.001 ", _s.AdEvents);
        Assert.Contains($"AD_Require {AdSandbox.IntUnit} AppResume", _s.AdEvents);
    }

    [Fact]
    public void A_second_banner_show_is_refused_until_the_banner_is_hidden()
    {
        // The banner's rectangle needs the UI camera; without one even the first show would return
        // false.
        _s.AddUICamera();
        Unlocked();
        var placeholder = Placeholder();

        var first = AdTool.ShowBannerDefault(placeholder, "HomeView");
        var second = AdTool.ShowBannerDefault(placeholder, "HomeView");
        AdTool.HideBannerDefault("HomeView");
        var afterHide = AdTool.ShowBannerDefault(placeholder, "HomeView");

        Assert.Equal((true, false, true), (first, second, afterHide));
        // Three shows but two AD_Require records: the refused one is not counted as a need for a
        // banner.
        Assert.Equal(2, _s.AdEvents.Count(static e => e.StartsWith("AD_Require " + AdSandbox.BannerUnit, StringComparison.Ordinal)));
    }

    [Fact]
    public void A_banner_show_that_fails_is_no_banner_on_screen()
    {
        Unlocked();

        // No UI camera: the rectangle cannot be found.
        Assert.False(AdTool.ShowBannerDefault(Placeholder(), "HomeView"));
        // A flag left set here would make the next show count as a second banner and be refused.
        Assert.False(AdTool.IsBannerShow());
    }

    [Fact]
    public void A_video_with_none_loaded_shows_the_tip_and_returns_false_without_pausing()
    {
        // No interstitial was requested, and the simulated backend has a video only once an
        // interstitial is loaded, so none is ready here.
        var shown = AdTool.ShowVideo("BtnUseItem", () => _journal.Add("reward"), null, null, null, true);
        _s.Frame();

        Assert.False(shown);
        Assert.Equal(["tip 正在加载视频，请稍等。 2"], _journal);
        Assert.DoesNotContain(_s.Messages, static m => m.StartsWith("GAME_PLAY_STATE", StringComparison.Ordinal));
        Assert.False(AdTool.IsShowing);
    }

    /// <summary>
    /// The third column is the whole log joined with bars. The close callback writes "showing
    /// False|closed" as one entry, which proves that IsShowing is already false when it runs. With
    /// isResume false the GAME_RESUME message is left out and the rest keeps its order.
    /// </summary>
    [Theory]
    [InlineData(true, true, "GAME_PLAY_STATE GAME_PAUSE|reward|GAME_PLAY_STATE GAME_RESUME|showing False|closed")]
    [InlineData(false, true, "GAME_PLAY_STATE GAME_PAUSE|GAME_PLAY_STATE GAME_RESUME|showing False|closed")]
    [InlineData(true, false, "GAME_PLAY_STATE GAME_PAUSE|reward|showing False|closed")]
    public void A_video_pauses_the_game_rewards_before_it_resumes_and_closes_and_reloads_later(bool rewarded, bool isResume, string sequence)
    {
        // The simulated backend closes a video itself and always as rewarded. Over the recording
        // bridge the ad reports itself loaded and stays up until the test sends the close, with
        // either value of isRewarded.
        var java = new RecordingJavaBridge { Answer = static (_, method, _) => method == "IsLoaded" };
        MopubWrapper.inst.wrapper = new AndroidWrapper(java);
        AdManager.Reward.inst.Init();
        var log = new List<string>();
        // A listener of its own puts the game messages in the same list as the callbacks, as their
        // order relative to each other is what is tested.
        Zendu.Core.Messaging.Message.AddListener(Zendu.Core.Messaging.MsgType.GAME_PLAY_STATE, p => log.Add("GAME_PLAY_STATE " + p));

        var handed = AdTool.ShowVideo("BtnUseItem", () => log.Add("reward"), () => log.Add("showing " + AdTool.IsShowing + "|closed"), null, null, isResume);
        var showing = AdTool.IsShowing;
        MopubWrapper.inst.OnRewardAdClose("{\"unitId\":\"" + AdSandbox.RewardUnit + "\",\"isRewarded\":\"" + rewarded + "\"}");
        _s.Frame();
        java.Clear();
        _s.Analytics.Events.Clear();
        // From here the bridge answers that nothing is loaded, as after a used ad. With the
        // records emptied too, the only event left to find is the delayed reload.
        java.Answer = static (_, _, _) => false;

        Assert.True(handed && showing);
        Assert.Equal(sequence, string.Join("|", log));
        _s.Host.StepSeconds(0.1f);
        _s.Frame();
        Assert.Equal([$"AD_Request {AdSandbox.RewardUnit} RewardAdClosed -0.001 "], _s.AdEvents);
    }

    [Fact]
    public void A_failed_video_resumes_the_game_and_calls_its_failure_once_and_keeps_showing()
    {
        var java = new RecordingJavaBridge { Answer = static (_, method, _) => method == "IsLoaded" };
        MopubWrapper.inst.wrapper = new AndroidWrapper(java);
        AdManager.Reward.inst.Init();
        AdTool.ShowVideo("ResurrectionView", null, null, null, () => _journal.Add("failed"), true);
        // Drops the pause sent by the show, leaving the messages of the two failures.
        _s.Messages.Clear();

        MopubWrapper.inst.OnRewardAdFail("{\"unitId\":\"" + AdSandbox.RewardUnit + "\",\"errorMsg\":\"e\"}");
        MopubWrapper.inst.OnRewardAdFail("{\"unitId\":\"" + AdSandbox.RewardUnit + "\",\"errorMsg\":\"e\"}");
        _s.Frame();

        Assert.Equal(["failed"], _journal);
        // Each failure sends GAME_RESUME, while the failure callback is used up by the first.
        Assert.Equal(2, _s.Messages.Count(static m => m == "GAME_PLAY_STATE GAME_RESUME"));
        Assert.True(AdTool.IsShowing);
    }

    [Fact]
    public void A_failed_full_screen_native_falls_back_to_the_interstitial_with_the_same_source()
    {
        Unlocked();
        // Unlocking has already loaded an interstitial. It is taken away so that the fallback has
        // something to request.
        _backend.isInterstitialLoaded = false;
        _s.Analytics.Events.Clear();
        MopubWrapper.inst.SetNativeListener("", AdManager.Native.inst);

        AdTool.RequestNativeFull("GameOverView");
        MopubWrapper.inst.onNativeFail("{\"unitId\":\"AD_UNIT_NATIVE_FULL\",\"errorMsg\":\"no fill\"}");
        _s.Frame();

        // The order tells the story: the native is requested and fails, then the interstitial is
        // requested and loads, with GameOverView carried through all four records.
        Assert.Equal(
            ["AD_Request AD_UNIT_NATIVE_FULL GameOverView -0.001 ", "AD_Response AD_UNIT_NATIVE_FULL GameOverView 0 no fill",
             $"AD_Request {AdSandbox.IntUnit} GameOverView -0.001 ", $"AD_Response {AdSandbox.IntUnit} GameOverView 0 success"],
            _s.AdEvents);
    }

    [Fact]
    public void The_policy_logs_its_tags_with_their_sources()
    {
        AdTool.RequestDefault("GameLaunch");
        AdTool.IsRewardAvaiable(false);

        Assert.Contains("AdTool tag:RequestDefault  , source:GameLaunch.", _s.Lines);
        Assert.Contains("AdTool tag:RewardVideo IsAvaiable , source:-False.", _s.Lines);
        // RequestDefault hands its source on to the native and interstitial requests, so
        // GameLaunch turns up in their lines as well.
        Assert.Contains("AdTool tag:NativeDefault Request , source:GameLaunch.", _s.Lines);
        Assert.Contains("AdTool tag:Int Request , source:GameLaunch.", _s.Lines);
    }

    /// <summary>
    /// A placeholder whose root is as wide as the 1080 layout and 160 high, for the banner shows
    /// that need a rectangle.
    /// </summary>
    private static Zendu.Ads.View.UGUINativeAdUI Placeholder()
    {
        var go = new Zendu.Engine.Core.GameObject("Placeholder");
        var ui = go.AddComponent<Zendu.Ads.View.UGUINativeAdUI>();
        ui.root = new Zendu.Engine.Core.GameObject("root", go.Transform).Transform;
        ui.root.SizeDelta = new System.Numerics.Vector2(1080f, 160f);
        return ui;
    }
}
