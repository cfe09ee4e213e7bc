/*
 * Builds the play area of the game scene: the board panel with its slots, brick container and
 * controller, the combo banner, and the layer of particle effects. The banner has to exist before
 * the board, because BuildBoard passes the banner's transform on to the presenter it creates. The
 * banner and both effects are left inactive, and the code that shows them has to activate them.
 */
using System.Numerics;
using Zendu.Audio;
using Zendu.Content.Templates;
using Zendu.Engine.Assets;
using Zendu.Engine.Core;
using Zendu.Engine.Particles;
using Zendu.Engine.Rendering;
using Zendu.Engine.UI.Canvases;
using Zendu.Engine.UI.Controls;
using Zendu.Engine.UI.Graphics;
using Zendu.Engine.UI.Layout;
using Zendu.Engine.UI.Texts;
using Zendu.Game.Board;
using Zendu.Game.Board.Rules;
using Zendu.Game.Board.Presentation;
using Zendu.UI.Widgets;

namespace Zendu.Content.Scenes;

public sealed partial class GameScene
{
    public const string BoardPanelName = "BoardPanel";
    public const string BricksName = "Bricks";
    public const string ComboBoxName = "ComboBox";

    /// <summary>Centre of the board below the layout's middle.</summary>
    public static readonly Vector2 BoardCentre = new(0f, -95f);

    /// <summary>Top edge of the combo banner, from the top of the layout: over the board's upper rows, clear of the tip panel.</summary>
    public const float ComboTop = 660f;

    /// <summary>
    /// Creates the panel and its children first, then the controller, and last the presenter, which
    /// takes the finished controller in its constructor. The returned controller already has its
    /// grid size, container, brick template, pool, presenter and game-over handler.
    /// </summary>
    private static GameController_Zendu BuildBoard(RectTransform root, RectTransform comboBox)
    {
        var panel = Centred(BoardPanelName, root, new Vector2(BoardLayout.PanelSize, BoardLayout.PanelSize), BoardCentre);
        var panelImage = Picture(panel, "sprites/board/board_bg");
        panelImage.Type = ImageType.Sliced;
        // Vibration on the desktop: the whole board shakes.
        panel.AddComponent<ShakeTarget>();

        // Children of the panel: the slots, the bricks, then (from drawing position 2 on) every
        // brick's outline, so outlines draw over all bricks.
        var cells = Centred("Cells", panel.Transform, new Vector2(BoardLayout.ContainerSize, BoardLayout.ContainerSize));
        // Cells and Bricks take the panel's first two positions, 0 and 1. Another child placed
        // among them would shift the position from which outlines are drawn.
        var bricks = Centred(BricksName, panel.Transform, new Vector2(BoardLayout.ContainerSize, BoardLayout.ContainerSize));
        // Bricks dropping in from above appear at the panel's top edge, not over the screen above it.
        var margin = (BoardLayout.PanelSize - BoardLayout.ContainerSize) / 2f;
        // Negative padding widens the mask beyond its own rectangle. The margin is half the
        // difference between panel and container, so the clipping edge falls on the panel's edge
        // on all four sides.
        bricks.AddComponent<RectMask2D>().Padding = new Vector4(-margin, -margin, -margin, -margin);
        var cellSprite = Resources.Load<Sprite>("sprites/board/cell_bg");
        for (var x = 0; x < BoardLayout.Columns; x++)
            for (var y = 0; y < BoardLayout.Rows; y++)
            {
                var slot = new GameObject("Cell", cells.Transform);
                var rt = slot.Transform;
                rt.SetAnchors(Vector2.Zero);
                rt.SizeDelta = new Vector2(BoardLayout.FaceSize, BoardLayout.FaceSize);
                // Anchored at the container's bottom-left corner, each slot is placed by its
                // centre, hence the half cell: column 0 is centred at 0.5 cells and column 2 at
                // 2.5. Row 0 is the lowest row.
                rt.AnchoredPosition = new Vector2((x + 0.5f) * BoardLayout.CellSize, (y + 0.5f) * BoardLayout.CellSize);
                var image = slot.AddComponent<Image>();
                image.Sprite = cellSprite;
                // Slots are only a backdrop, so they stay out of pointer hits.
                image.RaycastTarget = false;
            }

        var board = panel.AddComponent<GameController_Zendu>();
        board.bricksCount = new Zendu.Engine.Math.Vector2Int(BoardLayout.Columns, BoardLayout.Rows);
        board.bricksContainer = bricks.Transform;
        board.brickTemplate = BrickTemplate.Get();
        board.BrickPool = new BrickPool(board.brickTemplate, panel.Transform);
        // Any seed that is not null is applied, 0 included; with null the call is skipped.
        if (GameContent.Seed is { } seed) board.SetSeed(seed);
        // The presenter draws on the board's cells and runs its grey-out for the board's lifetime.
        var presenter = new AnimatedBoardPresenter(BrickPlacement.Of(board), board);
        presenter.Banner.UI_ComboBox = comboBox;
        // Loads combo_0 to combo_4 in order, so a sprite's index in the list equals the number in
        // its file name.
        for (var i = 0; i < 5; i++)
            presenter.Banner.TextEffect_image.Add(Resources.Load<Sprite>("sprites/combo/combo_" + i.ToString(System.Globalization.CultureInfo.InvariantCulture))!);
        board.Presenter = presenter;
        board.GameOverHandler = new SessionGameOverSeam();
        return board;
    }

