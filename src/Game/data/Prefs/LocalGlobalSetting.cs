using Zendu.Core.Utils;
using Zendu.Data.Config;
using Zendu.Engine.Frame;
using Zendu.Engine.Routines;

namespace Zendu.Data.Prefs;

/// <summary>Global constants and settings of the game.</summary>
public static class LocalGlobalSetting
{
    public const bool IS_GAME_DEBUG = false;

    /// <summary>When true the board plays itself.</summary>
    public static bool IS_DEBUG_AUTO_RUNTIME { get => s_debugAutoRuntime.Value; set => s_debugAutoRuntime.Value = value; }

    public const int INT_AD_APP_START_CNT = int.MaxValue;
    public const int RATE_APP_START_CNT = 3;
    public const int APP_RATE_WEEK_PARAMT = 3;
    public const int APP_RATE_UNLOCK_PARAMT = 7;

    public const float SCENE_HEIGHT = 1920f;
    public const float SCENE_WIDTH = 1080f;

    public const string SCENE_LAUNCHER = "GameLauncher";
    public const string SCENE_HOME = "Home";
    public const string SCENE_MAIN = "Game";
    public const string SCENE_LOADING = "Loading";

    public const string LAYER_FORWARD_UI = "ForwardUI";
    public const string DIALOG_UI = "DialogUI";

    private static readonly HostLocal<bool> s_debugAutoRuntime = new();
    private static readonly HostLocal<float> s_appScaleFactor = new(static () => -1f);

    /// <summary>One shared end-of-frame wait, reused by routines instead of a new one per step.</summary>
    public static WaitForEndOfFrame Wait1FPS => WaitForEndOfFrame.Instance;

    /// <summary>The screen scale factor, asked of the utility library on first read.</summary>
    public static float AppScaleFactor
    {
        get
        {
            ref var factor = ref s_appScaleFactor.In(EngineHost.Current);
            if (factor < 0f) factor = GameUtil.GetScaleFactor();
            return factor;
        }
    }

    /// <summary>The feedback e-mail address (a deployment setting; empty when none is set).</summary>
    public static string EAMIL_FEEFBACE_DIR => AppSettings.Current.EAMIL_FEEFBACE_DIR;

    /// <summary>Item counts given to a new player record: item 0 (Magnetic) → 3.</summary>
    public static readonly IReadOnlyDictionary<int, int> defalutItems = new Dictionary<int, int> { [0] = 3 };
}
