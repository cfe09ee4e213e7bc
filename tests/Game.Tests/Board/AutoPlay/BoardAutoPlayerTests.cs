/*
 * Runs the real game scene with BoardAutoPlayer and checks that it finishes the tutorial, goes on
 * playing and restarts after a loss. AutoPlayScene sets the content options, loads the scene and
 * takes the session's place as game-over handler; RunUntil then steps frames until a condition
 * holds or simulated time runs out. Two tests switch auto-play off and tap by hand, so they can
 * look at the tutorial's permitted tap and at IsTurnRunning between steps.
 */
using Zendu.Content;
using Zendu.Content.Scenes;
using Zendu.Engine.Core;
using Zendu.Engine.Frame;
using Zendu.Game.Board;
using Zendu.Game.Board.AutoPlay;
using Zendu.Game.Board.Guide;
using Zendu.Game.Board.Rules;
using Zendu.Game.Session;
using Zendu.Game.Tests.Board.LiveTurn;

namespace Zendu.Game.Tests.Board.AutoPlay;

public class BoardAutoPlayerTests
{
    /// <summary>The "Game" scene with auto-play on, its tutorial state as given; game over ends the run as the session does.</summary>
    private sealed class AutoPlayScene : IDisposable, IGameOverHandler
    {
        public readonly HeadlessHost Host = new();
        public readonly GameController_Zendu Board;
        public int GameOvers;

        /// <summary>
        /// The options and the tutorial flag are set before Install and LoadFirstScene, so the
        /// scene comes up with them. The fixed seed gives repeated runs the same board.
        /// </summary>
        public AutoPlayScene(bool tutorialFinished, bool autoPlay = true)
        {
            Host.Assets.Directory = ShippedAssets.Directory;
            GameData.Prefs.hasFinishTutorial = tutorialFinished;
            GameContent.AutoPlay = autoPlay;
            GameContent.Seed = 3;
            GameContent.Install();
            Host.LoadFirstScene(GameScene.SceneName);
            Board = EngineObject.FindObjectOfType<GameController_Zendu>()!;
            Board.GameOverHandler = this;
        }

        /// <summary>Runs frames until <paramref name="done"/> holds; false if it never did within <paramref name="seconds"/>.</summary>
        public bool RunUntil(Func<bool> done, float seconds)
        {
            // The limit is in the manual clock's seconds, not wall time, so a limit of 400 can
            // pass much faster than that.
            var end = Host.ManualClock.Seconds + seconds;
            while (!done() && Host.ManualClock.Seconds < end) Host.Step();
            // Asks again after the loop, so a condition met in the last frame still counts; done
            // must therefore have no side effects.
            return done();
        }

        void IGameOverHandler.GameOver(string source)
        {
            GameOvers++;
            // The state must become LOSE here, because this handler replaces the session's and the
            // restart test waits for that state to change.
            GlobalGameManager.state = GameRunState.LOSE;
        }

        public void Dispose() => Host.Dispose();
    }

    [Fact]
    public void On_a_first_run_it_taps_where_the_hand_points_until_the_tutorial_is_done_then_plays_on()
    {
        using var scene = new AutoPlayScene(tutorialFinished: false);

        Assert.True(scene.RunUntil(() => GameData.HasFinishTutorial, 30), "the tutorial did not finish");
        var scoreAtTheEnd = GlobalGameManager.CurScore;
        Assert.False(scene.Board.Tutorial.isForceGuide);
        // The two guided merges: six 1s into a 2 (2 points), then the 2s at (0, 2) into a 3 (3 points).
        Assert.InRange(scoreAtTheEnd, 5, int.MaxValue);
        // Ten points more than the tutorial left can only come from further merges, made when no
        // hand shows where to tap.
        Assert.True(scene.RunUntil(() => GlobalGameManager.CurScore > scoreAtTheEnd + 10, 30), "play did not go on after the tutorial");
    }

    [Fact]
    public void While_the_tutorial_restricts_taps_the_next_tap_is_the_hand_s_brick_never_a_covered_one()
    {
        // Tapped by hand here, to stop at each step.
        using var scene = new AutoPlayScene(tutorialFinished: false, autoPlay: false);
        // One frame runs before the board is inspected; auto-play is off, so nothing taps in it.
        scene.Host.RunFrame();
        var board = scene.Board;

        // The first mergeable brick in scan order, (0, 2), is in the hand's group too; the hand points at (1, 2).
        Assert.Same(board.Get(BoardTutorial.FirstGuideCell), BoardAutoPlayer.NextTap(board));

        // The first tap selects the hand's group and the second merges it, which moves the
        // tutorial to its covered stage.
        board.Get(BoardTutorial.FirstGuideCell)!.OnPointerClick();
        board.Get(BoardTutorial.FirstGuideCell)!.OnPointerClick();
        // After the first guided merge every brick is covered for a while: nothing to tap.
        Assert.Null(BoardAutoPlayer.NextTap(board));
        // Waits out the text shown after the first merge, plus half a second of margin, before the
        // second guide cell becomes the tap.
        scene.Host.StepSeconds(BoardTutorial.FirstMergeTextTime + 0.5f);
        Assert.Same(board.Get(BoardTutorial.SecondGuideCell), BoardAutoPlayer.NextTap(board));
    }

    [Fact]
    public void After_game_over_it_restarts_a_moment_later_and_plays_the_next_game()
    {
        using var scene = new AutoPlayScene(tutorialFinished: true);

        Assert.True(scene.RunUntil(() => scene.GameOvers > 0, 400), "the first game did not end");
        Assert.Equal(GameRunState.LOSE, GlobalGameManager.state);
        // Checks both sides of the delay: half a second early the game is still lost, and 0.6
        // seconds later, 0.1 past the delay, a new one is running with its score at 0.
        scene.Host.StepSeconds(BoardAutoPlayer.AnswerDelay - 0.5f);
        Assert.Equal(GameRunState.LOSE, GlobalGameManager.state);
        scene.Host.StepSeconds(0.6f);

        Assert.Equal(GameRunState.PLAYING, GlobalGameManager.state);
        Assert.Equal(0, GlobalGameManager.CurScore);
        Assert.True(scene.RunUntil(() => GlobalGameManager.CurScore > 10, 30), "the next game was not played");
        // Still one: the restart itself reports no second game over, and the next game was alive
        // when it passed 10 points.
        Assert.Equal(1, scene.GameOvers);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_turn_runs_from_its_merging_tap_to_its_game_over_test_or_until_a_new_game(bool restartMidTurn)
    {
        using var scene = new AutoPlayScene(tutorialFinished: true, autoPlay: false);
        scene.Host.StepSeconds(1f);
        var board = scene.Board;
        // Any brick with an equal neighbour will do; auto-play is off here, so only the two clicks
        // below drive the turn.
        var brick = board.FindAutoClickBrick()!;

        brick.OnPointerClick();
        // Selecting does not start a turn; only the tap that merges does.
        Assert.False(board.IsTurnRunning);
        brick.OnPointerClick();
        Assert.True(board.IsTurnRunning);
        scene.Host.StepSeconds(0.2f);
        Assert.True(board.IsTurnRunning);

        // Either route must clear the flag: a new game at once, with no frame in between, or three
        // seconds for the turn to play out to its game-over test.
        if (restartMidTurn) board.StartGame();
        else scene.Host.StepSeconds(3f);

        Assert.False(board.IsTurnRunning);
    }
}