    /// <summary>
    /// Returns the banner hidden in two ways, with alpha 0 and inactive, so showing it takes both
    /// activating the object and raising the group's alpha.
    /// </summary>
    private static RectTransform BuildComboBanner(RectTransform root)
    {
        var box = TopCentred(ComboBoxName, root, new Vector2(700f, 200f), ComboTop);
        // Scaled about its middle.
        box.Transform.Pivot = new Vector2(0.5f, 0.5f);
        // With the pivot in the middle, the position has to name the box's centre: 660 down to the
        // top edge plus half the height of 200 gives -760. A new box height needs a new value for
        // the 100 here.
        box.Transform.AnchoredPosition = new Vector2(0f, -ComboTop - 100f);
        box.AddComponent<CanvasGroup>().Alpha = 0f;
        var picture = Centred("Image", box.Transform, new Vector2(700f, 200f));
        Picture(picture, "sprites/combo/combo_0");
        box.SetActive(false);
        return box.Transform;
    }

    /// <summary>
    /// Each effect is a parent object with its emitter on a child, so switching the parent on or
    /// off covers the emitter too. EffectManager gets the layer as its root and the two parents as
    /// its effects.
    /// </summary>
    internal static void BuildEffects(RectTransform root)
    {
        var layer = Stretch("Effects", root);
        var manager = layer.AddComponent<EffectManager>();
        manager.m_EffectRoot = layer.Transform;

        var burst = Centred("MergeBurst", layer.Transform, new Vector2(10f, 10f));
        var particles = Centred("Particles", burst.Transform, new Vector2(10f, 10f));
        var emitter = particles.AddComponent<ParticleEmitter>();
        emitter.Sprite = Resources.Load<Sprite>("sprites/fx/particle");
        emitter.Count = 30;
        emitter.Speed = 950f;
        emitter.SpeedVariance = 0.6f;
        emitter.Lifetime = 0.75f;
        emitter.Size = 64f;
        emitter.Gravity = 1400f;
        emitter.Shrink = true;
        emitter.SortingOrder = 10;
        burst.SetActive(false);
        manager.m_Effect = burst;

        var fire = Centred("Fireworks", layer.Transform, new Vector2(10f, 10f), new Vector2(0f, 300f));
        var stars = Centred("Stars", fire.Transform, new Vector2(10f, 10f));
        var starEmitter = stars.AddComponent<ParticleEmitter>();
        starEmitter.Sprite = Resources.Load<Sprite>("sprites/fx/star");
        // Twice the burst's particle count, a longer life (1.6 against 0.75) and weaker gravity
        // (900 against 1400) make this the larger, slower effect. Variance and shrinking are not
        // set here and keep the emitter's defaults.
        starEmitter.Count = 60;
        starEmitter.Speed = 1300f;
        starEmitter.Lifetime = 1.6f;
        starEmitter.Size = 44f;
        starEmitter.Gravity = 900f;
        // One above the burst's 10, which puts the stars in front when both effects play at once.
        starEmitter.SortingOrder = 11;
        fire.SetActive(false);
        manager.m_FireEffect = fire;
    }
}
