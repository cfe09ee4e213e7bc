using Zendu.Engine.Core;
using Zendu.Engine.Scenes;

namespace Zendu.Desktop.Composition;

/// <summary>
/// Stands in for the game's boot until it exists: a "launch" scene that moves on to the scene
/// after the boot ("Game", or the one asked for) after a short while.
/// </summary>
public sealed class LaunchPlaceholderContent : IGameContent
{
    public const string LaunchScene = "launch";
    public const string GameScene = "Game";

    public string Install(GameStart start)
    {
        var next = start.SceneAfterBoot ?? GameScene;
        SceneManager.Register(LaunchScene, _ =>
        {
            var root = new GameObject("CanvasRoot");
            root.AddComponent<PlaceholderBoot>().NextScene = next;
        });
        SceneManager.Register(GameScene, _ => new GameObject("CanvasRoot"));
        return LaunchScene;
    }
}
