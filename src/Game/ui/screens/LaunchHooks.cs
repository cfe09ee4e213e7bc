using Zendu.Engine.Frame;
using Zendu.Engine.Rendering;

namespace Zendu.UI.Screens;

/// <summary>
/// The start-up calls into subsystems that live outside the boot: the service adapters, the ad
/// policy, the screen framework's managers, analytics and the moves to the home screen or the
/// launch guide. Each subsystem fills in its hook when it is installed; a hook left empty makes
/// its step log that it was skipped. Each host has its own hooks, all empty at first.
/// </summary>
public static class LaunchHooks
{
    /// <summary><c>ThirdSDK.Init()</c>: the service adapters.</summary>
    public static Action? ThirdSdkInit
    {
        get => s_thirdSdkInit.Value;
        set => s_thirdSdkInit.Value = value;
    }

    private static readonly HostLocal<Action?> s_thirdSdkInit = new();

    /// <summary><c>AdTool.Init()</c>: the ad policy.</summary>
    public static Action? AdToolInit
    {
        get => s_adToolInit.Value;
        set => s_adToolInit.Value = value;
    }

    private static readonly HostLocal<Action?> s_adToolInit = new();

    /// <summary><c>AdTool.RequestDefault(source)</c>: the first request for the default ads.</summary>
    public static Action<string>? AdToolRequestDefault
    {
        get => s_adToolRequestDefault.Value;
        set => s_adToolRequestDefault.Value = value;
    }

    private static readonly HostLocal<Action<string>?> s_adToolRequestDefault = new();

    /// <summary>Creates the view registry singleton <c>UIManager</c>.</summary>
    public static Action? CreateUIManager
    {
        get => s_createUIManager.Value;
        set => s_createUIManager.Value = value;
    }

    private static readonly HostLocal<Action?> s_createUIManager = new();

    /// <summary>Creates the context stack singleton <c>ContextManager</c>.</summary>
    public static Action? CreateContextManager
    {
        get => s_createContextManager.Value;
        set => s_createContextManager.Value = value;
    }

    private static readonly HostLocal<Action?> s_createContextManager = new();

    /// <summary>Creates the UI event dispatcher singleton <c>EventManager</c>.</summary>
    public static Action? CreateEventManager
    {
        get => s_createEventManager.Value;
        set => s_createEventManager.Value = value;
    }

    private static readonly HostLocal<Action?> s_createEventManager = new();

    /// <summary>Creates the scene loader singleton <c>SceneMgr</c>.</summary>
    public static Action? CreateSceneMgr
    {
        get => s_createSceneMgr.Value;
        set => s_createSceneMgr.Value = value;
    }

    private static readonly HostLocal<Action?> s_createSceneMgr = new();

    /// <summary>Sends an analytics event: its name and its text parameters.</summary>
    public static Action<string, IReadOnlyDictionary<string, string>>? SendEvent
    {
        get => s_sendEvent.Value;
        set => s_sendEvent.Value = value;
    }

    private static readonly HostLocal<Action<string, IReadOnlyDictionary<string, string>>?> s_sendEvent = new();

    /// <summary><c>GlobalGameManager.LaunchToHome()</c>: loads "Home" and opens the home screen.</summary>
    public static Action? LaunchToHome
    {
        get => s_launchToHome.Value;
        set => s_launchToHome.Value = value;
    }

    private static readonly HostLocal<Action?> s_launchToHome = new();

    /// <summary>Pushes a new <c>LaunchGuideContext</c>; the argument is its <c>isCallPause</c>.</summary>
    public static Action<bool>? PushLaunchGuide
    {
        get => s_pushLaunchGuide.Value;
        set => s_pushLaunchGuide.Value = value;
    }

    private static readonly HostLocal<Action<bool>?> s_pushLaunchGuide = new();

    /// <summary>Hands what the first screen after the boot draws to the renderer's warm-up, while the launch screen holds.</summary>
    public static Action<GraphicsWarmup>? WarmNextScreen
    {
        get => s_warmNextScreen.Value;
        set => s_warmNextScreen.Value = value;
    }

    private static readonly HostLocal<Action<GraphicsWarmup>?> s_warmNextScreen = new();
}
