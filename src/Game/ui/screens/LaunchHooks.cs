using Zendu.Engine.Frame;

namespace Zendu.UI.Screens;

/// <summary>
/// The start-up calls into subsystems that live outside the boot: the service adapters, the ad
/// policy, the screen framework's managers, analytics and the moves to the home screen or the
/// launch guide. Each subsystem fills in its hook when it is installed; a hook left empty makes
/// its step log that it was skipped (and, for the two moves, take the temporary route to the
/// "Game" scene). A new host empties them all.
/// </summary>
public static class LaunchHooks
{
    static LaunchHooks() => StaticState.Register(Reset);

    /// <summary><c>ThirdSDK.Init()</c>: the service adapters.</summary>
    public static Action? ThirdSdkInit { get; set; }

    /// <summary><c>AdTool.Init()</c>: the ad policy.</summary>
    public static Action? AdToolInit { get; set; }

    /// <summary><c>AdTool.RequestDefault(source)</c>: the first request for the default ads.</summary>
    public static Action<string>? AdToolRequestDefault { get; set; }

    /// <summary>Creates the view registry singleton <c>UIManager</c>.</summary>
    public static Action? CreateUIManager { get; set; }

    /// <summary>Creates the context stack singleton <c>ContextManager</c>.</summary>
    public static Action? CreateContextManager { get; set; }

    /// <summary>Creates the UI event dispatcher singleton <c>EventManager</c>.</summary>
    public static Action? CreateEventManager { get; set; }

    /// <summary>Creates the scene loader singleton <c>SceneMgr</c>.</summary>
    public static Action? CreateSceneMgr { get; set; }

    /// <summary>Sends an analytics event: its name and its text parameters.</summary>
    public static Action<string, IReadOnlyDictionary<string, string>>? SendEvent { get; set; }

    /// <summary><c>GlobalGameManager.LaunchToHome()</c>: loads "Home" and opens the home screen.</summary>
    public static Action? LaunchToHome { get; set; }

    /// <summary>Pushes a new <c>LaunchGuideContext</c>; the argument is its <c>isCallPause</c>.</summary>
    public static Action<bool>? PushLaunchGuide { get; set; }

    private static void Reset()
    {
        ThirdSdkInit = null;
        AdToolInit = null;
        AdToolRequestDefault = null;
        CreateUIManager = null;
        CreateContextManager = null;
        CreateEventManager = null;
        CreateSceneMgr = null;
        SendEvent = null;
        LaunchToHome = null;
        PushLaunchGuide = null;
    }
}
