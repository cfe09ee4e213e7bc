/*
 * Measures in game time how long the animated presenter takes over the opening drop, the fall
 * under gravity and the refill. The opening drop is started through StartGame, while the other two
 * tests arrange bricks themselves and call Fall or DropIn directly, so no selection or merge adds
 * to the times. Those two step frame by frame, note when bricks reach their cells' positions and
 * compare that with the time the callback ran.
 */
using System.Numerics;
using Zendu.Engine.Math;
using Zendu.Game.Board;
using Zendu.Game.Board.Presentation;

namespace Zendu.Game.Tests.Board.LiveTurn;

public class TurnTimingTests
{
    /// <summary>
    /// The length of one host step, used as the tolerance because landings and callbacks can only
    /// be seen on a frame.
    /// </summary>
    private const double Frame = 1.0 / 60;

    private static AnimatedBoardPresenter Presenter(LiveBoard f) => (AnimatedBoardPresenter)f.Board.Presenter;

    /// <summary>Takes the brick at <paramref name="from"/> off its cell, stores it at <paramref name="to"/> and leaves it where it was drawn.</summary>
    private static NumberedBrick MoveInGrid(LiveBoard f, Vector2Int from, Vector2Int to)
    {
        // Afterwards the grid and the picture disagree, and that difference is the distance Fall
        // has to animate.
        var brick = f.At(from.x, from.y);
        f.Board.Set(from, null);
        f.Board.Set(to, brick);
        return brick;
    }

    [Fact]
    public void Starting_bricks_drop_in_column_by_column_and_the_last_is_in_place_after_0_8_s()
    {
        using var f = new LiveBoard();
        f.Board.StartGame();
        var first = f.At(0, 0);
        var last = f.At(4, 4);
        // No frame has run yet, so the brick is still at its full lift above the cell.
        Assert.Equal(f.PositionOf(0, 0) + new Vector2(0, AnimatedBoardPresenter.EntryLift), first.RectTransform.AnchoredPosition);

        f.Host.StepSeconds(0.78f);
        Assert.Equal(f.PositionOf(0, 0), first.RectTransform.AnchoredPosition);
        // The samples at 0.78 s and 0.82 s enclose the expected 0.8 s. The margin of one unit
        // keeps a rounding difference from passing for a brick in motion.
        Assert.True(last.RectTransform.AnchoredPosition.Y > f.PositionOf(4, 4).Y + 1f, "the 25th brick is still coming");

        f.Host.StepSeconds(0.04f);
        for (var x = 0; x < 5; x++)
            for (var y = 0; y < 5; y++)
                Assert.Equal(f.PositionOf(x, y), f.At(x, y).RectTransform.AnchoredPosition);
    }

    [Fact]
    public void Gravity_reports_a_quarter_second_after_its_first_brick_lands_even_while_others_still_fall()
    {
        using var f = new LiveBoard();
        // The 4 has one cell to fall and the 5 has four, so they land at clearly different times.
        f.Load(". 5 . . .", ". . . . .", ". . . . .", "4 . . . .", ". . . . .");
        var near = MoveInGrid(f, new Vector2Int(0, 1), new Vector2Int(0, 0));
        var far = MoveInGrid(f, new Vector2Int(1, 4), new Vector2Int(1, 0));
        var start = f.Host.Time.GameTime;
        var reports = new List<double>();
        double? nearArrived = null;

        Presenter(f).Fall([near, far], () => reports.Add(f.Host.Time.GameTime - start));
        for (var i = 0; i < 60; i++)
        {
            f.Host.Step();
            if (nearArrived is null && near.RectTransform.AnchoredPosition == f.PositionOf(0, 0)) nearArrived = f.Host.Time.GameTime - start;
            // In the very frame of the report the far brick must still be short of its cell, which
            // shows that the wait is counted from the first landing and not the last.
            if (reports.Count == 1) Assert.NotEqual(f.PositionOf(1, 0), far.RectTransform.AnchoredPosition);
            if (reports.Count == 1) break;
        }

        var report = Assert.Single(reports);
        Assert.NotNull(nearArrived);
        Assert.InRange(report - nearArrived.Value, 0.25 - 1e-6, 0.25 + Frame + 1e-6);
        f.Host.StepSeconds(1f);
        // The far brick lands during this extra second and must not cause a second report.
        Assert.Single(reports);
        Assert.Equal(f.PositionOf(1, 0), far.RectTransform.AnchoredPosition);
    }

    [Fact]
    public void The_refill_reports_once_a_quarter_second_after_its_bricks_have_landed()
    {
        using var f = new LiveBoard();
        f.Load(". . . . .", ". . . . .", "1 2 1 2 1", "2 1 2 1 2", "1 2 1 2 1");
        var dropped = new List<NumberedBrick>();
        for (var x = 0; x < 5; x++)
            for (var y = 3; y < 5; y++)
            {
                var b = f.Board.Spawn(new Vector2Int(x, y), 3);
                // Each brick starts two rows above its cell, so rows 3 and 4 begin in rows 5 and
                // 6, just outside the board.
                b.RectTransform.AnchoredPosition = f.PositionOf(x, y + 2);
                dropped.Add(b);
            }
        var start = f.Host.Time.GameTime;
        var reports = new List<double>();
        double? landed = null;

        Presenter(f).DropIn(dropped, () => reports.Add(f.Host.Time.GameTime - start));
        // All 90 frames run without an early exit, so a second report within 1.5 s would be
        // caught.
        for (var i = 0; i < 90; i++)
        {
            f.Host.Step();
            // Takes the frame in which the last brick is in place, whereas the gravity test takes
            // the first landing.
            if (landed is null && dropped.TrueForAll(b => b.RectTransform.AnchoredPosition == f.PositionOf(b.pos.x, b.pos.y)))
                landed = f.Host.Time.GameTime - start;
        }

        var report = Assert.Single(reports);
        Assert.NotNull(landed);
        Assert.InRange(report - landed.Value, 0.25 - 1e-6, 0.25 + Frame + 1e-6);
    }
}
