using Zendu.Game.Session;

namespace Zendu.Game.Tests.Board.LiveTurn;

/// <summary>A restart in any frame of a turn's movement or of the grey-out starts a game that owes the old one nothing.</summary>
public class RestartMidTurnTests
{
    // The pair merges into (0, 0): one cell of movement, which ends in the sixth frame after the tap.
    private static readonly string[] Pair = [". . . . .", ". . . . .", ". . . . .", "4 . . . .", "2 2 . . ."];

    // No two neighbours are equal: the grey-out takes 25 frames, one brick each.
    private static readonly string[] NoMove = ["1 2 1 2 1", "2 1 2 1 2", "1 2 1 2 1", "2 1 2 1 2", "1 2 1 2 1"];

    [Theory]
    [InlineData("merge", 4)]
    [InlineData("merge", 5)]
    [InlineData("merge", 6)]
    [InlineData("merge", 7)]
    [InlineData("merge", 20)]
    [InlineData("merge", 21)]
    [InlineData("merge", 22)]
    [InlineData("grey-out", 23)]
    [InlineData("grey-out", 24)]
    [InlineData("grey-out", 25)]
    public void A_restart_frames_into_the_turn_leaves_a_fresh_game(string turn, int framesBeforeRestart)
    {
        using var f = new LiveBoard();
        if (turn == "merge")
        {
            f.Load(Pair);
            f.Tap(0, 0);
            f.Tap(0, 0);
        }
        else
        {
            f.Load(NoMove);
            f.Board.CheckGameOver();
        }
        f.Host.Step(framesBeforeRestart);
        var handedOver = f.HandOvers.Count;

        f.Board.StartGame();
        var scoreUpdates = 0;
        f.Board.onUpdateState += () => scoreUpdates++;
        f.Host.StepSeconds(2f);

        Assert.Equal(0, GlobalGameManager.CurScore);
        Assert.Equal(0, scoreUpdates);
        Assert.Equal(GameRunState.PLAYING, GlobalGameManager.state);
        Assert.Equal(handedOver, f.HandOvers.Count);
        Assert.Equal(25, f.Board.bricksContainer!.ChildCount);
        for (var x = 0; x < 5; x++)
            for (var y = 0; y < 5; y++)
            {
                var brick = f.At(x, y);
                Assert.InRange(brick.Number, 1, 3);
                Assert.Equal(f.PositionOf(x, y), brick.RectTransform.AnchoredPosition);
                Assert.Null(brick.sprite!.Material);
            }
    }
}
