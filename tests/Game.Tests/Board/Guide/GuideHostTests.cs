using System.Numerics;
using Zendu.Content.Templates;
using Zendu.Engine.Core;
using Zendu.Engine.Frame;
using Zendu.Engine.Tweening;
using Zendu.Engine.UI.Canvases;
using Zendu.Engine.UI.Controls;
using Zendu.Engine.UI.Graphics;
using Zendu.Engine.UI.Layout;
using Zendu.Engine.UI.Texts;
using Zendu.Game.Board;
using Zendu.Game.Board.Rules;
using Zendu.Game.Board.Guide;
using Zendu.Game.Board.Simulation;
using Zendu.Game.Session;

namespace Zendu.Game.Tests.Board.Guide;

/// <summary>The tutorial's elements built from their templates around a board on a screen.</summary>
public class GuideHostTests
{
    private sealed class Scene : IDisposable
    {
        public readonly HeadlessHost Host = new();
        public readonly RectTransform Screen;
        public readonly GameController_Zendu Board;
        public readonly GuideHost Guide;

        public Scene(bool finished)
        {
            // Must be set before the guide is created, because the opening tip depends on it:
            // LB_GUIDE_1 while unfinished, LB_GAME_TIP once finished.
            GameData.Prefs.hasFinishTutorial = finished;
            var screen = new GameObject("Screen");
            screen.Transform.SizeDelta = new Vector2(1080f, 1920f);
            Screen = screen.Transform;
            new GameObject("Background", Screen).Transform.Stretch();
            Board = HeadlessBoard.Create();
            Board.Transform.SetParent(Screen, worldPositionStays: false);
            Board.Transform.AnchoredPosition = new Vector2(0f, -160f);
            // The bricks sit inside the board with a margin, so the guide layer must copy the container's rectangle.
            Board.bricksContainer!.OffsetMin = new Vector2(30f, 20f);
            Board.bricksContainer.OffsetMax = new Vector2(-10f, -40f);
            // Created after the container has its margins, so the rectangle the guide layer copies
            // is the final one.
            Guide = GuideTemplates.CreateHost(Board, Screen);
            Host.RunFrame();
        }

        public Text Label => Guide.guideText!.GetComponent<Text>()!;
        /// <summary>
        /// The panel is the image on the text's parent, so it is switched through Enabled while the
        /// text object has its own active state.
        /// </summary>
        public Image Panel => Guide.guideText!.Transform.Parent!.GameObject.GetComponent<Image>()!;

        public void Dispose() => Host.Dispose();
    }

    [Theory]
    [InlineData(false, "LB_GUIDE_1")]
    [InlineData(true, "LB_GAME_TIP")]
    public void Handing_over_gives_the_board_its_elements_hidden_with_the_tip_shown(bool finished, string tip)
    {
        using var s = new Scene(finished);

        Assert.Same(s.Guide.guideText, s.Board.guideTxt);
        Assert.Same(s.Guide.hand, s.Board.hand);
        Assert.Same(s.Guide.mask, s.Board.mask);
        Assert.False(s.Guide.mask!.ActiveSelf);
        Assert.False(s.Guide.hand!.GameObject.ActiveSelf);
        Assert.True(s.Guide.guideText!.GameObject.ActiveInHierarchy);
        Assert.Equal(tip, s.Guide.guideText.TextID);
        Assert.Equal(tip, s.Label.Value);
        Assert.True(s.Panel.Enabled);
    }

    [Fact]
    public void On_a_first_run_the_fingertip_is_on_the_guided_brick_and_the_overlay_lies_behind_the_board()
    {
        using var s = new Scene(finished: false);

        s.Board.StartGame();
        s.Host.RunFrame();

        var pointed = s.Board.Get(1, 2)!.Transform;
        Assert.True(s.Guide.hand!.GameObject.ActiveInHierarchy);
        // Hand and brick are compared in world space because anchored positions count from each
        // one's own parent. A guide layer that ignored the container's left and bottom margins
        // would miss by 30 and 20 units.
        Assert.True(Vector2.Distance(pointed.WorldPosition, s.Guide.hand.WorldPosition) < 0.01f,
            $"fingertip at {s.Guide.hand.WorldPosition}, brick centre at {pointed.WorldPosition}");
        Assert.True(s.Guide.mask!.ActiveSelf);
        // Siblings with a lower index are drawn first, so the overlay ends up behind the board and
        // its bricks.
        Assert.True(s.Guide.mask.Transform.GetSiblingIndex() < s.Board.Transform.GetSiblingIndex());
        Assert.Equal("LB_GUIDE_2", s.Label.Value);
        // Nothing laid over the bricks may catch their taps.
        foreach (var g in s.Guide.hand.GameObject.GetComponentsInChildren<Graphic>(includeInactive: true))
            Assert.False(g.RaycastTarget, g.Name);
        foreach (var g in s.Guide.guideText!.Transform.Parent!.GameObject.GetComponentsInChildren<Graphic>(includeInactive: true))
            Assert.False(g.RaycastTarget, g.Name);
    }

