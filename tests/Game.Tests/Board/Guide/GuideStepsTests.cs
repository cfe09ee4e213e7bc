/*
 * Plays the tutorial from the first tap to its end and checks the board, score, texts and saved
 * flag at each stage. A guided turn is two taps on the same cell, the first selecting the group
 * and the second merging it: first the 1s at (1, 2), then the 2s at (0, 2). Between the turns
 * every brick is covered until LB_GUIDE_5 has had its time, so a test must step the clock before
 * the second turn. After that turn the board is free, but the tutorial counts as finished only
 * when the closing texts have run out. The last tests break off those texts by a restart or by
 * destroying the board.
 */
using Zendu.Engine.Storage;
using System.Numerics;
using Zendu.Engine.Math;
using Zendu.Game.Board;
using Zendu.Game.Board.Guide;
using Zendu.Game.Session;
using Zendu.Data;

namespace Zendu.Game.Tests.Board.Guide;

/// <summary>The two guided turns on the first-run layout and what follows them.</summary>
public class GuideStepsTests
{
    [Fact]
    public void The_game_starts_pointing_at_the_1s_with_the_first_text()
    {
        using var f = new GuideFixture();
        f.Start();

        Assert.True(f.Board.Tutorial.isForceGuide);
        Assert.Equal(new Vector2Int(1, 2), f.Board.Tutorial.guidePos);
        Assert.True(f.Hand.GameObject.ActiveSelf);
        Assert.Equal(f.Board.GetBrickPosition(new Vector2(1, 2)), f.Hand.AnchoredPosition);
        Assert.Equal((Vector2.Zero, Vector2.Zero), (f.Hand.AnchorMin, f.Hand.AnchorMax));
        Assert.True(f.Overlay.ActiveSelf);
        Assert.Equal("LB_GUIDE_2", f.ShownText);
    }

    [Fact]
    public void The_first_merge_at_1_2_leaves_2s_at_0_2_1_2_1_3_and_2_2_and_covers_everything()
    {
        using var f = new GuideFixture();
        f.Start();

        f.Tap(1, 2);
        Assert.Equal(6, f.Board.selectBricks.Count);
        Assert.Equal("LB_GUIDE_3", f.ShownText);
        f.Tap(1, 2);

        // All four cells held 1s before the merge. The merged 2 stays in the tapped cell (1, 2),
        // and gravity or the refill puts the other three 2s in place.
        Assert.Equal([2, 2, 2, 2], new[] { f.At(0, 2), f.At(1, 2), f.At(1, 3), f.At(2, 2) }.Select(b => b.Number));
        // A merge adds the new brick's number to the score: 2 here, and 3 more in the second turn,
        // which makes 5.
        Assert.Equal(2, GlobalGameManager.CurScore);
        Assert.Equal(25, f.BrickCount());
        Assert.Empty(f.UncoveredCells());
        Assert.True(f.Overlay.ActiveSelf);
        Assert.False(f.Hand.GameObject.ActiveSelf);
        Assert.Equal("LB_GUIDE_5", f.ShownText);
    }

    [Fact]
    public void When_LB_GUIDE_5_ends_the_hand_points_at_0_2_and_only_its_group_of_2s_is_open()
    {
        using var f = new GuideFixture();
        f.Start();
        f.Tap(1, 2);
        f.Tap(1, 2);

        f.Step(BoardTutorial.FirstMergeTextTime);

        Assert.Equal("LB_GUIDE_6", f.ShownText);
        Assert.Equal(new Vector2Int(0, 2), f.Board.Tutorial.guidePos);
        Assert.True(f.Hand.GameObject.ActiveSelf);
        Assert.Equal(f.Board.GetBrickPosition(new Vector2(0, 2)), f.Hand.AnchoredPosition);
        // The last sibling is drawn on top, so no brick or overlay under the same parent can hide
        // the hand.
        Assert.Equal(f.Hand.Parent!.ChildCount - 1, f.Hand.GetSiblingIndex());
        // Four cells are required by name, but the size of the group is left open; the checks
        // below hold for a larger one too.
        var open = f.UncoveredCells();
        Assert.Contains(new Vector2Int(0, 2), open);
        Assert.Contains(new Vector2Int(1, 2), open);
        Assert.Contains(new Vector2Int(1, 3), open);
        Assert.Contains(new Vector2Int(2, 2), open);
        // The open cells are exactly one connected group of 2s: no open cell is anything else,
        // and no covered 2 touches an open cell.
        Assert.All(open, c => Assert.Equal(2, f.At(c.x, c.y).Number));
        foreach (var c in open)
            foreach (var n in f.Board.GetAdjacentCoords(c))
                if (!open.Contains(n)) Assert.NotEqual(2, f.At(n.x, n.y).Number);
    }

