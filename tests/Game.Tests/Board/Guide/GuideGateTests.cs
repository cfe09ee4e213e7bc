/*
 * Checks which taps the tutorial lets through on the first-run board. Two barriers are tested
 * apart: the cover on a brick, which stops its click, and the guide's own check, which refuses a
 * brick outside the guided group even when it is uncovered. Setting the finished flag opens the
 * guide's check.
 */
using Zendu.Engine.Math;
using Zendu.Game.Board;
using Zendu.Game.Board.Guide;

namespace Zendu.Game.Tests.Board.Guide;

public class GuideGateTests
{
    /// <summary>
    /// The cells holding 1s on the first-run layout: columns 0 to 2 in rows 2 and 3. Comparisons
    /// sort them by x, then y, the order in which UncoveredCells scans.
    /// </summary>
    private static readonly Vector2Int[] s_firstGroup = [new(0, 2), new(1, 2), new(2, 2), new(0, 3), new(1, 3), new(2, 3)];

    [Fact]
    public void Before_the_first_tap_only_the_six_1s_respond()
    {
        using var f = new GuideFixture();
        var responding = new List<Vector2Int>();
        for (var x = 0; x < 5; x++)
            for (var y = 0; y < 5; y++)
            {
                // A new game for each cell, so a selection made by the previous tap cannot be
                // counted for this one.
                f.Start();
                Assert.Equal(s_firstGroup.OrderBy(c => c.x).ThenBy(c => c.y), f.UncoveredCells());
                f.Tap(x, y);
                if (f.Board.selectBricks.Count > 0) responding.Add(new Vector2Int(x, y));
            }

        Assert.Equal(s_firstGroup.OrderBy(c => c.x).ThenBy(c => c.y), responding);
    }

    [Theory]
    [InlineData(false, 3, 2)]
    [InlineData(false, 0, 0)]
    [InlineData(false, 4, 4)]
    [InlineData(true, 1, 0)]
    [InlineData(true, 4, 2)]
    public void An_uncovered_brick_outside_the_guided_group_is_refused(bool secondGroup, int x, int y)
    {
        using var f = new GuideFixture();
        f.Start();
        if (secondGroup)
        {
            f.Tap(1, 2);
            f.Tap(1, 2);
            f.Step(BoardTutorial.FirstMergeTextTime);
        }
        var step = f.Board.Tutorial.guideStep;
        var text = f.ShownText;
        var outsider = f.At(x, y);
        Assert.True(outsider.Mask);
        Assert.DoesNotContain(new Vector2Int(x, y), f.UncoveredCells());

        // Lifting the cover by hand lets the click through, so only the guide's check is left to
        // refuse it.
        outsider.Mask = false;
        f.Tap(x, y);

        Assert.Equal(step, f.Board.Tutorial.guideStep);
        Assert.Empty(f.Board.selectBricks);
        Assert.Equal(text, f.ShownText);
    }

    [Fact]
    public void Once_the_tutorial_is_finished_every_tap_is_accepted_and_no_step_runs()
    {
        using var f = new GuideFixture();
        f.Start();
        // Set while the guide still waits for its first tap, so (4, 4), refused until now, must
        // pass without moving the step or text.
        Zendu.Game.Session.GameData.Prefs.hasFinishTutorial = true;
        var step = f.Board.Tutorial.guideStep;

        Assert.True(f.Board.CheckGuide(f.At(4, 4)));
        Assert.True(f.Board.CheckGuide(null));
        Assert.Equal(step, f.Board.Tutorial.guideStep);
        Assert.Equal("LB_GUIDE_2", f.ShownText);
    }
}
