using Zendu.Audio;
using Zendu.Content;
using Zendu.Data.Prefs;
using Zendu.Data.Tables;
using Zendu.Engine.Audio;
using Zendu.Engine.Core;
using Zendu.Engine.Frame;
using Zendu.Engine.Logging;
using Zendu.Engine.Scenes;
using Zendu.Engine.Timing;
using Zendu.Game.Session;
using Zendu.Game.Tests.Data;
using Zendu.Lang;
using Zendu.UI.Screens;

namespace Zendu.Game.Tests.Screens;

/// <summary>
/// The launch scene on a headless host with the shipped data, sound and pictures. Every progress
/// report and every boot hook writes one line into <see cref="Journal"/>, so a test sees the
/// steps in the order they ran. A stand-in "Game" scene is registered for the temporary route.
/// </summary>
internal sealed class LaunchSandbox : IDisposable
{
    public const float Dt = 0.125f;
    public const string GameMarker = "GameSceneMarker";

    private readonly DataSandbox _data = new();

    public LaunchSandbox(bool withHooks = true, bool? finishedTutorial = null, string? sceneAfterBoot = null)
    {
        Host.Assets.Directory = Path.Combine(AppContext.BaseDirectory, "shipped");
        AudioSystem.Current.Backend = new RecordingAudioBackend();
        if (finishedTutorial is { } done) PrefsManager.SetValue("user_" + GameData.KEY_GAME_DATA, new PrefsInfo { hasFinishTutorial = done });
        LaunchView.Reported += (text, percent) =>
        {
            Journal.Add($"progress {text} {percent}");
            Reports.Add((percent, Time.FrameCount, Time.RealtimeSinceStartup));
        };
        var first = GameContent.Install(sceneAfterBoot);
        // The journal's hooks replace the ones the content installs.
        if (withHooks) InstallHooks();
        // Marker scenes stand in for the real ones, so a test sees which scene the boot opened.
        SceneManager.Register(LocalGlobalSetting.SCENE_MAIN, _ => new GameObject(GameMarker));
        SceneManager.Register("Sandbox", _ => new GameObject("SandboxMarker"));
        Host.LoadFirstScene(first);
    }

    public HeadlessHost Host => _data.Host;
    public List<string> Journal { get; } = new();
    public List<(int percent, int frame, float realTime)> Reports { get; } = new();

    /// <summary>The "loadTime" text of the finish event and the real time it was sent at.</summary>
    public (string loadTime, float sentAt)? Finished { get; private set; }

    /// <summary>Real time of the move to the home screen or the launch guide.</summary>
    public float? MovedAt { get; private set; }

    public IEnumerable<string> Warnings => _data.Lines.Where(static l => l.Level == LogLevel.Warning).Select(static l => l.Text);

    public void Boot(float seconds = 4f) => Host.StepSeconds(seconds, Dt);

    public void Dispose() => _data.Dispose();

    private static bool AudioUp => EngineObject.FindObjectOfType<AudioManager>() is not null;

    private void InstallHooks()
    {
        LaunchHooks.ThirdSdkInit = () => Journal.Add($"ThirdSDK.Init config={MervokConfig.ConfigAll is not null} lang={LangProxy.isInited}");
        LaunchHooks.AdToolInit = () => Journal.Add("AdTool.Init");
        LaunchHooks.AdToolRequestDefault = source => Journal.Add("AdTool.RequestDefault " + source);
        LaunchHooks.CreateUIManager = () => Journal.Add($"UIManager prefs={PrefsManager.inst.hasInit} autosave={PrefsManager.inst.AutoSaveData} record={GameData.Instance.hasInit} audio={AudioUp}");
        LaunchHooks.CreateContextManager = () => Journal.Add("ContextManager");
        LaunchHooks.CreateEventManager = () => Journal.Add("EventManager");
        LaunchHooks.CreateSceneMgr = () => Journal.Add($"SceneMgr audio={AudioUp}");
        LaunchHooks.LaunchToHome = () =>
        {
            Journal.Add("LaunchToHome");
            MovedAt = Time.RealtimeSinceStartup;
        };
        LaunchHooks.PushLaunchGuide = isCallPause =>
        {
            Journal.Add($"LaunchGuide isCallPause={isCallPause}");
            MovedAt = Time.RealtimeSinceStartup;
        };
        LaunchHooks.SendEvent = (name, parameters) =>
        {
            Journal.Add($"event {name} {string.Join(",", parameters.Keys)}");
            Finished = (parameters[GameLaunch.LoadTimeParam], Time.RealtimeSinceStartup);
        };
    }
}
