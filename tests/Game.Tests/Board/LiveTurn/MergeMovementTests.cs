namespace Zendu.Game.Tests.Board.LiveTurn;

public class MergeMovementTests
{
    // The bottom row merges into (0, 0): the brick at (4, 0) is four cells away, (1, 0) is adjacent.
    private static readonly string[] Row =
    [
        ". . . . .",
        ". . . . .",
        ". . . . .",
        ". . . . .",
        "2 2 2 2 2",
    ];

    private const float Exact = 1e-3f;

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_brick_waits_until_the_farthest_brick_is_as_close_then_both_move_one_cell_per_stage(int distance)
    {
        using var f = new LiveBoard();
        f.Load(Row);
        var farthest = f.At(4, 0);
        var waiting = f.At(distance, 0);
        var restX = waiting.RectTransform.AnchoredPosition.X;
        f.Tap(0, 0);
        f.Tap(0, 0);

        // Cells the farthest brick was seen resting on exactly: a stage ends on a cell, and the next
        // stage starts from there in the same frame.
        var stops = new List<int>();
        var waitingMovedAfterStop = -1;
        for (var frame = 0; frame < 200 && !LiveBoard.IsFinished(farthest); frame++)
        {
            f.Host.Step();
            if (LiveBoard.IsFinished(farthest)) break;
            var x = farthest.RectTransform.AnchoredPosition.X;
            for (var c = 0; c < 4; c++)
                if (System.Math.Abs(x - f.PositionOf(c, 0).X) < Exact && (stops.Count == 0 || stops[^1] != c)) stops.Add(c);
            var moved = System.Math.Abs(waiting.RectTransform.AnchoredPosition.X - restX) > Exact;
            if (moved && waitingMovedAfterStop < 0) waitingMovedAfterStop = stops.Count > 0 ? stops[^1] : 4;
        }

        Assert.Equal([3, 2, 1], stops);
        Assert.Equal(distance, waitingMovedAfterStop);
        Assert.True(LiveBoard.IsFinished(waiting), "every travelling brick arrives and leaves the board in the last stage");
    }

    [Fact]
    public void Four_stages_take_four_single_cell_moves_at_2000_units_per_second()
    {
        using var f = new LiveBoard();
        f.Load(Row);
        var farthest = f.At(4, 0);
        var target = f.At(0, 0);
        f.Tap(0, 0);
        f.Tap(0, 0);

        var frames = 0;
        while (!LiveBoard.IsFinished(farthest) && frames < 200)
        {
            f.Host.Step();
            frames++;
        }

        // One cell is 190 units: 0.095 s, so each stage ends in its sixth frame of 1/60 s.
        Assert.Equal(4 * 6, frames);
        Assert.Equal(3, target.Number);
    }
}
