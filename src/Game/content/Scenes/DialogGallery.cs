/*
 * Sets up a camera, the framework's canvas root and a canvas of its own, then turns the Entries
 * table into a column of buttons. Each button runs its entry's delegate, which pushes a context or
 * tip to the view framework. The order of the table is the order on screen, from top to bottom,
 * and the spacing follows from its length, so a new dialog needs only a new entry. A back-key
 * behaviour on the canvas object handles Escape.
 */
using System.Numerics;
using Zendu.Content.Templates.Dialogs;
using Zendu.Data.Prefs;
using Zendu.Engine.Core;
using Zendu.Engine.Rendering;
using Zendu.Engine.Scenes;
using Zendu.Engine.UI.Canvases;
using Zendu.Engine.UI.Controls;
using Zendu.Engine.UI.Graphics;
using Zendu.Lang;
using Zendu.UI.Framework;
using Zendu.UI.Screens.Dialogs;
using Zendu.UI.Screens.GameOver;
using Zendu.UI.Screens.Help;

namespace Zendu.Content.Scenes;

/// <summary>
/// Development scene "DialogGallery" (<c>--scene DialogGallery</c>): the UI root and camera the
/// view framework draws through, and one button per dialog that opens it through its real
/// context. Escape asks the program's leave question, as the home screen's back key does.
/// </summary>
public sealed class DialogGallery : ISceneBuilder
{
    public const string SceneName = "DialogGallery";
    public const string CanvasName = "Gallery";

    public string Name => SceneName;

    /// <summary>The button names (under "Gallery/List/") and what each opens.</summary>
    public static IReadOnlyList<(string Name, Action Open)> Entries { get; } =
    [
        ("DialogView", static () => DialogContext.PushDialog(LangProxy.LB_COMPLETED_NOTICE_TITLE, LangProxy.LB_COMPLETED_NOTICE_CONTEXT, null, null, false)),
        ("ExitAffirmView", static () => DialogContext.PushExitAffirm("GAME_HOME", null)),
        ("AppExit", static () => DialogContext.PushAppExit()),
        ("ItemUseView", static () => DialogContext.PushDialog("LB_UI_ITEM_HINT_TITLE", "LB_UI_ITEM_HINT_CONTENT", null, null, false, UIType.ItemUseView)),
        ("CompetedNoticeView", static () => DialogContext.PushCompletedNitice(LangProxy.LB_COMPLETED_NOTICE_CONTEXT, null)),
        ("PauseView", static () => ContextManager.PushContext(new PauseContext(87, 1234), true)),
        ("SettingView", static () => ContextManager.PushContext(new SettingContext(), true)),
        ("HelpView", static () => ContextManager.PushContext(new HelpContext(), true)),
        ("TipView", static () => ContextManager.PushTip(LangProxy.LB_GAME_TIP, 3f)),
        ("GameTipView", static () => ContextManager.PushGameTip("LB_UI_HELP_PAGE_3", 3f)),
        ("ItemHintView", static () => ItemHintContext.PushDialog(null, null)),
        ("ResurrectionView", static () => ContextManager.PushContext(new ResurrectionContext(2), true)),
        ("ContinueGameView", static () => ContextManager.PushContext(new BaseContext(UIType.ContinueGameView), true)),
        ("CompetedMergeView", static () => DialogContext.PushDialog("", "", null, null, true, UIType.CompetedMergeView)),
        ("GameOverView", static () => ContextManager.PushContext(new GameOverContext(87, 1234, false), true)),
        ("NewRecordView", static () => ContextManager.PushContext(new GameOverContext(1500, 1234, true), true)),
    ];

    public void Build(Scene scene)
    {
        var camera = new GameObject("UICamera") { Tag = UIManager.UICameraTag }.AddComponent<Camera>();
        // The camera draws only this one layer, so the canvas object below is put on the same
        // layer and the canvas is tied to this camera.
        camera.CullingMask = RenderLayers.GetMask(UIManager.LAYER_FORWARD_UI);
        camera.BackgroundColor = DialogParts.Hex("#E4DDFBFF");
        // Made only when no object of that name is found, so a root that already exists is used
        // and not doubled.
        if (GameObject.Find(UIManager.CanvasRootName) is null) new GameObject(UIManager.CanvasRootName);

        var go = new GameObject(CanvasName);
        go.Layer = RenderLayers.NameToLayer(UIManager.LAYER_FORWARD_UI);
        var canvas = go.AddComponent<Canvas>();
        canvas.RenderMode = RenderMode.ScreenSpaceCamera;
        canvas.WorldCamera = camera;
        canvas.SortingLayerName = UIManager.LAYER_FORWARD_UI;
        canvas.SortingOrder = 0;
        var scaler = go.AddComponent<CanvasScaler>();
        scaler.UIScaleMode = CanvasScaleMode.ScaleWithScreenSize;
        scaler.ReferenceResolution = new Vector2(LocalGlobalSetting.SCENE_WIDTH, LocalGlobalSetting.SCENE_HEIGHT);
        scaler.ScreenMatchMode = ScreenMatchMode.Expand;
        go.AddComponent<GraphicRaycaster>();
        var root = go.Transform;
        UiBuilder.FullImage(root, "Background", UiBuilder.Sprite("sprites/ui/background"));

        var list = new GameObject("List", root).Transform;
        list.SizeDelta = new Vector2(900f, 1600f);
        // The buttons share the list's height, at most 136 units apart.
        var step = MathF.Min(136f, 1640f / MathF.Max(1, Entries.Count - 1));
        // Centres the column on the list's middle. With 16 entries the step is 1640 / 15, about
        // 109.3, so the first button sits at y = 820 and the last at -820. Up to 13 entries the
        // 136 cap applies; the Max in the step keeps a single entry from dividing by zero, and
        // that button lands at y = 0.
        var y = step * (Entries.Count - 1) / 2f;
        foreach (var (name, open) in Entries)
        {
            // The height is the step less 20, so neighbouring buttons keep a 20-unit gap however
            // tightly the column is packed; at 16 entries a button is about 89 units high.
            var button = DialogParts.Button(list, name, DialogParts.BlueButton, new Vector2(760f, step - 20f), new Vector2(0f, y));
            DialogParts.Value(button.Transform, "Label", name, 44, Engine.Math.Color.white, new Vector2(700f, step - 30f), new Vector2(0f, 5f));
            // The delegate runs on the click and not here, so entries that create a context make a
            // new one each time their dialog is opened.
            button.OnClick.AddListener(open);
            y -= step;
        }
        go.AddComponent<DialogGalleryBackKey>();
    }
}
