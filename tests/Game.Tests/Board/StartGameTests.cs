/*
 * Checks how a game starts: on a random full board, or on the fixed first-run layout while the
 * tutorial is unfinished. The tests first leave traces of an earlier run, then call StartGame and
 * look for a clean state. A recording gate stands in for the guide to show when it is asked and
 * what a refusal does.
 */
using Zendu.Game.Board;
using Zendu.Game.Session;
using Zendu.Engine.Timing;

namespace Zendu.Game.Tests.Board;

public class StartGameTests
{
    [Fact]
    public void A_random_board_is_full_of_1s_2s_and_3s_and_the_run_starts_clean()
    {
        // Selection, lost state, score, merge flag and combo are all set first, so each reset
        // checked below has something to undo.
        using var f = new BoardFixture();
        f.Load("5 5", "5 5");
        f.Tap(0, 0);
        Assert.NotEmpty(f.Board.selectBricks);
        GlobalGameManager.state = GameRunState.LOSE;
        GlobalGameManager.score = 40;
        GameData.HasFirshMerge11 = true;
        f.Board.comboCounter = 3;
        var updates = 0;
        f.Board.onUpdateState = () => updates++;

        f.Board.StartGame();
        // A frame runs before the children are counted. Exactly 25 then also shows that the bricks
        // loaded earlier have left the container.
        f.Host.RunFrame();

        var numbers = new List<int>();
        // An empty cell would throw here, so the loop also proves that the board is full.
        f.Board.ForEach(b => numbers.Add(b!.Number));
        Assert.Equal(25, numbers.Count);
        Assert.All(numbers, n => Assert.InRange(n, 1, 3));
        Assert.Equal(25, f.Board.bricksContainer!.ChildCount);
        Assert.Equal((GameRunState.PLAYING, 0, false, 0), (GlobalGameManager.state, GlobalGameManager.CurScore, GameData.HasFirshMerge11, f.Board.comboCounter));
        Assert.Empty(f.Board.selectBricks);
        Assert.Null(f.Board.curSelect);
        Assert.Equal(1, updates);
        Assert.Equal(60, Time.TargetFrameRate);
    }

    [Fact]
    public void One_seed_gives_one_starting_board()
    {
        // Each call disposes its fixture before returning, so two boards never exist at once; only
        // the rows as text are kept.
        string[] BoardFrom(int seed)
        {
            using var f = new BoardFixture(seed);
            f.Board.StartGame();
            return f.Rows();
        }

        Assert.Equal(BoardFrom(3), BoardFrom(3));
        Assert.NotEqual(BoardFrom(3), BoardFrom(4));
    }

    [Fact]
    public void Before_the_tutorial_is_finished_the_game_starts_on_the_first_run_layout_and_asks_the_guide()
    {
        using var f = new BoardFixture();
        GameData.Prefs.hasFinishTutorial = false;
        var gate = new RecordingGate();
        f.Board.GuideGate = gate;
        // A step other than 0 is set so that the reset can be seen.
        f.Board.Tutorial.guideStep = 4;

        f.Board.StartGame();

        Assert.Equal(["2 2 2 3 3", "1 1 1 3 3", "1 1 1 2 1", "3 3 2 2 3", "1 3 3 1 4"], f.Rows());
        // The guide is asked once, with null because no brick has been tapped.
        Assert.Equal([null], gate.Asked);
        Assert.Equal(0, f.Board.Tutorial.guideStep);
    }

    [Fact]
    public void A_tap_refused_by_the_guide_selects_nothing()
    {
        using var f = new BoardFixture();
        f.Load("1 1");
        var gate = new RecordingGate { Accept = false };
        f.Board.GuideGate = gate;

        f.Tap(0, 0);

        // The refused tap still reaches the gate, with the tapped brick.
        Assert.Equal([f.At(0, 0)], gate.Asked);
        Assert.Empty(f.Board.selectBricks);
    }

    private sealed class RecordingGate : IGuideGate
    {
        public bool Accept = true;
        public readonly List<NumberedBrick?> Asked = new();

        public bool CoversNewBricks => false;

        public bool CheckGuide(NumberedBrick? brick)
        {
            Asked.Add(brick);
            return Accept;
        }
    }
}
