using System.Numerics;
using Zendu.Engine.Core;
using Zendu.Engine.Math;
using Zendu.Engine.Rendering;
using Zendu.Engine.Scenes;
using Zendu.Engine.UI.Canvases;
using Zendu.Engine.UI.Controls;
using Zendu.Engine.UI.Graphics;
using Zendu.Engine.UI.Layout;
using Zendu.Engine.UI.Texts;
using Zendu.UI.Framework;
using Zendu.UI.Screens;
using Zendu.UI.Widgets.Adapt;

namespace Zendu.Content.Scenes;

/// <summary>
/// The launch scene: the boot routine's object and the launch screen (background, logo, the
/// loading caption, a soft progress bar and the percentage, centred near the bottom), and the UI
/// root and camera the whole run keeps.
/// </summary>
public sealed class LaunchScene : ISceneBuilder
{
    public const string BackgroundSprite = "sprites/ui/background";
    public const string LogoSprite = "sprites/ui/logo";
    public const int TextSize = 48;

    private static readonly Color s_ink = new(0.33f, 0.27f, 0.55f, 1f);
    private static readonly Color s_track = new(1f, 1f, 1f, 0.55f);
    private static readonly Color s_fill = new(0.49f, 0.42f, 0.88f, 1f);

    public string Name => GameContent.FirstScene;

    /// <summary>The launch screen's pictures and text size, for the renderer to load while the window opens.</summary>
    public static void AddWarmup(GraphicsWarmup warmup)
    {
        warmup.Add(UiBuilder.Sprite(BackgroundSprite));
        warmup.Add(UiBuilder.Sprite(LogoSprite));
        warmup.AddText(UiBuilder.MainFont(), TextSize);
    }

    public void Build(Scene scene)
    {
        var screen = UiBuilder.Canvas("LaunchView");
        var root = screen.Transform;
        var font = UiBuilder.MainFont();

        UiBuilder.FullImage(root, "Background", UiBuilder.Sprite(BackgroundSprite));
        var logo = UiBuilder.Image(root, "Logo", UiBuilder.Sprite(LogoSprite), new Vector2(800f, 360f), UiBuilder.Center, new Vector2(0f, 360f));
        logo.PreserveAspect = true;

        var caption = UiBuilder.Label(root, "Context", LaunchView.PendingCaption, font, TextSize, s_ink, new Vector2(900f, 72f), UiBuilder.Bottom, new Vector2(0f, 430f));
        var track = UiBuilder.Image(root, "ProgressTrack", null, new Vector2(720f, 24f), UiBuilder.Bottom, new Vector2(0f, 350f));
        track.Color = s_track;
        var fill = UiBuilder.Image(track.Transform, "ProgressFill", null, Vector2.Zero, UiBuilder.Center, Vector2.Zero);
        fill.Transform.Stretch();
        fill.Color = s_fill;
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;
        var percent = UiBuilder.Label(root, "Progress", LaunchView.FormatPercent(0), font, TextSize, s_ink, new Vector2(400f, 72f), UiBuilder.Bottom, new Vector2(0f, 270f));

        var view = screen.AddComponent<LaunchView>();
        view.contextTxt = caption;
        view.progressTxt = percent;
        view.progressBar = fill;

        new GameObject("GameLaunch").AddComponent<GameLaunch>();
        BuildUIRoot();
    }

    /// <summary>
    /// The UI root every view lives under, and the camera that draws "ForwardUI" (and not "OutUI").
    /// Made once here and kept across scenes: the view registry finds them once, when it is made,
    /// and the scenes loaded later carry none of their own. A second launch scene in the same run
    /// finds them already there.
    /// </summary>
    public static void BuildUIRoot()
    {
        if (GameObject.Find(UIManager.CanvasRootName) is null)
        {
            var root = new GameObject(UIManager.CanvasRootName);
            root.Transform.Stretch();
            root.AddComponent<UIAdaptive>();
            EngineObject.DontDestroyOnLoad(root);
        }
        if (GameObject.FindWithTag(UIManager.UICameraTag) is null)
        {
            var cameraObject = new GameObject("UICamera") { Tag = UIManager.UICameraTag };
            var camera = cameraObject.AddComponent<Camera>();
            camera.CullingMask = RenderLayers.GetMask(UIManager.LAYER_FORWARD_UI);
            camera.ClearFlags = CameraClearFlags.Depth;
            // On a cutout screen the UI is drawn clear of the notch and home-indicator strips.
            cameraObject.AddComponent<ScreenCutoutCamera>();
            EngineObject.DontDestroyOnLoad(cameraObject);
        }
    }
}
