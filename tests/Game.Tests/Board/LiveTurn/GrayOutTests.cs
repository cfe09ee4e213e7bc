/*
 * Checks the grey-out that follows a lost game: its pace, its order, its hand-over and what a new
 * game does to it. CheckGameOver starts it on a board without moves, and each host step then greys
 * one more brick. LiveBoard records sounds and hand-overs, except in the last test, which puts the
 * session's own handler in its place.
 */
using Zendu.Game.Board;
using Zendu.Game.Board.Rules;
using Zendu.Game.Session;

namespace Zendu.Game.Tests.Board.LiveTurn;

public class GrayOutTests
{
    // No two neighbours are equal: the game is over.
    private static readonly string[] NoMove =
    [
        "1 2 1 2 1",
        "2 1 2 1 2",
        "1 2 1 2 1",
        "2 1 2 1 2",
        "1 2 1 2 1",
    ];

    private static int GreyCount(LiveBoard f)
    {
        var n = 0;
        for (var x = 0; x < 5; x++)
            for (var y = 0; y < 5; y++)
            {
                var b = f.At(x, y);
                // Compares by reference with the material of the brick's own gray component, so a
                // brick with some other material is not counted.
                if (b.sprite!.Material is not null && ReferenceEquals(b.sprite.Material, b.gray!.GrayMaterial)) n++;
            }
        return n;
    }

    [Fact]
    public void The_board_turns_grey_one_brick_per_frame_and_is_handed_over_after_the_last()
    {
        using var f = new LiveBoard();
        f.Load(NoMove);

        Assert.True(f.Board.CheckGameOver());
        // The sound comes with the call itself, before the first brick is grey.
        Assert.Equal(["end"], f.Sounds);

        for (var frame = 1; frame <= 25; frame++)
        {
            f.Host.Step();
            Assert.Equal(frame, GreyCount(f));
            // The hand-over belongs to the same frame as the 25th brick, neither earlier nor one
            // frame later.
            Assert.Equal(frame == 25 ? 1 : 0, f.HandOvers.Count);
        }
        Assert.Equal([GameController_Zendu.GameOverSource], f.HandOvers);
        f.Host.Step(5);
        Assert.Single(f.HandOvers);
    }

    [Fact]
    public void The_grey_order_is_column_by_column_from_the_bottom()
    {
        using var f = new LiveBoard();
        f.Load(NoMove);
        f.Board.CheckGameOver();

        f.Host.Step(7);

        // Seven bricks: all of column 0 and the two lowest of column 1.
        Assert.True(f.At(1, 1).sprite!.Material is not null);
        // The eighth brick in the order, so it is the first one still uncoloured.
        Assert.Null(f.At(1, 2).sprite!.Material);
        Assert.Null(f.At(4, 4).sprite!.Material);
    }

    [Fact]
    public void A_new_game_during_the_grey_out_ends_it_without_a_hand_over()
    {
        using var f = new LiveBoard();
        f.Load(NoMove);
        f.Board.CheckGameOver();
        f.Host.Step(10);

        f.Board.StartGame();
        // Fifteen bricks were left to grey; 30 frames would have finished them and handed over if
        // the old run were still going.
        f.Host.Step(30);

        Assert.Empty(f.HandOvers);
        Assert.Equal(GameRunState.PLAYING, GlobalGameManager.state);
        Assert.Equal(0, GreyCount(f));
    }

    [Fact]
    public void Without_the_session_manager_the_scene_ends_the_run_itself()
    {
        using var f = new LiveBoard();
        f.Board.GameOverHandler = new SessionGameOverSeam();
        f.Load(NoMove);
        f.Board.CheckGameOver();

        f.Host.Step(25);

        Assert.Equal(GameRunState.LOSE, GlobalGameManager.state);
    }
}
