using System.Numerics;
using Zendu.Content.Scenes;
using Zendu.Engine.Core;
using Zendu.Engine.Math;
using Zendu.Engine.UI.Canvases;
using Zendu.UI.Framework;
using Zendu.UI.Screens;

namespace Zendu.Content.Templates;

/// <summary>
/// The loading cover between scenes: the game's background and logo where the launch screen has
/// them, so leaving the launch screen for the cover changes nothing but the caption, and a turning
/// spinner over "加载中 ...". The cover takes every tap while it is up.
/// </summary>
public sealed class SceneLoadingTemplate : ITemplateBuilder
{
    public const string SpinnerSprite = "sprites/ui/loading_spinner";

    private static readonly Color s_ink = new(0.33f, 0.27f, 0.55f, 1f);

    public string Path => UIType.SceneLoadingView.Path;

    public GameObject Build()
    {
        var root = new GameObject(UIType.SceneLoadingView.Name);
        root.Transform.Stretch();
        var cover = root.AddComponent<CanvasGroup>();
        var rt = root.Transform;

        var background = UiBuilder.FullImage(rt, "Background", UiBuilder.Sprite(LaunchScene.BackgroundSprite));
        // The cover swallows taps meant for the screen it hides.
        background.RaycastTarget = true;
        var logo = UiBuilder.Image(rt, "Logo", UiBuilder.Sprite(LaunchScene.LogoSprite), new Vector2(800f, 360f), UiBuilder.Center, new Vector2(0f, 360f));
        logo.PreserveAspect = true;

        var content = new GameObject("Content", rt);
        content.Transform.Stretch();
        var contentGroup = content.AddComponent<CanvasGroup>();
        var spinner = UiBuilder.Image(content.Transform, "Spinner", UiBuilder.Sprite(SpinnerSprite), new Vector2(150f, 150f), UiBuilder.Bottom, new Vector2(0f, 560f));
        spinner.PreserveAspect = true;
        UiBuilder.Label(content.Transform, "Caption", LaunchView.LoadingCaption, UiBuilder.MainFont(), LaunchScene.TextSize, s_ink,
            new Vector2(900f, 72f), UiBuilder.Bottom, new Vector2(0f, 430f));

        var view = root.AddComponent<SceneLoadingView>();
        view.cover = cover;
        view.content = contentGroup;
        view.spinner = spinner.Transform;
        return root;
    }
}
