using System.Collections;
using System.Globalization;
using Zendu.Audio;
using Zendu.Core.Threading;
using Zendu.Core.Utils;
using Zendu.Data.Config;
using Zendu.Data.Prefs;
using Zendu.Data.Tables;
using Zendu.Engine.Core;
using Zendu.Engine.Frame;
using Zendu.Engine.Input;
using Zendu.Engine.Logging;
using Zendu.Engine.Routines;
using Zendu.Engine.Scenes;
using Zendu.Engine.Timing;
using Zendu.Game.Session;
using Zendu.Lang;
using Zendu.UI.Framework;

namespace Zendu.UI.Screens;

/// <summary>
/// The boot: a routine that brings the subsystems up in a fixed order behind the launch screen,
/// one step per frame (or wait), reports each step's percentage, holds 1.5 s at 100 %, then
/// leaves the launch screen for the home screen or, on a first run, the launch guide, and
/// reports the whole start-up time. During the hold the next screen's pictures are warmed.
/// </summary>
public sealed class GameLaunch : Behaviour
{
    public const int TargetFrameRate = 30;

    /// <summary>Seconds of game time the finished launch screen stays up.</summary>
    public const float EnterDelay = 1.5f;

    public const string AdSource = "GameLaunch";
    public const string LoadFinishEvent = "APP_LOAD_FINISH";
    public const string LoadTimeParam = "loadTime";

    /// <summary>Development: a scene to open right after the boot instead of its own choice (the desktop's --scene).</summary>
    public static string? SceneAfterBoot
    {
        get => s_sceneAfterBoot.Value;
        set => s_sceneAfterBoot.Value = value;
    }

    private static readonly HostLocal<string?> s_sceneAfterBoot = new();

    public void SetProgress(string context, int progress) => LaunchView.SetProgress(context, progress);

    /// <summary>Leaves the launch screen: the home screen when the tutorial is done, else the launch guide.</summary>
    public void EnterHome()
    {
        LaunchView.SetActive(false);
        // Every way out of the boot runs under the session manager, which saves the player record on pause and quit.
        _ = GlobalGameManager.Instance;
        if (!string.IsNullOrEmpty(SceneAfterBoot))
        {
            Log.Info($"Boot: opening the {SceneAfterBoot} scene as asked");
            SceneManager.LoadScene(SceneAfterBoot);
            return;
        }
        if (GameData.HasFinishTutorial)
        {
            if (LaunchHooks.LaunchToHome is { } home) home();
            else Skipped("LaunchToHome");
        }
        else
        {
            if (LaunchHooks.PushLaunchGuide is { } guide) guide(true);
            else Skipped("the launch guide");
        }
    }

    protected override void Start() => StartCoroutine(Launch());

    private IEnumerator Launch()
    {
        Input.MultiTouchEnabled = false;
        Time.TargetFrameRate = TargetFrameRate;
        var loadStartTime = Time.RealtimeSinceStartup;
        // The SDKs and the ad bridge call back from their own threads through the main-thread
        // queue; its object is made here, on the main thread, before any of them starts.
        _ = Loom.Current;
        yield return LocalGlobalSetting.Wait1FPS;

        SetProgress("游戏初始化", 5);
        var configDone = false;
        var config = MervokConfig.Instance;
        if (config is null) yield break;
        config.Init(() => LangProxy.Init(() => configDone = true));
        while (!configDone) yield return null;

        SetProgress("游戏SDK", 7);
        Run(LaunchHooks.ThirdSdkInit, "ThirdSDK.Init");
        Run(LaunchHooks.AdToolInit, "AdTool.Init");
        yield return LocalGlobalSetting.Wait1FPS;

        if (LaunchHooks.AdToolRequestDefault is { } request) request(AdSource);
        else Skipped("AdTool.RequestDefault");
        SetProgress("获取远程配置", 8);
        yield return NumberHelper.GetSingleton().RequestRemoteConfig(static _ => { });

        SetProgress("初始化本地存档", 10);
        PrefsManager.inst.Initialize(false, null);
        yield return LocalGlobalSetting.Wait1FPS;

        GameData.Instance.Init();
        yield return LocalGlobalSetting.Wait1FPS;

        SetProgress("初始化框架模块", 60);
        Run(LaunchHooks.CreateUIManager, "UIManager");
        Run(LaunchHooks.CreateContextManager, "ContextManager");
        Run(LaunchHooks.CreateEventManager, "EventManager");
        _ = AudioManager.Instance;
        Run(LaunchHooks.CreateSceneMgr, "SceneMgr");
        yield return LocalGlobalSetting.Wait1FPS;

        SetProgress("初始化完成,等待进入游戏", 100);
        // The hold is when the next screen's pictures load, a few per frame, so its first frame waits for none.
        LaunchHooks.WarmNextScreen?.Invoke(EngineHost.Current.Warmup);
        yield return new WaitForSeconds(EnterDelay);

        EnterHome();
        yield return LocalGlobalSetting.Wait1FPS;

        var loadTime = Time.RealtimeSinceStartup - loadStartTime;
        // Seven significant digits, the way analytics writes every float.
        var parameters = new Dictionary<string, string> { [LoadTimeParam] = loadTime.ToString("G7", CultureInfo.InvariantCulture) };
        if (LaunchHooks.SendEvent is { } send) send(LoadFinishEvent, parameters);
        else Skipped("analytics " + LoadFinishEvent);
    }

    private static void Run(Action? hook, string name)
    {
        if (hook is not null) hook();
        else Skipped(name);
    }

    private static void Skipped(string name) => LogUtil.Log($"Boot: {name} is not part of the game yet; step skipped");
}
