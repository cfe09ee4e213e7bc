using System.Numerics;
using Zendu.Data.Prefs;
using Zendu.Engine.Assets;
using Zendu.Engine.Core;
using Zendu.Engine.Rendering;
using Zendu.Engine.Scenes;
using Zendu.Engine.UI.Canvases;
using Zendu.Engine.UI.Controls;
using Zendu.Engine.UI.Graphics;
using Zendu.Engine.UI.Layout;
using Zendu.Engine.UI.Texts;
using Zendu.Game.Board;
using Zendu.Game.Board.AutoPlay;
using Color = Zendu.Engine.Math.Color;

namespace Zendu.Content.Scenes;

/// <summary>
/// The "Game" scene, built by code: a 1080 x 1920 canvas with the background, the score panel at
/// the top, the combo banner, the board (panel, cell slots, bricks and their outlines), the merge
/// burst, the tutorial's elements, and the restart button at the bottom.
/// </summary>
public sealed partial class GameScene : ISceneBuilder
{
    public const string SceneName = LocalGlobalSetting.SCENE_MAIN;

    public string Name => SceneName;

    /// <summary>Builds the scene's objects into the scene being loaded.</summary>
    public void Build(Scene scene)
    {
        var canvas = new GameObject("Canvas");
        var c = canvas.AddComponent<Canvas>();
        // Under the screen framework the board is drawn through the UI camera, beneath the game
        // screen and its dialogs (an overlay canvas would cover them all).
        var uiCamera = GameObject.Find(Zendu.UI.Framework.UIManager.CanvasRootName) is null ? null : GameObject.FindWithTag(Zendu.UI.Framework.UIManager.UICameraTag)?.GetComponent<Camera>();
        c.RenderMode = uiCamera is null ? RenderMode.ScreenSpaceOverlay : RenderMode.ScreenSpaceCamera;
        c.WorldCamera = uiCamera;
        var scaler = canvas.AddComponent<CanvasScaler>();
        scaler.UIScaleMode = CanvasScaleMode.ScaleWithScreenSize;
        scaler.ReferenceResolution = new Vector2(LocalGlobalSetting.SCENE_WIDTH, LocalGlobalSetting.SCENE_HEIGHT);
        scaler.ScreenMatchMode = ScreenMatchMode.Expand;
        canvas.AddComponent<GraphicRaycaster>();
        var root = canvas.Transform;
        root.SizeDelta = scaler.ReferenceResolution;

        var background = Stretch("Background", root);
        var bg = background.AddComponent<Image>();
        bg.Sprite = Resources.Load<Sprite>("sprites/ui/background");
        bg.RaycastTarget = false;

        // Without the screen framework (the scene on its own, as in the board's tests and benchmarks)
        // no game screen drives the board: a plain score panel and restart button stand in for it.
        var standIn = uiCamera is null;
        var hud = standIn ? BuildHud(root) : null;
        var combo = BuildComboBanner(root);
        var board = BuildBoard(root, combo);
        BuildEffects(root);
        Templates.GuideTemplates.CreateHost(board, root);
        // The banner pops over everything, the tip panel above the board included.
        combo.SetAsLastSibling();
        if (hud is not null) hud.Wire(board, BuildRestartButton(root));
        if (GameContent.AutoPlay)
        {
            var player = canvas.AddComponent<BoardAutoPlayer>();
            player.board = board;
            // The game-over dialog's restart answers the end of a run; on its own the scene restarts itself.
            if (hud is not null) player.AddStop(new GameOverRestart(hud.Restart));
            else player.AddStop(new Zendu.UI.Screens.GameOver.GameOverAutoStop());
        }
    }

    /// <summary>An object anchored at the top centre of <paramref name="parent"/>, its top edge <paramref name="fromTop"/> below the parent's.</summary>
    internal static GameObject TopCentred(string name, RectTransform parent, Vector2 size, float fromTop)
    {
        var go = new GameObject(name, parent);
        var rt = go.Transform;
        rt.SetAnchors(new Vector2(0.5f, 1f));
        rt.Pivot = new Vector2(0.5f, 1f);
        rt.SizeDelta = size;
        rt.AnchoredPosition = new Vector2(0f, -fromTop);
        return go;
    }

    /// <summary>An object centred in <paramref name="parent"/> at <paramref name="offset"/>.</summary>
    internal static GameObject Centred(string name, RectTransform parent, Vector2 size, Vector2 offset = default)
    {
        var go = new GameObject(name, parent);
        go.Transform.SizeDelta = size;
        go.Transform.AnchoredPosition = offset;
        return go;
    }

    internal static GameObject Stretch(string name, RectTransform parent)
    {
        var go = new GameObject(name, parent);
        go.Transform.Stretch();
        return go;
    }

    internal static Image Picture(GameObject go, string sprite, Color? tint = null)
    {
        var image = go.AddComponent<Image>();
        image.Sprite = Resources.Load<Sprite>(sprite);
        image.RaycastTarget = false;
        if (tint is { } t) image.Color = t;
        return image;
    }

    internal static Color Hex(string hex) => Color.TryParseHtml(hex, out var c) ? c : Color.white;
}
