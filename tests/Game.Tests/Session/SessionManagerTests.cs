/*
 * Drives GlobalGameManager through its moves (start, home, launch, game over, restart, revive,
 * back key) and checks what reaches the outside. A test calls the manager held by SessionSandbox,
 * steps frames where the result comes later, then compares the sandbox's Journal of ad requests
 * and screen pushes, its analytics Events and the messages heard. The static run state and scores
 * are set at the start of the tests that depend on them.
 */
using Zendu.Core.Messaging;
using Zendu.Engine.Core;
using Zendu.Engine.Input;
using Zendu.Engine.Scenes;
using Zendu.Game.Session;
using Zendu.UI.Framework;

namespace Zendu.Game.Tests.Session;

public sealed class SessionManagerTests : IDisposable
{
    private readonly SessionSandbox _s = new();

    public void Dispose() => _s.Dispose();

    /// <summary>A dialog left open: the moves clear it before their scene change.</summary>
    private static readonly UIType Leftover = new("Test/Leftover", CanvansConfig.DIALOG_CANVANS_CONFIG);

    private void OpenLeftoverDialog()
    {
        // A bare BaseView is enough here, as the test needs only an entry on the stack for the
        // move to clear.
        Framework.FrameworkSandbox.Register<BaseView>(Leftover);
        ContextManager.Instance.Push(new BaseContext(Leftover));
    }

    /// <summary>
    /// Each row holds a name, the move, the expected journal and the expected events. "stack 0" in
    /// a push entry is the context count at that moment, so it shows that the loading cover had
    /// already left. The launch move expects neither an ad request nor an event.
    /// </summary>
    public static TheoryData<string, Action<GlobalGameManager>, string[], string[]> MoveCases => new()
    {
        {
            "start", m => m.StartGame("HomeView", 0f),
            ["RequestDefault HomeView", "PushGame scene Game stack 0"], ["GameStart source=HomeView"]
        },
        {
            "home", m => m.ToHome("GAMEOVER_HOME", 0f),
            ["RequestDefault GAMEOVER_HOME", "PushHome False scene Home stack 0"], []
        },
        {
            "launch", m => m.LaunchToHome(),
            ["PushHome False scene Home stack 0"], []
        },
    };

    [Theory]
    [MemberData(nameof(MoveCases))]
    public void A_move_clears_the_stack_loads_its_scene_behind_the_cover_and_pushes_its_screen_once_the_cover_is_gone(
        string _, Action<GlobalGameManager> move, string[] journal, string[] events)
    {
        OpenLeftoverDialog();

        move(_s.Manager);
        // Checked before any frame runs: the leftover dialog is already gone and the loading cover
        // is the only context.
        Assert.IsType<SceneLoadingContext>(Assert.Single(ContextManager.Instance._contextStack));
        _s.RunFrames(3);

        Assert.Equal(journal, _s.Journal);
        Assert.Equal(events, _s.Events);
    }

    [Fact]
    public void Going_home_stops_the_game_and_leaves_the_run_state_alone()
    {
        // LOSE differs from the MENU state a new host starts with, so a move home that reset the
        // state would show.
        GlobalGameManager.state = GameRunState.LOSE;
        var heard = new List<object?>();
        Message.AddListener(MsgType.GAME_PLAY_STATE, heard.Add);

        _s.Manager.ToHome("x", 0f);

        Assert.Equal([MsgSubType.GAME_STOP], heard);
        Assert.Equal(GameRunState.LOSE, GlobalGameManager.state);
    }

    [Fact]
    public void Game_over_ends_the_run_and_opens_the_game_over_dialog_with_the_scores()
    {
        GlobalGameManager.state = GameRunState.PLAYING;
        // The best is set before the score because writing CurScore compares against it: 120 stays
        // below 300, so the dialog gets 120, 300 and False.
        GameData.BestScore = 300;
        GlobalGameManager.newScoreRecord = false;
        GlobalGameManager.CurScore = 120;

        _s.Manager.GameOver("game");

        Assert.Equal(GameRunState.LOSE, GlobalGameManager.state);
        Assert.Equal(["RequestDefault game", "PushGameOver 120 300 False"], _s.Journal);
        Assert.Equal(["GameFinish source=game"], _s.Events);
    }

    [Fact]
    public void A_restart_sends_the_restart_message_and_does_not_reload_the_scene()
    {
        var restarts = 0;
        Message.AddListener(MsgType.GAME_RESTART, _ => restarts++);
        // Kept for the reference comparison below; a reload would replace the active scene object.
        var scene = SceneManager.GetActiveScene();

        _s.Manager.RestartGame("GameOverView", 0f);
        _s.RunFrames(2);

        Assert.Equal(1, restarts);
        Assert.Same(scene, SceneManager.GetActiveScene());
        Assert.Equal(["GameRestart source=GameOverView"], _s.Events);
    }

    [Fact]
    public void A_revive_spends_one_heart_never_below_none_and_plays_on()
    {
        // One heart for two revives: the count goes from 1 to 0 and stays at 0, while both calls
        // still send the message, request an ad and return the state to PLAYING.
        GameData.SetItemCnt(ItemType.Heart, 1);
        GlobalGameManager.state = GameRunState.LOSE;
        var revived = 0;
        Message.AddListener(MsgType.GAME_REVIVAL, _ => revived++);

        _s.Manager.ResurrectionGame();
        _s.Manager.ResurrectionGame();

        Assert.Equal((0, 2, GameRunState.PLAYING), (GlobalGameManager.heart, revived, GlobalGameManager.state));
        Assert.Equal(["RequestDefault ReviveGame", "RequestDefault ReviveGame"], _s.Journal);
        Assert.Equal(["GameResurrection", "GameResurrection"], _s.Events);
    }

    [Theory]
    [InlineData("Home", true)]
    [InlineData("Elsewhere", true)]
    [InlineData("Game", false)]
    public void The_back_key_asks_to_quit_the_app_outside_the_game_scene_only(string scene, bool asks)
    {
        SceneManager.LoadScene(scene);
        // Lets the scene load settle before the key source is swapped in, so the tap is judged
        // against the scene under test.
        _s.RunFrames(1);
        var input = new ScriptedInputSource();
        Input.SetSource(input);

        input.TapKey(KeyCode.Escape);
        _s.RunFrames(2);

        string[] expected = asks ? ["PushAppExitAffirm 退出游戏 确定退出游戏吗？ 退出游戏 继续游戏"] : [];
        Assert.Equal(expected, _s.Journal);
    }

    [Fact]
    public void The_exit_confirmation_ok_quits_the_app()
    {
        var quits = 0;
        _s.Host.App.QuitRequested += () => quits++;
        _s.Manager.OnBackKey();

        // ExitOk is null until PushAppExitAffirm has stored the callback, so this call also fails
        // if the back key did not ask.
        _s.Screens.ExitOk!();

        Assert.Equal(1, quits);
    }
}
