/*
 * Checks which taps take effect on the board. One test taps while the game is not in play and
 * expects log lines and nothing else; the other sends a tap through the event system at a screen
 * point and expects the brick there to receive it. Both use a pair of 2s in the bottom row.
 */
using Zendu.Game.Session;
using Zendu.Game.Tests.Core;

namespace Zendu.Game.Tests.Board.LiveTurn;

public class TapStateTests
{
    [Theory]
    [InlineData(GameRunState.LOSE)]
    [InlineData(GameRunState.PAUSING)]
    [InlineData(GameRunState.MENU)]
    public void A_tap_outside_play_only_logs_the_state(GameRunState state)
    {
        using var f = new LiveBoard();
        f.Load(". . . . .", ". . . . .", ". . . . .", ". . . . .", "2 2 1 . .");
        GlobalGameManager.state = state;
        using var log = new LogRecorder();

        f.Tap(0, 0);
        f.Tap(0, 0);
        f.Host.StepSeconds(1f);

        Assert.Equal(2, log.Messages.Count(m => m == "game state " + state));
        Assert.Empty(f.Board.selectBricks);
        Assert.Empty(f.Sounds);
        Assert.Equal(2, f.At(1, 0).Number);
        Assert.False(f.At(0, 0).brickLight!.Top);
    }

    /// <summary>
    /// Without an earlier selection the tap selects both 2s and scores nothing; with one it merges
    /// them, which empties the selection and scores 3.
    /// </summary>
    [Theory]
    [InlineData(false, 2, 0)]
    [InlineData(true, 0, 3)]
    public void A_tap_on_the_screen_reaches_the_brick_under_it_even_beneath_a_shown_outline(bool selectFirst, int selected, int score)
    {
        using var f = new LiveBoard();
        f.Load(". . . . .", ". . . . .", ". . . . .", ". . . . .", "2 2 1 . .");
        if (selectFirst) f.Tap(0, 0);
        var brick = f.At(1, 0);
        var point = Zendu.Engine.Rendering.RenderTarget.FlipY(brick.Transform.WorldPosition);

        // The tap lands on (1, 0) although the selection began at (0, 0), so it also shows that
        // any brick of the group can complete the merge.
        var tap = Zendu.Engine.Input.EventSystem.Current.TapAt(point);
        f.Host.StepSeconds(1f);

        Assert.Same(brick, tap.Clicked?.GetComponent<Zendu.Game.Board.NumberedBrick>());
        Assert.Equal(selected, f.Board.selectBricks.Count);
        Assert.Equal(score, GlobalGameManager.CurScore);
    }
}
