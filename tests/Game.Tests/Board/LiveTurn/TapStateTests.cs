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

    [Fact]
    public void A_tap_through_the_pointer_reaches_the_brick_under_it()
    {
        using var f = new LiveBoard();
        f.Load(". . . . .", ". . . . .", ". . . . .", ". . . . .", "2 2 1 . .");
        var brick = f.At(1, 0);
        var point = Zendu.Engine.Rendering.RenderTarget.FlipY(brick.Transform.WorldPosition);

        var hit = Zendu.Engine.Input.EventSystem.Current.Raycast(point);

        Assert.NotNull(hit.GameObject);
        Assert.Same(brick, hit.GameObject!.GetComponentInParent<Zendu.Game.Board.NumberedBrick>());
    }
}
