/*
 * Assembles a playable path-move board without the screen framework, on an overlay canvas of its
 * own. Build creates the parts in dependency order: the preview row goes into the board, the board
 * into the score panel and the warning, and board and coin effect into the presenter that is
 * attached last. Panels, pictures and the merge burst come from GameScene's helpers, the brick and
 * cell from the two PathMove templates. The warning plays through an animator controller put
 * together in code.
 */
using System.Numerics;
using Zendu.Content.Templates;
using Zendu.Data.Prefs;
using Zendu.Engine.Animation;
using Zendu.Engine.Assets;
using Zendu.Engine.Core;
using Zendu.Engine.Particles;
using Zendu.Engine.Rendering;
using Zendu.Engine.Scenes;
using Zendu.Engine.UI.Canvases;
using Zendu.Engine.UI.Controls;
using Zendu.Engine.UI.Graphics;
using Zendu.Engine.UI.Layout;
using Zendu.Engine.UI.Texts;
using Zendu.Game.Board;
using Zendu.Game.PathMove;

namespace Zendu.Content.Scenes;

/// <summary>
/// The development scene of the path-move board ("--scene PathMove"): the score panel, the row of
/// announced bricks, the board with its cells, the no-path warning and the merge burst, in the
/// main board's style on the 1080 x 1920 layout.
/// </summary>
public sealed class PathMoveScene : ISceneBuilder
{
    public const string SceneName = "PathMove";

    /// <summary>The board's object; its name is the board's game id in the record.</summary>
    public const string BoardName = "PathMoveBoard";
    public const string PreviewName = "NextBricks";
    public const string WarningName = "NoPathWarning";
    public const string CoinVfxName = "CoinVFX";

    public const string NextCaptionKey = "LB_PATH_NEXT";
    public const string NoPathKey = "LB_PATH_NO_PATH";

    /// <summary>Centre of the board below the layout's middle, leaving room for the preview row.</summary>
    public static readonly Vector2 BoardCentre = new(0f, -190f);

    /// <summary>Chance that a merge wins a coin.</summary>
    public const float CoinProbability = 0.1f;

    /// <summary>Seconds of the warning: in, held, out.</summary>
    public const float WarningLength = 1.6f;

    public string Name => SceneName;

    public void Build(Scene scene)
    {
        var canvas = new GameObject("Canvas");
        canvas.AddComponent<Canvas>().RenderMode = RenderMode.ScreenSpaceOverlay;
        var scaler = canvas.AddComponent<CanvasScaler>();
        scaler.UIScaleMode = CanvasScaleMode.ScaleWithScreenSize;
        scaler.ReferenceResolution = new Vector2(LocalGlobalSetting.SCENE_WIDTH, LocalGlobalSetting.SCENE_HEIGHT);
        scaler.ScreenMatchMode = ScreenMatchMode.Expand;
        canvas.AddComponent<GraphicRaycaster>();
        var root = canvas.Transform;
        root.SizeDelta = scaler.ReferenceResolution;

        // Siblings are drawn in the order they are created, so the calls from here on also set the
        // layering: the background lies under everything and the warning, made last, covers the
        // board.
        var background = GameScene.Stretch("Background", root);
        GameScene.Picture(background, "sprites/ui/background");

        var hud = BuildHud(root);
        var preview = BuildPreview(root);
        var board = BuildBoard(root, preview);
        // The panel is built before the board to lie beneath it, so its board reference can be
        // filled in only now.
        hud.board = board;
        GameScene.BuildEffects(root);
        var coin = BuildCoinVfx(root);
        BuildWarning(root, board);
        // Comes last because the presenter takes the finished board, its brick placement and the
        // coin effect.
        board.Presenter = new AnimatedPathMovePresenter(BrickPlacement.Of(board), board, coin);
    }

