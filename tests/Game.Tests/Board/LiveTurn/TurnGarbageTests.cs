using Zendu.Audio;
using Zendu.Game.Board.Presentation;
using Zendu.Game.Session;

namespace Zendu.Game.Tests.Board.LiveTurn;

/// <summary>
/// Once a turn of a shape has been played, the same turn again (select, merge, movement, feedback,
/// merging animation, fall, refill and game-over test) makes no garbage.
/// </summary>
public class TurnGarbageTests
{
    // A row of five 2s under 1/3 columns: the row merges into (0, 0), the columns fall, four bricks drop in.
    private static readonly string[] Board = ["1 3 1 3 1", "3 1 3 1 3", "1 3 1 3 1", "3 1 3 1 3", "2 2 2 2 2"];

    [Fact]
    public void A_second_identical_merging_turn_makes_no_garbage()
    {
        using var f = new LiveBoard();
        // Every sound gets an object of its own, as it must; this test is about the turn and its shake.
        ((AnimatedBoardPresenter)f.Board.Presenter).Feedback = new ShakeOnly();
        f.Load(Board);
        Play(f);

        f.Load(Board);
        // The score panel shows the number it showed after the first turn: a number it has not shown needs a new string.
        GlobalGameManager.CurScore = 0;
        var before = GC.GetAllocatedBytesForCurrentThread();
        Play(f);
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(3, f.At(0, 0).Number);
        Assert.Equal(0, bytes);
    }

    private static void Play(LiveBoard f)
    {
        f.Tap(0, 0);
        f.Tap(0, 0);
        // Movement, merging animation, fall and drop-in are over well within this.
        for (var i = 0; i < 180; i++) f.Host.Step();
    }

    private sealed class ShakeOnly : IBoardFeedback
    {
        public void Play(eAudioId sound) { }

        public void ShakeSuccess() => ShakeUtils.GetSingleton().ShakeSuccess();
    }
}
