/*
 * Pins down what AndroidWrapper sends to Java, using a RecordingJavaBridge that keeps each call as
 * text and gives back the answer a test sets. Operations are queued for the main thread and reach
 * the bridge in the next Frame(), while availability queries go at once because their caller needs
 * the result. The last two tests go through MopubWrapper.Init and AdTool.Init, to show how the
 * backend is chosen and what is left when a Java class is missing.
 */
using Zendu.Ads;
using Zendu.Ads.Bridge;
using Zendu.Engine.Math;
using Zendu.Engine.Platform.Java;

namespace Zendu.Game.Tests.Ads;

/// <summary>The exact Java calls of the phone backend: classes, static methods, arguments, and which wait for the main-thread queue.</summary>
public sealed class AndroidWrapperTests : IDisposable
{
    /// <summary>
    /// The package of the library's classes. Its length is also used to cut class names short, so
    /// it must keep its final dot.
    /// </summary>
    private const string P = "com.mervok.utils.mopub.";
    /// <summary>
    /// Values that need rounding: 10.4 becomes 10, 1680.5 goes to the even 1680 and 160.6 becomes
    /// 161, as AreaJson expects.
    /// </summary>
    private static readonly Rect Area = new(10.4f, 1680.5f, 1080f, 160.6f);
    private const string AreaJson = "{\"posX\":\"10\",\"posY\":\"1680\",\"sizeX\":\"1080\",\"sizeY\":\"161\"}";

    private readonly AdSandbox _s = new();
    private readonly RecordingJavaBridge _java = new();

    public void Dispose() => _s.Dispose();

    /// <summary>
    /// One row per operation: a label, the operation, the exact Java call and whether it waits for
    /// the queue. Some details are easy to miss: the native formats are hidden through AdManager
    /// but the plain banner through its own class, ShowNativeFull adds "|type1" to the unit id, and
    /// 3:Int32 says that the click limit travels as a number and not as text.
    /// </summary>
    public static TheoryData<string, Action<IMopubWrapper>, string, bool> Calls => new()
    {
        { "Init", w => w.Init("k|a"), P + "AdManager.Init(\"k|a\")", true },
        { "LoadInterstitial", w => w.LoadInterstitial("i"), P + "InterstitialAD.Load(\"i\")", true },
        { "ShowInterstitial", w => w.ShowInterstitial("i"), P + "InterstitialAD.Show(\"i\")", true },
        { "IsInterstitialLoaded", w => w.IsInterstitialLoaded("i"), P + "InterstitialAD.IsLoaded(\"i\")", false },
        { "LoadRewardVideo", w => w.LoadRewardVideo("r"), P + "RewardVideoAD.Load(\"r\")", true },
        { "ShowRewardVideo", w => w.ShowRewardVideo("r"), P + "RewardVideoAD.Show(\"r\")", true },
        { "IsRewardVideoLoaded", w => w.IsRewardVideoLoaded("r"), P + "RewardVideoAD.IsLoaded(\"r\")", false },
        { "LoadNativeBanner", w => w.LoadNativeBanner("nb"), P + "NativeBannerAd.Load(\"nb\")", true },
        { "ShowNativeBanner", w => w.ShowNativeBanner("nb", Area), P + "NativeBannerAd.Show(\"nb\", \"" + AreaJson + "\")", true },
        { "IsNativeBannerLoaded", w => w.IsNativeBannerLoaded("nb"), P + "NativeBannerAd.IsLoaded(\"nb\")", false },
        { "HideNativeBanner", w => w.HideNativeBanner("nb"), P + "AdManager.HideNativeBanner(\"nb\")", true },
        { "LoadBanner", w => w.LoadBanner("b"), P + "BannerAD.Load(\"b\")", true },
        { "ShowBanner", w => w.ShowBanner("b", Area), P + "BannerAD.Show(\"b\", \"" + AreaJson + "\")", true },
        { "IsBannerLoaded", w => w.IsBannerLoaded("b"), P + "BannerAD.IsLoaded(\"b\")", false },
        { "HideBanner", w => w.HideBanner("b"), P + "BannerAD.Hide(\"b\")", true },
        { "LoadNativeFull", w => w.LoadNativeFull(ADDefine.AD_UNIT_NATIVE_FULL), P + "NativeVideoAd.Load(\"AD_UNIT_NATIVE_FULL\")", true },
        { "ShowNativeFull", w => w.ShowNativeFull(ADDefine.AD_UNIT_NATIVE_FULL), P + "NativeVideoAd.Show(\"AD_UNIT_NATIVE_FULL|type1\")", true },
        { "IsNativeFullLoaded", w => w.IsNativeFullLoaded(ADDefine.AD_UNIT_NATIVE_FULL), P + "NativeVideoAd.IsLoaded(\"AD_UNIT_NATIVE_FULL\")", false },
        { "HideNativeFull", w => w.HideNativeFull(ADDefine.AD_UNIT_NATIVE_FULL), P + "AdManager.HideNativeFull(\"AD_UNIT_NATIVE_FULL\")", true },
        { "SetMaxNativeFullClick", w => w.SetMaxNativeFullClick(3), P + "NativeVideoAd.SetMaxClickCnt(3:Int32)", true },
        { "LoadNativeCard", w => w.LoadNativeCard("c"), P + "NativeCardAd.Load(\"c\")", true },
        { "ShowNativeCard", w => w.ShowNativeCard("c", Area), P + "NativeCardAd.Show(\"c\", \"" + AreaJson + "\")", true },
        { "IsNativeCardLoaded", w => w.IsNativeCardLoaded("c"), P + "NativeCardAd.IsLoaded(\"c\")", false },
        { "HideNativeCard", w => w.HideNativeCard("c"), P + "AdManager.HideNativeCard(\"c\")", true },
    };

