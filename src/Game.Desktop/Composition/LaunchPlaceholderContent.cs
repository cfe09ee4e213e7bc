using System.Numerics;
using Zendu.Engine.Core;
using Zendu.Engine.Math;
using Zendu.Engine.Scenes;
using Zendu.Engine.UI;

namespace Zendu.Desktop.Composition;

/// <summary>
/// Stands in for the game's boot until it exists: a "launch" screen (background, title, a line of
/// Chinese) that moves on to the scene after the boot ("Game", or the one asked for) after a
/// short while, and a plain "Game" scene.
/// </summary>
public sealed class LaunchPlaceholderContent : IGameContent
{
    public const string LaunchScene = "launch";
    public const string GameScene = "Game";
    public const string Title = "Zendu Puzzle";

    public string Install(GameStart start)
    {
        var next = start.SceneAfterBoot ?? GameScene;
        SceneManager.Register(LaunchScene, _ =>
        {
            var root = CanvasRoot(new Color(0.16f, 0.22f, 0.30f));
            Label(root, "Title", Title, 120, new Vector2(0f, 260f));
            Label(root, "Subtitle", "数字合并 · 正在加载，请稍等。", 56, new Vector2(0f, 80f));
            root.GameObject.AddComponent<PlaceholderBoot>().NextScene = next;
        });
        SceneManager.Register(GameScene, _ =>
        {
            var root = CanvasRoot(new Color(0.10f, 0.30f, 0.28f));
            Label(root, "Title", GameScene, 96, new Vector2(0f, 600f));
        });
        return LaunchScene;
    }

    /// <summary>An overlay canvas fitted to the 1080 x 1920 layout, with a full-size background.</summary>
    private static RectTransform CanvasRoot(Color background)
    {
        var go = new GameObject("CanvasRoot");
        go.AddComponent<Canvas>();
        var scaler = go.AddComponent<CanvasScaler>();
        scaler.UIScaleMode = CanvasScaleMode.ScaleWithScreenSize;
        scaler.MatchWidthOrHeight = 0.5f;
        go.AddComponent<GraphicRaycaster>();
        var bg = new GameObject("Background", go.Transform);
        bg.Transform.Stretch();
        bg.AddComponent<Image>().Color = background;
        return go.Transform;
    }

    private static void Label(RectTransform parent, string name, string value, int size, Vector2 position)
    {
        var go = new GameObject(name, parent);
        go.Transform.SizeDelta = new Vector2(1000f, size * 1.6f);
        go.Transform.AnchoredPosition = position;
        var text = go.AddComponent<Text>();
        text.Value = value;
        text.FontSize = size;
        text.Alignment = TextAnchor.MiddleCenter;
        text.Color = Color.white;
    }
}
