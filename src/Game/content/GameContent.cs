using Zendu.Ads;
using Zendu.Ads.Bridge;
using Zendu.Analytics;
using Zendu.Data.Prefs;
using Zendu.Engine.Assets;
using Zendu.Engine.Frame;
using Zendu.Engine.Scenes;
using Zendu.UI.Screens;

namespace Zendu.Content;

/// <summary>
/// Everything the game registers with a running host: its scenes and its view templates. A new
/// scene or template is one more builder in the lists below.
/// </summary>
public static class GameContent
{
    /// <summary>The program's name; it also names the player's data folder.</summary>
    public const string ProductName = "ZenduPuzzle";

    /// <summary>The scene the program opens first.</summary>
    public const string FirstScene = LocalGlobalSetting.SCENE_LAUNCHER;

    private static readonly ISceneBuilder[] s_scenes =
    [
        new Scenes.LaunchScene(),
        new Scenes.GameScene(),
        new Scenes.HomeScene(),
        new Scenes.PathMoveScene(),
        new Scenes.DevPointerScene(),
        new Scenes.DevPageViewScene(),
        new Scenes.DialogGallery(),
    ];

    /// <summary>The names of the scenes the game registers, in registration order.</summary>
    public static IEnumerable<string> SceneNames => s_scenes.Select(static s => s.Name);

    private static readonly ITemplateBuilder[] s_templates =
    [
        new Templates.BrickTemplate(),
        new Templates.SceneLoadingTemplate(),
        new Templates.Home.HomeViewTemplate(),
        new Templates.Game.GameViewTemplate(),
        new Templates.GameOver.GameOverViewTemplate(),
        new Templates.GameOver.NewRecordViewTemplate(),
        new Templates.GameOver.ResurrectionViewTemplate(),
        new Templates.GameOver.CompetedMergeViewTemplate(),
        new Templates.GameOver.ContinueGameViewTemplate(),
        new Templates.Guide.LaunchGuideViewTemplate(),
        new Templates.Guide.GuideViewTemplate(),
        .. Templates.Dialogs.DialogTemplate.All,
        .. Templates.Dialogs.TipTemplate.All,
        new Templates.Dialogs.PauseTemplate(),
        new Templates.Dialogs.SettingTemplate(),
        new Templates.Dialogs.ItemHintTemplate(),
        new Templates.Help.HelpTemplate(),
        new Templates.Help.HelpBrickTemplate(),
        new Templates.Help.HelpBrickLightTemplate(),
    ];

    private static readonly HostLocal<int?> s_seed = new();

    /// <summary>Seed of the boards' random numbers (automation and replays); null draws a fresh one per board.</summary>
    public static int? Seed
    {
        get => s_seed.Value;
        set => s_seed.Value = value;
    }

    private static readonly HostLocal<bool> s_autoPlay = new();

    /// <summary>The game plays itself: the Game scene gets an auto-player that taps its board and restarts after game over.</summary>
    public static bool AutoPlay
    {
        get => s_autoPlay.Value;
        set => s_autoPlay.Value = value;
    }

    private static readonly HostLocal<DesktopAdBackend> s_adBackend = new();

    /// <summary>What the ad bridge installs where there is no Java ad library (the desktop's --ads).</summary>
    public static DesktopAdBackend AdBackend
    {
        get => s_adBackend.Value;
        set => s_adBackend.Value = value;
    }

    public static IReadOnlyList<ISceneBuilder> SceneBuilders => s_scenes;

    public static IReadOnlyList<ITemplateBuilder> TemplateBuilders => s_templates;

    /// <summary>
    /// Gives the current host the game's name (so its data folder) and layers. The program runs it
    /// right after making the host, before anything reads the data folder; <see cref="Install"/> runs it too.
    /// </summary>
    public static void Configure()
    {
        EngineHost.Current.App.ProductName = ProductName;
        GameLayers.Install();
    }

    /// <summary>
    /// Registers every scene and template with the current host and returns the first scene's
    /// name. <paramref name="sceneAfterBoot"/> (development) is the scene the boot opens instead
    /// of its own choice.
    /// </summary>
    public static string Install(string? sceneAfterBoot = null)
    {
        Configure();
        foreach (var scene in s_scenes) SceneManager.Register(scene.Name, scene.Build);
        foreach (var template in s_templates) Resources.RegisterTemplate(template.Path, template.Build);
        Resources.RegisterTemplate(Templates.NativeAdTemplate.Path, Templates.NativeAdTemplate.Build);
        AnalyticsSetup.Install();
        AdSetup.Install(AdBackend, new Ads.Simulated.SimulatedAdScreen());
        BootDecoders.PrepareInBackground();
        // The first screen warms while the window opens, the next one while the first holds.
        Scenes.LaunchScene.AddWarmup(EngineHost.Current.Warmup);
        LaunchHooks.WarmNextScreen = Scenes.ScreenWarmup.Add;
        UI.Framework.FrameworkLaunch.Install();
        Game.Session.SessionLaunch.Install();
        UI.Screens.ScreensLaunch.Install();
        UI.Screens.ScreensLaunch.AutoStart = AutoPlay;
        UI.Screens.Dialogs.DialogHooks.QuitApp ??= Engine.Platform.Application.Quit;
        GameLaunch.SceneAfterBoot = string.IsNullOrEmpty(sceneAfterBoot) ? null : sceneAfterBoot;
        return FirstScene;
    }
}