    [Fact]
    public void The_second_guided_merge_makes_a_3_at_0_2_and_lifts_every_restriction()
    {
        using var f = new GuideFixture();
        f.Start();
        f.Tap(1, 2);
        f.Tap(1, 2);
        f.Step(BoardTutorial.FirstMergeTextTime);

        f.Tap(0, 2);
        Assert.Equal("LB_GUIDE_3", f.ShownText);
        Assert.False(f.Hand.GameObject.ActiveSelf);
        Assert.NotEmpty(f.Board.selectBricks);
        f.Tap(0, 2);

        Assert.Equal(3, f.At(0, 2).Number);
        Assert.Equal(5, GlobalGameManager.CurScore);
        Assert.False(f.Board.Tutorial.isForceGuide);
        Assert.Equal(25, f.UncoveredCells().Count);
        Assert.False(f.Overlay.ActiveSelf);
        Assert.False(f.Hand.GameObject.ActiveSelf);
        Assert.Equal("LB_GUIDE_7", f.ShownText);

        // Taps work anywhere while the closing texts run.
        var free = f.Board.FindAutoClickBrick()!;
        // The guide stops restricting taps before the finished flag is set, so this click must
        // select although HasFinishTutorial is still false.
        free.OnPointerClick();
        Assert.Contains(free, f.Board.selectBricks);
        Assert.False(GameData.HasFinishTutorial);
    }

    [Fact]
    public void The_closing_texts_run_for_3_2_seconds_then_the_tutorial_is_finished_and_normal_play_follows()
    {
        using var f = new GuideFixture();
        f.Start();
        PlayBothTurns(f);

        // Looks 0.05 seconds before the end and again 0.05 seconds after it, a margin wider than
        // one frame.
        f.Step(3.2f - 0.05f);
        Assert.False(GameData.HasFinishTutorial);
        Assert.Equal(0, f.FinishMessages);
        f.Step(0.1f);

        // Only changes of the visible text are noted. LB_GUIDE_3 appears twice, once for each
        // selecting tap, and LB_GUIDE_4 is absent because each merging tap follows at once.
        Assert.Equal(["LB_GUIDE_2", "LB_GUIDE_3", "LB_GUIDE_5", "LB_GUIDE_6", "LB_GUIDE_3", "LB_GUIDE_7", "LB_GUIDE_8", "LB_GUIDE_9", "LB_GUIDE_10"], f.TextsSeen);
        Assert.Null(f.ShownText);
        Assert.True(GameData.HasFinishTutorial);
        Assert.Equal(100, PlayerPrefs.GetInt(GameData.TutorialPrefKey));
        Assert.Equal(1, f.FinishMessages);
        Assert.Null(f.Board.Tutorial.GuideTimer);

        f.Board.StartGame();
        f.Host.RunFrame();
        Assert.Equal(25, f.UncoveredCells().Count);
        Assert.False(f.Hand.GameObject.ActiveSelf);
        Assert.False(f.Overlay.ActiveSelf);
        Assert.Null(f.ShownText);
        // Turns one index into a cell, x first: 7 becomes (1, 2).
        Assert.All(Enumerable.Range(0, 25), i => Assert.InRange(f.At(i / 5, i % 5).Number, 1, 3));
        var any = f.Board.FindAutoClickBrick()!;
        any.OnPointerClick();
        Assert.NotEmpty(f.Board.selectBricks);
        f.Step(5f);
        Assert.Equal(1, f.FinishMessages);
    }

    [Fact]
    public void A_restart_during_the_closing_texts_starts_the_tutorial_again_and_the_old_texts_never_finish_it()
    {
        using var f = new GuideFixture();
        f.Start();
        PlayBothTurns(f);
        // Leaves 2.2 seconds of closing texts to run. The 5 seconds after the restart go well
        // beyond that, so an old timer that was still alive would show itself.
        f.Step(1f);

        f.Board.StartGame();
        f.Host.RunFrame();
        f.Step(5f);

        Assert.False(GameData.HasFinishTutorial);
        Assert.Equal(0, f.FinishMessages);
        Assert.Equal("LB_GUIDE_2", f.ShownText);
        Assert.True(f.Board.Tutorial.isForceGuide);
        Assert.Equal(1, f.Board.Tutorial.guideStep);
        Assert.Equal(6, f.UncoveredCells().Count);
        Assert.True(f.Hand.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_destroyed_board_never_finishes_the_tutorial()
    {
        using var f = new GuideFixture();
        f.Start();
        PlayBothTurns(f);

        Zendu.Engine.Core.EngineObject.Destroy(f.Board.GameObject);
        // Only the flag and the message count are read afterwards, since the guide text is a child
        // of the board and is destroyed with it.
        f.Step(5f);

        Assert.False(GameData.HasFinishTutorial);
        Assert.Equal(0, f.FinishMessages);
    }

    /// <summary>
    /// Needs a started game whose tutorial is unfinished, and returns with the closing texts just
    /// begun. The step in the middle is required: until it has passed, (0, 2) is covered and its
    /// taps do nothing.
    /// </summary>
    private static void PlayBothTurns(GuideFixture f)
    {
        f.Tap(1, 2);
        f.Tap(1, 2);
        f.Step(BoardTutorial.FirstMergeTextTime);
        f.Tap(0, 2);
        f.Tap(0, 2);
    }
}