    private static PathMoveHud BuildHud(RectTransform root)
    {
        var panel = GameScene.TopCentred("ScorePanel", root, new Vector2(820f, 220f), 100f);
        GameScene.Picture(panel, "sprites/ui/panel").Type = ImageType.Sliced;
        var p = panel.Transform;
        var font = UiBuilder.MainFont();
        var caption = GameScene.Hex("#8A80B8FF");
        var ink = GameScene.Hex("#3C336EFF");
        Caption(p, "ScoreCaption", GameScene.ScoreCaptionKey, font, 44, caption, new Vector2(-205f, 56f), new Vector2(340f, 60f));
        var score = UiBuilder.Label(p, "ScoreValue", "0", font, 96, ink, new Vector2(380f, 110f), UiBuilder.Center, new Vector2(-205f, -30f));
        var divider = GameScene.Centred("Divider", p, new Vector2(4f, 140f));
        // Picture is used for its tint and for switching raycasting off; clearing the sprite
        // afterwards leaves a plain coloured bar.
        GameScene.Picture(divider, "sprites/ui/panel", GameScene.Hex("#E6E0F2FF")).Sprite = null;
        var trophy = GameScene.Centred("Trophy", p, new Vector2(64f, 64f), new Vector2(128f, 56f));
        GameScene.Picture(trophy, "sprites/ui/icon_trophy", GameScene.Hex("#F5A623FF"));
        Caption(p, "BestCaption", GameScene.BestCaptionKey, font, 44, caption, new Vector2(240f, 56f), new Vector2(200f, 60f));
        var best = UiBuilder.Label(p, "BestValue", "0", font, 84, ink, new Vector2(380f, 110f), UiBuilder.Center, new Vector2(205f, -30f));
        var hud = panel.AddComponent<PathMoveHud>();
        hud.scoreText = score;
        hud.topScoreText = best;
        return hud;
    }

    private static RectTransform BuildPreview(RectTransform root)
    {
        // The score panel starts 100 below the top and is 220 high, so it ends at 320; starting at
        // 350 leaves a gap of 30, and this panel ends at 550.
        var panel = GameScene.TopCentred("PreviewPanel", root, new Vector2(820f, 200f), 350f);
        GameScene.Picture(panel, "sprites/ui/panel").Type = ImageType.Sliced;
        Caption(panel.Transform, "NextCaption", NextCaptionKey, UiBuilder.MainFont(), 48, GameScene.Hex("#8A80B8FF"), new Vector2(-290f, 0f), new Vector2(200f, 80f));
        // The announced bricks at two thirds of a board brick, in a row right of the caption.
        var bricks = GameScene.Centred(PreviewName, panel.Transform, new Vector2(600f, 200f), new Vector2(90f, 0f));
        // The scale shrinks the whole row, so the 600 x 200 box covers 432 x 144 of the panel: x
        // from -126 to 306, clear of the caption's box, which ends at -190. The board places
        // bricks in unscaled units.
        bricks.Transform.LocalScale = new Vector3(0.72f, 0.72f, 1f);
        return bricks.Transform;
    }

    private static GameController BuildBoard(RectTransform root, RectTransform preview)
    {
        var panel = GameScene.Centred(BoardName, root, new Vector2(BoardLayout.PanelSize, BoardLayout.PanelSize), BoardCentre);
        GameScene.Picture(panel, "sprites/board/board_bg").Type = ImageType.Sliced;
        // Children of the panel: the cells and bricks, then (from drawing position 2 on) the outlines.
        var bricks = GameScene.Centred(GameScene.BricksName, panel.Transform, new Vector2(BoardLayout.ContainerSize, BoardLayout.ContainerSize));
        // Holds child position 1, after the bricks at 0, so that the next child added to the panel
        // lands at position 2, where the outlines begin. Removing it would shift them down by one.
        GameScene.Centred("Spacer", panel.Transform, Vector2.Zero);

        var board = panel.AddComponent<GameController>();
        board.bricksCount = new Zendu.Engine.Math.Vector2Int(BoardLayout.Columns, BoardLayout.Rows);
        board.bricksContainer = bricks.Transform;
        board.brickTemplate = PathMoveBrickTemplate.Get();
        board.emptyBrickTemplate = PathMoveCellTemplate.Get();
        board.nextBricksParent = preview;
        board.coinProbability = CoinProbability;
        // A given seed makes the board's random draws repeatable from run to run; without one the
        // board keeps the Random it already has.
        if (GameContent.Seed is { } seed) board.Random = new Random(seed);
        return board;
    }

