using Zendu.Game.Session;

namespace Zendu.Game.Tests.Board;

/// <summary>
/// A turn belongs to the game it started in. Each case stops a turn at one of its steps, starts a
/// new game, and then lets the stopped step finish: nothing of it may reach the new game.
/// </summary>
public class AbandonedTurnTests
{
    // The 10s merge into (0, 0) and make an 11; it leaves, the 3 and the 4 above fall, two bricks drop in.
    private static readonly string[] Turn =
    [
        "1 2 1 2 1",
        "2 1 2 1 2",
        "1 2 1 2 1",
        "3 4 2 1 2",
        "10 10 3 2 1",
    ];

    // No two neighbours are equal.
    private static readonly string[] NoMove =
    [
        "1 2 1 2 1",
        "2 1 2 1 2",
        "1 2 1 2 1",
        "2 1 2 1 2",
        "1 2 1 2 1",
    ];

    // The new game: no move, and a hole with nothing above it. A late step would show here: a score,
    // a refill of the hole, a game-over test that ends the game, a dialog.
    private static readonly string[] NewGame =
    [
        ". 2 1 2 1",
        "2 1 2 1 2",
        "1 2 1 2 1",
        "2 1 2 1 2",
        "1 2 1 2 1",
    ];

    [Theory]
    [InlineData("move")]
    [InlineData("merging")]
    [InlineData("dialog")]
    [InlineData("vanish")]
    [InlineData("fall")]
    [InlineData("drop")]
    [InlineData("game over")]
    public void A_step_that_ends_after_a_new_game_has_started_does_nothing(string stoppedAt)
    {
        using var f = new BoardFixture();
        var presenter = new RecordingPresenter(f.Board) { HoldAt = stoppedAt };
        f.Board.Presenter = presenter;
        if (stoppedAt == "game over")
        {
            f.Load(NoMove);
            f.Board.CheckGameOver();
        }
        else
        {
            f.Load(Turn);
            // Before the first 11 of a game the turn waits on the dialog; after it, the 11 vanishes.
            GameData.HasFirshMerge11 = stoppedAt != "dialog";
            f.Tap(0, 0);
            f.Tap(0, 0);
        }
        var finish = stoppedAt == "dialog" ? Assert.Single(f.OpenDialogs) : presenter.Held;
        Assert.NotNull(finish);

        f.Load(NewGame);
        var shown = presenter.Calls.Count;
        finish();
        f.Host.RunFrame();

        Assert.Equal(NewGame, f.Rows());
        Assert.Equal(0, GlobalGameManager.CurScore);
        Assert.False(GameData.HasFirshMerge11);
        Assert.Empty(f.GameOvers);
        Assert.Equal(stoppedAt == "dialog" ? 1 : 0, f.OpenDialogs.Count);
        Assert.Equal(presenter.Calls.Take(shown), presenter.Calls);
        Assert.Equal(GameRunState.PLAYING, GlobalGameManager.state);
    }
}
