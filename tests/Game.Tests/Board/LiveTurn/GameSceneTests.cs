/*
 * Checks the game scene as a whole: the score panel, the restart button, the trip to the home
 * scene and back, and auto-play. The tests act through taps, buttons and scene loads, then let the
 * host run so that turns and loads can finish. Score, run state and best score are read from
 * static session classes, not from the board object.
 */
using Zendu.Content.Scenes;
using Zendu.Data.Prefs;
using Zendu.Engine.Core;
using Zendu.Engine.Scenes;
using Zendu.Engine.UI.Canvases;
using Zendu.Engine.UI.Controls;
using Zendu.Engine.UI.Graphics;
using Zendu.Engine.UI.Layout;
using Zendu.Engine.UI.Texts;
using Zendu.Game.Board.Rules;
using Zendu.Game.Session;
using Zendu.UI.Widgets;

namespace Zendu.Game.Tests.Board.LiveTurn;

public class GameSceneTests
{
    private static Text ScoreText(LiveBoard f) => f.Find<Text>($"Canvas/{GameScene.ScorePanelName}/{GameScene.ScoreTextName}");

    private static Text BestText(LiveBoard f) => f.Find<Text>($"Canvas/{GameScene.ScorePanelName}/{GameScene.BestTextName}");

    [Fact]
    public void The_score_panel_follows_the_board_and_the_best_score()
    {
        using var f = new LiveBoard();
        // Set before StartGame so that the new game begins with a best score of 40.
        GameData.BestScore = 40;
        f.Board.StartGame();
        f.Host.StepSeconds(1f);
        Assert.Equal("0", ScoreText(f).Value);
        Assert.Equal("40", BestText(f).Value);

        f.Load(". . . . .", ". . . . .", ". . . . .", ". . . . .", "4 4 1 . .");
        f.Tap(0, 0);
        f.Tap(0, 0);
        f.Host.StepSeconds(1f);

        // Two 4s merge into a 5, which scores 5. That stays below 40, so the best score keeps its
        // value.
        Assert.Equal("5", ScoreText(f).Value);
        Assert.Equal("40", BestText(f).Value);
    }

    [Fact]
    public void The_restart_button_starts_a_new_game()
    {
        using var f = new LiveBoard();
        f.Load(". . . . .", ". . . . .", ". . . . .", ". . . . .", "4 4 1 . .");
        f.Tap(0, 0);
        f.Tap(0, 0);
        f.Host.StepSeconds(1f);
        // Forced to LOSE so that the PLAYING check below can pass only if the restart changes the
        // state.
        GlobalGameManager.state = GameRunState.LOSE;

        f.Find<Button>($"Canvas/{GameScene.RestartButtonName}").OnClick.Invoke();
        f.Host.StepSeconds(1f);

        Assert.Equal(GameRunState.PLAYING, GlobalGameManager.state);
        Assert.Equal(0, GlobalGameManager.CurScore);
        Assert.Equal("0", ScoreText(f).Value);
        // One child for each of the 5 x 5 cells: bricks of the old game must not remain in the
        // container.
        Assert.Equal(25, f.Board.bricksContainer!.ChildCount);
    }

    [Fact]
    public void Going_home_and_back_leaves_one_board_and_its_burst_in_the_new_game_scene()
    {
        using var f = new LiveBoard();
        SceneManager.LoadScene(HomeScene.SceneName);
        f.Host.StepSeconds(0.5f);
        Assert.Empty(EngineObject.FindObjectsOfType<GameController_Zendu>());

        SceneManager.LoadScene(GameScene.SceneName);
        f.Host.StepSeconds(0.5f);

        // The board is searched for again, because f.Board still refers to the one from the scene
        // that was left.
        var board = Assert.Single(EngineObject.FindObjectsOfType<GameController_Zendu>());
        Assert.Equal(GameScene.SceneName, board.GameObject.Transform.Root.GameObject.Scene!.Name);
        Assert.Equal(GameScene.SceneName, EffectManager.Instance!.GameObject.Transform.Root.GameObject.Scene!.Name);
    }

    [Fact]
    public void With_auto_play_on_the_board_plays_turn_after_turn_by_itself()
    {
        using var f = new LiveBoard();
        // Switched on before StartGame, so the new game begins with it.
        LocalGlobalSetting.IS_DEBUG_AUTO_RUNTIME = true;
        f.Board.StartGame();

        var scores = new List<int>();
        // Takes one score per second for up to 20 seconds and stops early if the game ends.
        for (var second = 0; second < 20 && GlobalGameManager.state == GameRunState.PLAYING; second++)
        {
            f.Host.StepSeconds(1f);
            scores.Add(GlobalGameManager.CurScore);
        }

        // A turn takes about a second with its movements: many turns ran, the score never fell.
        Assert.True(scores[^1] >= 20, $"score after auto-play: {scores[^1]}");
        for (var i = 1; i < scores.Count; i++) Assert.True(scores[i] >= scores[i - 1]);
    }
}
