/*
 * Checks the guide's texts against the fixture's manual clock. The first tap starts a short wait
 * before LB_GUIDE_4, and the second tap cuts that wait off and starts LB_GUIDE_5, which keeps the
 * board covered for FirstMergeTextTime. Times are probed 0.05 seconds on either side of a limit.
 */
using Zendu.Engine.Math;
using Zendu.Game.Board;
using Zendu.Game.Board.Guide;

namespace Zendu.Game.Tests.Board.Guide;

/// <summary>The guide texts' timers and the covers while the first merge's text stays.</summary>
public class GuideTimingTests
{
    /// <summary>
    /// LB_GUIDE_4 is due half a second after the first tap. Second taps at 0.1 and 0.45 come too
    /// early for it, those at 0.6 and 3 see it.
    /// </summary>
    [Theory]
    [InlineData(0.1f, new[] { "LB_GUIDE_2", "LB_GUIDE_3", "LB_GUIDE_5", "LB_GUIDE_6" })]
    [InlineData(0.45f, new[] { "LB_GUIDE_2", "LB_GUIDE_3", "LB_GUIDE_5", "LB_GUIDE_6" })]
    [InlineData(0.6f, new[] { "LB_GUIDE_2", "LB_GUIDE_3", "LB_GUIDE_4", "LB_GUIDE_5", "LB_GUIDE_6" })]
    [InlineData(3f, new[] { "LB_GUIDE_2", "LB_GUIDE_3", "LB_GUIDE_4", "LB_GUIDE_5", "LB_GUIDE_6" })]
    public void A_second_tap_completes_the_pending_text_and_LB_GUIDE_5_stays_its_full_time(float secondTapAfter, string[] texts)
    {
        using var f = new GuideFixture();
        f.Start();
        f.Tap(1, 2);
        f.Step(secondTapAfter);

        f.Tap(1, 2);
        Assert.Equal("LB_GUIDE_5", f.ShownText);
        // Counted from the second tap, so the result is the same however long the first text was
        // up.
        f.Step(BoardTutorial.FirstMergeTextTime - 0.05f);
        Assert.Equal("LB_GUIDE_5", f.ShownText);
        f.Step(0.1f);

        Assert.Equal("LB_GUIDE_6", f.ShownText);
        Assert.Equal(texts, f.TextsSeen);
    }

    [Fact]
    public void The_text_after_a_selecting_tap_changes_once_its_half_second_is_up()
    {
        using var f = new GuideFixture();
        f.Start();

        f.Tap(1, 2);
        f.Step(BoardTutorial.SelectTextTime - 0.05f);
        Assert.Equal("LB_GUIDE_3", f.ShownText);
        f.Step(0.1f);

        Assert.Equal("LB_GUIDE_4", f.ShownText);
        Assert.Null(f.Board.Tutorial.GuideTimer);
        f.Step(5f);
        Assert.Equal("LB_GUIDE_4", f.ShownText);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.7f)]
    public void Every_brick_stays_covered_and_untappable_from_the_second_tap_to_the_end_of_LB_GUIDE_5(float mergeTravel)
    {
        using var f = new GuideFixture();
        // With a travel of 0.7 seconds the refill falls inside the covered stretch, so bricks that
        // appear during it are tested too.
        f.Board.Presenter = new SlowMergePresenter(f.Board, mergeTravel);
        f.Start();
        f.Tap(1, 2);
        f.Tap(1, 2);
        var step = f.Board.Tutorial.guideStep;
        var frames = 0;
        var secondTap = f.Host.ManualClock.Seconds;

        while (f.Host.ManualClock.Seconds - secondTap < BoardTutorial.FirstMergeTextTime - 0.05f)
        {
            Assert.Equal("LB_GUIDE_5", f.ShownText);
            Assert.True(f.Overlay.ActiveSelf);
            Assert.Empty(f.UncoveredCells());
            // A cell can be empty while the merge is under way, hence the null check.
            f.Board.ForEach(b => b?.OnPointerClick());
            Assert.Equal(step, f.Board.Tutorial.guideStep);
            Assert.Empty(f.Board.selectBricks);
            f.Step(1f / 60f);
            frames++;
        }
        // By now the refill has run: its new bricks were covered as well.
        Assert.Equal(25, f.BrickCount());
        // Proves the loop really ran: 80 to 95 passes of 1/60 second are about 1.33 to 1.58
        // seconds.
        Assert.InRange(frames, 80, 95);
        f.Step(0.1f);

        Assert.Equal("LB_GUIDE_6", f.ShownText);
        Assert.Contains(new Vector2Int(0, 2), f.UncoveredCells());
    }
}