    [Theory]
    [MemberData(nameof(Calls))]
    public void Each_operation_calls_its_static_method_queued_or_at_once(string _, Action<IMopubWrapper> operation, string call, bool queued)
    {
        var wrapper = new AndroidWrapper(_java);
        // Building the wrapper already calls the Java constructors; they are cleared so that only
        // the operation's own call is compared.
        _java.Clear();

        operation(wrapper);

        // A queued operation must have sent nothing before the frame. The second comparison then
        // proves that the call is made exactly once in both cases, so the frame does not repeat
        // one already made.
        Assert.Equal(queued ? [] : [call], _java.Calls.Select(static c => c.ToString()));
        _s.Frame();
        Assert.Equal([call], _java.Calls.Select(static c => c.ToString()));
    }

    [Fact]
    public void An_availability_query_answers_what_Java_answers()
    {
        // Says yes only for BannerAD with "b". The interstitial query passes the same id and must
        // get no, so the answer depends on the class asked and not on the id alone.
        _java.Answer = static (cls, method, args) => cls == P + "BannerAD" && (string)args[0]! == "b";
        var wrapper = new AndroidWrapper(_java);

        Assert.Equal((true, false), (wrapper.IsBannerLoaded("b"), wrapper.IsInterstitialLoaded("b")));
    }

    [Fact]
    public void The_constructor_makes_one_object_of_each_library_class()
    {
        _ = new AndroidWrapper(_java);

        // The order of construction is checked too. The prefix is cut off before the calls are
        // filtered, so a recorded class name shorter than P would throw here.
        Assert.Equal(
            ["AdManager", "NativeVideoAd", "NativeBannerAd", "BannerAD", "NativeCardAd", "RewardVideoAD", "InterstitialAD"],
            _java.Calls.Select(static c => (c.MethodName, c.ClassName[P.Length..])).Where(static c => c.MethodName == JavaCall.Constructor).Select(static c => c.Item2));
    }

    /// <summary>
    /// Each row is x, y, width, height and the expected text. In the last one -1.5 goes to -2, 3.49
    /// to 3 and 1079.51 to 1080. The -0.5 above must come out as "0" without a minus sign, which
    /// .NET can print for a negative zero of a floating type.
    /// </summary>
    public static TheoryData<float, float, float, float, string> Rectangles => new()
    {
        { 10.4f, 1680.5f, 1080f, 160.6f, AreaJson },
        // Halves go to the even neighbour, both ways; a negative half rounds to zero.
        { 0.5f, 1.5f, 2.5f, -0.5f, "{\"posX\":\"0\",\"posY\":\"2\",\"sizeX\":\"2\",\"sizeY\":\"0\"}" },
        { -1.5f, 3.49f, 1079.51f, 0f, "{\"posX\":\"-2\",\"posY\":\"3\",\"sizeX\":\"1080\",\"sizeY\":\"0\"}" },
    };

    [Theory]
    [MemberData(nameof(Rectangles))]
    public void The_rectangle_text_holds_whole_numbers_as_strings_in_a_fixed_order(float x, float y, float w, float h, string json)
        => Assert.Equal(json, AndroidWrapper.ToJson(new Rect(x, y, w, h)));

    [Fact]
    public void Init_with_a_Java_bridge_installs_the_Java_backend_and_starts_the_library_with_key_bar_id()
    {
        // The bridge must be set before Init, which picks the backend by it; with no bridge the
        // desktop choice applies.
        _s.Host.App.Java = _java;

        MopubWrapper.inst.Init();
        _s.Frame();

        Assert.IsType<AndroidWrapper>(MopubWrapper.inst.wrapper);
        // The last call is taken because the constructors come before it, and the library's Init
        // only reaches Java in the frame.
        Assert.Equal(P + "AdManager.Init(\"" + AdSandbox.AppKey + "|" + AdSandbox.AppId + "\")", _java.Calls[^1].ToString());
    }

    [Fact]
    public void A_missing_library_leaves_no_backend_and_every_ad_call_fails_inside_its_guard()
    {
        // One missing class out of the seven is enough: the wrapper's constructor fails and no
        // backend is installed at all.
        _java.MissingClasses.Add(P + "BannerAD");
        _s.Host.App.Java = _java;

        AdTool.Init();
        // Set directly, as UnlockAd would also request ads. With the lock open, the refusal below
        // is due to the missing backend.
        AdTool.IsAdUnlock = true;
        var closed = 0;
        AdTool.ShowIntAd(Zendu.Data.Config.AdConfig.IntType.CDT123, "HOME_SETTING", () => closed++, null);

        Assert.Null(MopubWrapper.inst.wrapper);
        Assert.False(Zendu.Ads.Managers.AdManager.inst.isInited);
        // The close callback still runs, exactly once, so game code waiting for the end of the ad
        // is not left hanging.
        Assert.Equal(1, closed);
        Assert.False(AdTool.IsRewardAvaiable(false));
        Assert.Contains(_s.Errors, static e => e.Contains("ClassNotFoundException", StringComparison.Ordinal));
    }
}
