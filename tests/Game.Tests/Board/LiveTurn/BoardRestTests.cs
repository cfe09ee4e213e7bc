using Zendu.Audio;

namespace Zendu.Game.Tests.Board.LiveTurn;

/// <summary>A settled board leaves nothing moving, so the window may sleep; a turn keeps frames coming until it settles.</summary>
public class BoardRestTests
{
    [Fact]
    public void A_settled_board_asks_for_no_frame_and_a_turn_asks_until_it_settles()
    {
        using var f = new LiveBoard();
        f.Load(". . . . .", ". . . . .", ". . . . .", ". . . . .", "4 4 1 . .");
        f.Host.StepSeconds(2f);
        Assert.False(f.Host.Activity.IsMoving, "a still board keeps frames coming");

        // The first tap outlines the group (a still picture); the second merges it.
        f.Tap(0, 0);
        f.Host.StepSeconds(1f);
        f.Tap(0, 0);
        f.Host.Step();
        Assert.True(f.Host.Activity.IsMoving);

        f.Host.StepSeconds(4f);
        Assert.False(f.Host.Activity.IsMoving, "the board does not come to rest after a merge");
    }

    [Fact]
    public void The_board_shake_keeps_frames_coming_only_while_it_wobbles()
    {
        using var f = new LiveBoard();
        f.Host.StepSeconds(2f);
        Assert.False(f.Host.Activity.IsMoving);

        ShakeUtils.GetSingleton().ShakeFaild();
        f.Host.Step();
        Assert.True(f.Host.Activity.IsMoving);

        f.Host.StepSeconds(1f);
        Assert.False(f.Host.Activity.IsMoving, "the shake's take-back routine keeps waiting on every frame");
    }
}