    [Fact]
    public void The_hand_taps_while_shown_and_rests_when_hidden_and_the_panel_follows_the_text()
    {
        using var s = new Scene(finished: false);
        s.Board.StartGame();
        // The tween moves this child, not the hand itself, so the hand can stay on the guided cell
        // while the finger taps.
        var finger = s.Guide.hand!.GetChild(0);

        // Ten frames give the tween time to carry the finger away from its resting position of
        // zero.
        s.Host.Step(10);
        Assert.True(Tweens.IsTweening(finger));
        Assert.NotEqual(Vector2.Zero, finger.AnchoredPosition);

        // Brings the guide to rest by hand: the hand goes, the running text is stopped, and the
        // text object is hidden. The two frames that follow let the finger return to zero and the
        // panel switch off.
        s.Board.SetHand(false, s.Board.Tutorial.guidePos);
        s.Board.StopGuideText();
        s.Board.guideTxt!.GameObject.SetActive(false);
        s.Host.Step(2);

        Assert.False(Tweens.IsTweening(finger));
        Assert.Equal(Vector2.Zero, finger.AnchoredPosition);
        Assert.False(s.Panel.Enabled);
        // No frame is run after this call, so the panel has to come back together with the text.
        s.Board.SetGuideText("LB_GUIDE_4", 0f, null);
        Assert.True(s.Panel.Enabled);
    }

    [Fact]
    public void After_the_tutorial_the_text_shows_the_game_tip_and_the_elements_stay_hidden()
    {
        using var s = new Scene(finished: false);
        s.Board.StartGame();
        s.Host.RunFrame();
        s.Board.Get(1, 2)!.OnPointerClick();
        s.Board.Get(1, 2)!.OnPointerClick();
        // The bricks stay covered until the first merge's text has ended, so the taps on (0, 2)
        // would be ignored without this wait.
        s.Host.StepSeconds(BoardTutorial.FirstMergeTextTime + 0.05f);
        s.Board.Get(0, 2)!.OnPointerClick();
        s.Board.Get(0, 2)!.OnPointerClick();

        // The closing texts last 3.2 seconds; the extra 0.1 carries the clock past their end.
        s.Host.StepSeconds(3.3f);

        Assert.True(GameData.HasFinishTutorial);
        Assert.Equal("LB_GAME_TIP", s.Label.Value);
        Assert.True(s.Guide.guideText!.GameObject.ActiveSelf);
        Assert.True(s.Panel.Enabled);
        Assert.False(s.Guide.hand!.GameObject.ActiveSelf);
        Assert.False(s.Guide.mask!.ActiveSelf);
    }

    [Fact]
    public void A_brick_cover_is_drawn_over_the_brick_and_shown_exactly_while_the_brick_is_masked()
    {
        using var host = new HeadlessHost();
        var go = new GameObject("Brick");
        go.AddComponent<Image>();
        // Gives the brick a child before the cover is added. With two children the cover must have
        // index 1, the last, and so be drawn over the label.
        new GameObject("Label", go.Transform);
        var brick = go.AddComponent<NumberedBrick>();

        var cover = GuideBrickCoverTemplate.AddTo(brick);

        Assert.Same(cover, brick.mask);
        Assert.Equal(go.Transform.ChildCount - 1, cover.Transform.GetSiblingIndex());
        Assert.False(cover.ActiveSelf);
        brick.Mask = true;
        Assert.True(cover.ActiveSelf);
        Assert.False(brick.isActive);
        brick.Mask = false;
        Assert.False(cover.ActiveSelf);
    }
}
