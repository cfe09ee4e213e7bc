/*
 * Plays one whole turn on a live board, from the two taps through the merge to the refill, and
 * checks only its outcome.
 */
using Zendu.Game.Session;

namespace Zendu.Game.Tests.Board.LiveTurn;

public class LiveSmokeTests
{
    [Fact]
    public void Scene_starts_a_full_board_and_a_merge_completes_the_turn()
    {
        using var f = new LiveBoard();
        Assert.Equal(25, f.Board.bricksContainer!.ChildCount);
        f.Load(
            ". . . . .",
            ". . . . .",
            ". . . . .",
            "1 3 4 5 6",
            "2 2 2 5 4");
        f.Tap(0, 0);
        f.Tap(0, 0);
        f.Host.StepSeconds(2f);
        // The three 2s become one 3, and the turn scores that new number, not the sum of 6.
        Assert.Equal(3, GlobalGameManager.CurScore);
        Assert.Equal(25, f.Board.bricksContainer.ChildCount);
        for (var x = 0; x < 5; x++)
            for (var y = 0; y < 5; y++)
                Assert.NotNull(f.Board.Get(x, y));
    }
}
