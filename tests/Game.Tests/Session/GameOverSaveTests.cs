using Zendu.Data.Prefs;
using Zendu.Game.Board;
using Zendu.Game.Session;
using Zendu.Game.Tests.Data;

namespace Zendu.Game.Tests.Session;

/// <summary>The end of a run writes the player record, so a process that dies afterwards without a pause keeps it.</summary>
public sealed class GameOverSaveTests : IDisposable
{
    private readonly DataSandbox _sandbox = new();

    public void Dispose() => _sandbox.Dispose();

    private static void Boot()
    {
        PrefsManager.inst.Initialize(false, null);
        GameData.Instance.Init();
    }

    [Fact]
    public void TheBestScoreOfARunSurvivesAProcessThatDiesWithoutAPause()
    {
        Boot();
        GlobalGameManager.state = GameRunState.PLAYING;
        GlobalGameManager.CurScore = 4200;

        new SessionGameOverSeam().GameOver("test");
        // A kill: the next start finds only what reached the file, with no pause or quit between.
        _sandbox.Restart();
        Boot();

        Assert.Equal(4200, GameData.BestScore);
        Assert.Equal(2, GameData.Prefs.startAppCnt);
    }

    [Fact]
    public void WithinARunNothingIsWrittenBeforeItEnds()
    {
        Boot();
        GlobalGameManager.CurScore = 900;
        _sandbox.Restart();
        Boot();
        Assert.Equal(0, GameData.BestScore);
    }
}
