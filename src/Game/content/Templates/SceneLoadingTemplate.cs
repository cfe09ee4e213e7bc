using System.Numerics;
using Zendu.Content.Scenes;
using Zendu.Engine.Core;
using Zendu.Engine.Math;
using Zendu.Engine.UI.Canvases;
using Zendu.Lang;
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
    // The launch screen's progress colour, so the spinner reads on the light background.
    private static readonly Color s_spinner = new(0.49f, 0.42f, 0.88f, 1f);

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

        var spinner = UiBuilder.Image(rt, "Spinner", UiBuilder.Sprite(SpinnerSprite), new Vector2(150f, 150f), UiBuilder.Bottom, new Vector2(0f, 560f));
        spinner.PreserveAspect = true;
        spinner.Color = s_spinner;
        // The caption's text is its own language key, so a player who chose English reads English.
        var caption = UiBuilder.Label(rt, "Caption", LaunchView.LoadingCaption, UiBuilder.MainFont(), LaunchScene.TextSize, s_ink,
            new Vector2(900f, 72f), UiBuilder.Bottom, new Vector2(0f, 430f));
        caption.GameObject.AddComponent<LocalizedText>().TextID = LaunchView.LoadingCaption;

        var view = root.AddComponent<SceneLoadingView>();
        view.cover = cover;
        view.spinner = spinner.Transform;
        return root;
    }
}