    private static GameObject BuildCoinVfx(RectTransform root)
    {
        var coin = GameScene.Centred(CoinVfxName, root, new Vector2(10f, 10f));
        var sparks = GameScene.Centred("Sparks", coin.Transform, new Vector2(10f, 10f));
        var emitter = sparks.AddComponent<ParticleEmitter>();
        emitter.Sprite = Resources.Load<Sprite>("sprites/fx/star");
        emitter.Count = 24;
        emitter.Speed = 700f;
        emitter.Lifetime = 1.2f;
        emitter.Size = 40f;
        emitter.Gravity = -300f;
        emitter.SortingOrder = 12;
        // Handed over inactive, so no sparks show until the object is activated.
        coin.SetActive(false);
        return coin;
    }

    private static void BuildWarning(RectTransform root, GameController board)
    {
        var go = GameScene.Centred(WarningName, root, new Vector2(760f, 170f), BoardCentre);
        GameScene.Picture(go, "sprites/ui/button_orange").Type = ImageType.Sliced;
        // The group's alpha covers picture and label together, and starting at 0 keeps both unseen
        // before the animator's first sample.
        go.AddComponent<CanvasGroup>().Alpha = 0f;
        UiBuilder.Label(go.Transform, "Text", NoPathKey, UiBuilder.MainFont(), 64, Zendu.Engine.Math.Color.white, new Vector2(720f, 140f), UiBuilder.Center, new Vector2(0f, 6f))
            .GameObject.AddComponent<Zendu.Lang.LocalizedText>().TextID = NoPathKey;
        go.AddComponent<Animator>().Controller = WarningAnimation();
        // Shares the object with the animator, whose "Play" state is entered by this component's
        // PlayTrigger.
        var warning = go.AddComponent<NoPathWarning>();
        warning.board = board;
    }

    /// <summary>Rests unseen; "Play" pops the warning in, holds it and fades it out.</summary>
    private static AnimatorController WarningAnimation()
    {
        // Idle is the default state; the trigger leads to "Play" from whichever state is current,
        // and "Play" returns to Idle when its clip ends. The empty paths in the clips address the
        // animator's own object.
        var controller = new AnimatorController("NoPathWarning");
        var layer = controller.AddLayer("Base Layer");
        // The rest state holds the warning unseen: the last sample of "Play" may fall just short of its end.
        layer.AddState("Idle", new AnimationClip("Idle", 0.1f, isLooping: true).AnimateAlpha("", (0f, 0f)).AnimateScale("", (0f, 1f)));
        // Times are in seconds: alpha is full from 0.15 to 1.2 and falls to 0 over the last 0.4,
        // while the scale overshoots to 1.06 at 0.18 and settles at 0.3. WarningLength must stay
        // above 1.2, or the closing alpha key would no longer follow the hold.
        var clip = new AnimationClip("Play", WarningLength)
            .AnimateAlpha("", (0f, 0f), (0.15f, 1f), (1.2f, 1f), (WarningLength, 0f))
            .AnimateScale("", (0f, 0.8f), (0.18f, 1.06f), (0.3f, 1f), (WarningLength, 1f));
        layer.AddState("Play", clip);
        layer.DefaultState = layer.FindState("Idle");
        layer.AddAnyStateTransition("Play", NoPathWarning.PlayTrigger);
        // Exit time is a fraction of the clip, so 1 means its full 1.6 seconds.
        layer.AddTransition("Play", "Idle", exitTime: 1f);
        return controller;
    }

    /// <summary>
    /// The key serves as the first text and as the id LocalizedText looks up. Position comes before
    /// box here but after it in UiBuilder.Label, and both are Vector2.
    /// </summary>
    private static void Caption(RectTransform parent, string name, string key, Font? font, int size, Zendu.Engine.Math.Color color, Vector2 at, Vector2 box)
        => UiBuilder.Label(parent, name, key, font, size, color, box, UiBuilder.Center, at)
            .GameObject.AddComponent<Zendu.Lang.LocalizedText>().TextID = key;
}
