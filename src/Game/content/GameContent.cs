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
    /// <summary>The scene the program opens first.</summary>
    public const string FirstScene = LocalGlobalSetting.SCENE_LAUNCHER;

    private static readonly ISceneBuilder[] s_scenes =
    [
        new Scenes.LaunchScene(),
        new Scenes.GameScene(),
    ];

    private static readonly ITemplateBuilder[] s_templates =
    [
        new Templates.BrickTemplate(),
    ];

    static GameContent() => StaticState.Register(static () => Seed = null);

    /// <summary>Seed of the boards' random numbers (automation and replays); null draws a fresh one per board.</summary>
    public static int? Seed { get; set; }

    public static IReadOnlyList<ISceneBuilder> SceneBuilders => s_scenes;

    public static IReadOnlyList<ITemplateBuilder> TemplateBuilders => s_templates;

    /// <summary>
    /// Registers every scene and template with the current host and returns the first scene's
    /// name. <paramref name="sceneAfterBoot"/> (development) is the scene the boot opens instead
    /// of its own choice.
    /// </summary>
    public static string Install(string? sceneAfterBoot = null)
    {
        foreach (var scene in s_scenes) SceneManager.Register(scene.Name, scene.Build);
        foreach (var template in s_templates) Resources.RegisterTemplate(template.Path, template.Build);
        AnalyticsSetup.Install();
        GameLaunch.SceneAfterBoot = string.IsNullOrEmpty(sceneAfterBoot) ? null : sceneAfterBoot;
        return FirstScene;
    }
}
