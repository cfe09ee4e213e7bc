/*
 * Calls the animated presenter directly with falls, drop-ins, merge movements and vanishings that
 * overlap in time. Each completion adds a name to a list, so a lost, doubled or misdirected report
 * shows up as a wrong list. The frames run between two calls decide how far the earlier step has
 * come when the later one begins.
 */
using System.Numerics;
using Zendu.Game.Board;
using Zendu.Game.Board.Presentation;
using Zendu.Game.Board.Rules;
using Zendu.Game.Tests.Board.LiveTurn;
using Vector2Int = Zendu.Engine.Math.Vector2Int;

namespace Zendu.Game.Tests.Board.LivePresentation;

/// <summary>
/// The presenter reuses its per-turn objects (moves that end in a landing, drop-in groups, merge
/// movements); steps that overlap must still each report once, to their own completion.
/// </summary>
public class PresenterReuseTests
{
    /// <summary>
    /// Two columns of three bricks in which no neighbours are equal; the bottom row is the last
    /// string, so At(0, 0) is a 1 and At(1, 0) a 3.
    /// </summary>
    private static readonly string[] Column = [". . . . .", ". . . . .", "1 3 . . .", "3 1 . . .", "1 3 . . ."];

    /// <summary>
    /// Moves the drawn position up by 200 units per cell and leaves the brick's board cell alone,
    /// which gives it a way to fall.
    /// </summary>
    private static void Lift(NumberedBrick brick, float cells) => brick.RectTransform.AnchoredPosition += new Vector2(0f, 200f * cells);

    private static void Run(LiveBoard f, int frames)
    {
        for (var i = 0; i < frames; i++) f.Host.Step();
    }

    [Fact]
    public void Overlapping_falls_and_drop_ins_each_report_once_to_their_own_completion()
    {
        using var f = new LiveBoard();
        f.Load(Column);
        var p = (AnimatedBoardPresenter)f.Board.Presenter;
        var reports = new List<string>();
        var a = f.At(0, 0);
        var b = f.At(1, 0);
        var c = f.At(0, 1);
        var d = f.At(1, 1);

        Lift(a, 3);
        p.Fall([a], () => reports.Add("fall 1"));
        Run(f, 3);
        // A second fall of the same brick while the first is under way: both report.
        p.Fall([a, b], () => reports.Add("fall 2"));
        Lift(c, 2);
        Lift(d, 2);
        p.DropIn([c, d], () => reports.Add("drop 1"));
        Run(f, 3);
        Lift(b, 4);
        p.DropIn([b], () => reports.Add("drop 2"));
        Run(f, 120);

        // Sorted, because the order in which the steps finish is not part of the check; the number
        // of reports and their names are.
        Assert.Equal(["drop 1", "drop 2", "fall 1", "fall 2"], reports.Order());
    }

    [Fact]
    public void A_merge_movement_started_by_another_ones_arrival_runs_on_its_own()
    {
        using var f = new LiveBoard();
        f.Load(Column);
        var p = (AnimatedBoardPresenter)f.Board.Presenter;
        var arrivals = new List<string>();
        var first = new GameController_Zendu.BrickPath(f.At(1, 2), [new Vector2Int(0, 2)]);
        var second = new GameController_Zendu.BrickPath(f.At(1, 1), [new Vector2Int(2, 1), new Vector2Int(2, 2)]);

        p.MoveIntoMerge([first], () =>
        {
            arrivals.Add("first");
            // Started from inside the first completion, while the presenter is still reporting it;
            // the second path has two legs, (2, 1) and then (2, 2), and must not disturb the first
            // brick's end position.
            p.MoveIntoMerge([second], () => arrivals.Add("second"));
        });
        Run(f, 120);

        Assert.Equal(["first", "second"], arrivals);
        Assert.Equal(f.PositionOf(0, 2), first.brick.RectTransform.AnchoredPosition);
        Assert.Equal(f.PositionOf(2, 2), second.brick.RectTransform.AnchoredPosition);
    }

    [Fact]
    public void Vanishings_under_way_together_each_report_once()
    {
        using var f = new LiveBoard();
        f.Load(Column);
        var p = (AnimatedBoardPresenter)f.Board.Presenter;
        var reports = new List<string>();
        var a = f.At(0, 0);
        var b = f.At(1, 1);

        p.Vanish(a, () => reports.Add("a"));
        Run(f, 10);
        // Begins ten frames after the first vanishing. The list below is compared unsorted, so the
        // earlier start must also report first.
        p.Vanish(b, () => reports.Add("b"));
        Run(f, 60);

        Assert.Equal(["a", "b"], reports);
        Assert.Equal(0f, b.RectTransform.LocalScale.X, 4);
        Assert.Equal(f.PositionOf(1, 1), b.RectTransform.AnchoredPosition);
    }
}
