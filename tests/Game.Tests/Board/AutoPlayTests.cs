/*
 * Checks the board's own debug auto-play, driven by LocalGlobalSetting.IS_DEBUG_AUTO_RUNTIME. With
 * the switch on, one tap both selects and merges, and TryAutoClick queues a tap on the brick found
 * by FindAutoClickBrick. Scores tell whether a merge happened.
 */
using Zendu.Data.Prefs;
using Zendu.Engine.Core;
using Zendu.Game.Board;
using Zendu.Game.Board.Rules;
using Zendu.Game.Session;

namespace Zendu.Game.Tests.Board;

public class AutoPlayTests
{
    /// <summary>
    /// The 3s at (0, 0) and (1, 0) are the only equal neighbours, so a single merge is possible; it
    /// makes a 4 and scores 4.
    /// </summary>
    private static readonly string[] OnePair =
    [
        "1 2 1 2 1",
        "2 1 2 1 2",
        "1 2 1 2 1",
        "2 1 2 1 2",
        "3 3 1 2 1",
    ];

    [Fact]
    public void With_the_debug_switch_on_one_tap_selects_and_merges()
    {
        using var f = new BoardFixture();
        f.Load(OnePair);
        LocalGlobalSetting.IS_DEBUG_AUTO_RUNTIME = true;

        f.Tap(1, 0);

        Assert.Equal(4, GlobalGameManager.CurScore);
        Assert.Empty(f.Board.selectBricks);
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 4)]
    public void The_debug_auto_play_taps_the_first_mergeable_brick_a_moment_later(bool debug, int scoreAfter)
    {
        using var f = new BoardFixture();
        f.Load(OnePair);
        LocalGlobalSetting.IS_DEBUG_AUTO_RUNTIME = debug;
        Assert.Same(f.At(0, 0), f.Board.FindAutoClickBrick());

        f.Board.TryAutoClick();
        // Stops 0.1 seconds before the tap is due, then runs 0.2 more to end 0.1 seconds after it.
        f.Host.StepSeconds(GameController_Zendu.AutoClickDelay - 0.1f);
        Assert.Equal(0, GlobalGameManager.CurScore);
        f.Host.StepSeconds(0.2f);

        Assert.Equal(scoreAfter, GlobalGameManager.CurScore);
    }

    [Fact]
    public void A_queued_auto_tap_is_dropped_when_the_board_is_gone_before_it_is_due()
    {
        using var f = new BoardFixture();
        f.Load(OnePair);
        LocalGlobalSetting.IS_DEBUG_AUTO_RUNTIME = true;
        var taps = 0;
        // Counts clicks on the brick itself, because a score of 0 alone would not show a tap that
        // landed and merged nothing.
        f.At(0, 0).PointerClick += _ => taps++;

        f.Board.TryAutoClick();
        EngineObject.Destroy(f.Board.GameObject);
        f.Host.StepSeconds(GameController_Zendu.AutoClickDelay + 0.1f);

        Assert.Equal(0, taps);
        Assert.Equal(0, GlobalGameManager.CurScore);
    }

    [Fact]
    public void A_board_without_a_move_has_nothing_to_auto_tap()
    {
        using var f = new BoardFixture();
        // A checkerboard of 1s and 2s has no equal neighbours, so the search must end in null.
        f.Load("1 2 1 2 1", "2 1 2 1 2", "1 2 1 2 1", "2 1 2 1 2", "1 2 1 2 1");

        Assert.Null(f.Board.FindAutoClickBrick());
    }
}
