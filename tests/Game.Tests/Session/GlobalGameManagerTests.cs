/*
 * Checks how each write to GlobalGameManager.CurScore carries over into GameData.BestScore and
 * newScoreRecord, and that a new HeadlessHost puts the run state and score back to their start
 * values. The values under test are static, so both tests keep a host open around them and set
 * what they depend on first.
 */
using Zendu.Engine.Frame;
using Zendu.Game.Session;

namespace Zendu.Game.Tests.Session;

public class GlobalGameManagerTests
{
    public static TheoryData<string, int, int[], bool, int> ScoreCases => new()
    {
        { "best 0: a new game's 0 is already a record", 0, [0], true, 0 },
        { "reaching the best exactly counts as a record", 120, [0, 60, 120], true, 120 },
        { "once reached, the best follows the score", 120, [0, 120, 135], true, 135 },
        { "below the best nothing changes", 120, [0, 60, 119], false, 120 },
    };

    [Theory]
    [MemberData(nameof(ScoreCases))]
    public void Writing_the_score_keeps_the_best_score_and_the_record_flag(string _, int best, int[] writes, bool record, int bestAfter)
    {
        using var host = new HeadlessHost();
        GameData.BestScore = best;
        GlobalGameManager.newScoreRecord = false;

        // Written one after another because the outcome depends on the order: with a best of 120,
        // the write of 120 raises the flag, and 135 then lifts the best to 135.
        foreach (var s in writes) GlobalGameManager.CurScore = s;

        Assert.Equal(writes[^1], GlobalGameManager.CurScore);
        Assert.Equal(record, GlobalGameManager.newScoreRecord);
        Assert.Equal(bestAfter, GameData.BestScore);
    }

    [Fact]
    public void A_new_host_resets_the_run_state_and_score()
    {
        using (new HeadlessHost())
        {
            GlobalGameManager.state = GameRunState.PLAYING;
            GlobalGameManager.score = 17;
            GlobalGameManager.newScoreRecord = true;
        }

        using var host = new HeadlessHost();
        Assert.Equal((GameRunState.MENU, 0, false), (GlobalGameManager.state, GlobalGameManager.score, GlobalGameManager.newScoreRecord));
    }
}
