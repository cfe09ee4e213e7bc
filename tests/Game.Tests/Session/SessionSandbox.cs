/*
 * Sets up what the session tests run on and records what the session manager does. The constructor
 * prepares data, UI root, templates and scenes, installs the recorders in SessionHooks, and only
 * then touches GlobalGameManager.Instance and steps one frame. After that a test calls Manager,
 * advances time with RunFrames and reads Journal and Events. Disposing the sandbox disposes the
 * DataSandbox that supplies the host.
 */
using Zendu.Content;
using Zendu.Content.Scenes;
using Zendu.Content.Templates;
using Zendu.Data.Config;
using Zendu.Data.Prefs;
using Zendu.Engine.Assets;
using Zendu.Engine.Core;
using Zendu.Engine.Platform;
using Zendu.Engine.Scenes;
using Zendu.Game.Session;
using Zendu.Game.Tests.Data;
using Zendu.UI.Framework;

namespace Zendu.Game.Tests.Session;

/// <summary>
/// The session manager on a headless host with its own data folder, the UI root the launch scene
/// keeps, marker "Home" and "Game" scenes, the loading cover, recorded analytics, and recording
/// stand-ins for the ad policy and the screens.
/// </summary>
internal sealed class SessionSandbox : IDisposable
{
    public const float Dt = 0.125f;

    /// <summary>
    /// Supplies Host, which the constructor body uses from its second statement on; as a field
    /// initializer it runs before that body.
    /// </summary>
    private readonly DataSandbox _data = new();

    public SessionSandbox()
    {
        GameLayers.Install();
        Host.App.Analytics = Analytics;
        PrefsManager.inst.Initialize(false, null);
        GameData.Instance.Init();
        LaunchScene.BuildUIRoot();
        Resources.RegisterTemplate(UIType.SceneLoadingView.Path, new SceneLoadingTemplate().Build);
        // Each scene builds a single marker object, so a move can load it by name without the
        // content of a real screen.
        SceneManager.Register(LocalGlobalSetting.SCENE_HOME, _ => new GameObject("HomeMarker"));
        SceneManager.Register(LocalGlobalSetting.SCENE_MAIN, _ => new GameObject("GameMarker"));
        SceneManager.Register("Elsewhere", _ => new GameObject("ElsewhereMarker"));
        SceneMgr.Instance!.Initialize();
        // Both recorders write to the same list, so a test can check the order between an ad
        // request and a screen push.
        Screens = new RecordingScreens(Journal);
        Ads = new RecordingAds(Journal);
        SessionHooks.Screens = Screens;
        SessionHooks.Ads = Ads;
        // The boot's way out makes the session manager; its back key and pause answers need it.
        _ = GlobalGameManager.Instance;
        Host.Step(Dt);
    }

    public Engine.Frame.HeadlessHost Host => _data.Host;
    public string PrefsFile => _data.PrefsFile;
    public RecordingAnalyticsService Analytics { get; } = new();
    public List<string> Journal { get; } = new();
    public RecordingScreens Screens { get; }
    public RecordingAds Ads { get; }

    public GlobalGameManager Manager => GlobalGameManager.Instance!;

    /// <summary>
    /// Keeps the events whose id starts with "Game" and writes each as its id followed by key=value
    /// pairs, such as "GameStart source=HomeView". An event without parameters comes out as the id
    /// alone, such as "GameResurrection".
    /// </summary>
    public IEnumerable<string> Events => Analytics.Events.Where(static e => e.Id.StartsWith("Game", StringComparison.Ordinal))
        .Select(static e => string.Join(" ", e.Parameters.Select(static p => $"{p.Key}={p.Value}").Prepend(e.Id)));

    public static float ResumeThreshold => NumberConfig.Instance.APP_RESUME_TIME_AD;

    public void RunFrames(int n)
    {
        // Each step advances the host by 0.125 s, so 3 frames cover 0.375 s.
        for (var i = 0; i < n; i++) Host.Step(Dt);
    }

    public void Dispose() => _data.Dispose();
}

internal sealed class RecordingAds(List<string> journal) : ISessionAds
{
    public bool IsShowing { get; set; }

    public void RequestDefault(string source) => journal.Add("RequestDefault " + source);

    public void RequestIntDefault(string source) => journal.Add("RequestIntDefault " + source);

    public void ShowIntAd(AdConfig.IntType intType, string source) => journal.Add($"ShowIntAd {intType} {source}");
}

internal sealed class RecordingScreens(List<string> journal) : ISessionScreens
{
    public Action? ExitOk { get; private set; }

    /// <summary>
    /// Evaluated at the moment of the push, so the entry tells which scene was active and how many
    /// contexts were still open, for example "scene Game stack 0".
    /// </summary>
    private static string State => $"scene {SceneManager.ActiveSceneName} stack {ContextManager.Instance.GetCount()}";

    public void PushGame() => journal.Add("PushGame " + State);

    public void PushHome(bool needStartIntAd) => journal.Add($"PushHome {needStartIntAd} {State}");

    public void PushGameOver(int score, int bestScore, bool newRecord) => journal.Add($"PushGameOver {score} {bestScore} {newRecord}");

    public void PushAppExitAffirm(string title, string content, string okText, string centerText, Action onOk)
    {
        // Kept rather than run, so that a test can play the player's press on OK; a later push
        // replaces it.
        ExitOk = onOk;
        journal.Add($"PushAppExitAffirm {title} {content} {okText} {centerText}");
    }
}
