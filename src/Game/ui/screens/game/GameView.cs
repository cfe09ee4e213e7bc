using Zendu.Engine.Frame;
using System.Globalization;
using Zendu.Core.Messaging;
using Zendu.Engine.Core;
using Zendu.Engine.Input;
using Zendu.Engine.UI.Controls;
using Zendu.Engine.UI.Texts;
using Zendu.Game.Board.Guide;
using Zendu.Game.Board.Rules;
using Zendu.Game.Session;
using Zendu.Lang;
using Zendu.UI.Framework;
using Zendu.UI.Screens.Dialogs;
using Zendu.UI.Screens.Help;

namespace Zendu.UI.Screens.Game;

/// <summary>
/// The game screen over the "Game" scene's board: the current and best score, the back-home, pause
/// and help buttons, and the link to the board. Entering it hands the board the tutorial's mask,
/// hand and tip line and starts a run; a restart message starts another one in place. The back key
/// asks before leaving the run. The board and its tutorial elements live in the scene, so the view
/// finds them there, and again when it is entered in a newly loaded "Game" scene.
/// </summary>
public sealed class GameView : BaseView
{
    public const string BackHomeSource = "GAME_HOME";

    public Text? highTxt;
    public Text? scoreTxt;
    public Button? backBtn;
    public Button? pauseBtn;
    public Button? helpBtn;

    /// <summary>The tutorial's dimming mask, pointing hand and tip line: the scene's, found next to the board.</summary>
    public GameObject? guideMask;
    public RectTransform? guideHand;
    public LocalizedText? tipTxt;

    /// <summary>The merge controller of the scene's board.</summary>
    public GameController_Zendu? currentGame;

    private Action<object?>? _onTutorialFinish;
    private Action<object?>? _onGameRestrt;
    private Action<object?>? _onGameRestart;
    private Action? _updateState;
    private GameController_Zendu? _hooked;
    private int _shownScore = -1;
    private int _shownHigh = -1;

    public override void OnInit()
    {
        base.OnInit();
        backBtn?.OnClick.AddListener(OnBackHomeClick);
        pauseBtn?.OnClick.AddListener(OnPauseClick);
        helpBtn?.OnClick.AddListener(OnHelpClick);
        _onTutorialFinish = onTutorialFinish;
        _onGameRestrt = onGameRestrt;
        _onGameRestart = OnGameRestart;
        _updateState = UpdateState;
        Message.AddListener(MsgType.TUTORIAL_FINISH, _onTutorialFinish);
        Message.AddListener(MsgType.GAME_RESTART, _onGameRestrt);
        BindScene();
    }

    protected override void OnDestroy()
    {
        if (_onTutorialFinish is not null) Message.RemoveListener(MsgType.TUTORIAL_FINISH, _onTutorialFinish);
        if (_onGameRestrt is not null) Message.RemoveListener(MsgType.GAME_RESTART, _onGameRestrt);
        if (_onGameRestart is not null) Message.RemoveListener(MsgType.GAME_RESTART, _onGameRestart);
        Unhook();
    }

    public override void OnEnter(BaseContext context)
    {
        base.OnEnter(context);
        SetActive(true);
        BindScene();
        Message.RemoveListener(MsgType.GAME_RESTART, _onGameRestart!);
        Message.AddListener(MsgType.GAME_RESTART, _onGameRestart!);
        onTutorialFinish(null);
        if (currentGame is null) return;
        currentGame.mask = guideMask;
        currentGame.hand = guideHand;
        currentGame.guideTxt = tipTxt;
        currentGame.StartGame();
    }

    public override void OnExit(BaseContext context)
    {
        base.OnExit(context);
        Message.RemoveListener(MsgType.GAME_RESTART, _onGameRestart!);
    }

    public override void OnPause(BaseContext context) => Message.Send(MsgType.GAME_PLAY_STATE, MsgSubType.GAME_PAUSE);

    public override void OnResume(BaseContext context) => Message.Send(MsgType.GAME_PLAY_STATE, MsgSubType.GAME_RESUME);

    /// <summary>Shows the session's score and the best score; a text is rewritten only when its number changed.</summary>
    public void UpdateState()
    {
        Show(scoreTxt, GlobalGameManager.score, ref _shownScore);
        Show(highTxt, GameData.BestScore, ref _shownHigh);
    }

    public void onGameRestrt(object? arg) => Show(highTxt, GameData.BestScore, ref _shownHigh);

    public void OnGameRestart(object? arg) => currentGame?.StartGame();

    /// <summary>The controls follow the tutorial: hidden while it runs, the tip line reads its first text until it ends.</summary>
    public void onTutorialFinish(object? arg)
    {
        var finished = GameData.HasFinishTutorial;
        SetShown(backBtn, finished);
        SetShown(pauseBtn, finished);
        SetShown(helpBtn, finished);
        if (guideMask is not null && EngineObject.IsAlive(guideMask) && guideMask.ActiveSelf) guideMask.SetActive(false);
        if (guideHand is not null && EngineObject.IsAlive(guideHand) && guideHand.GameObject.ActiveSelf) guideHand.GameObject.SetActive(false);
        if (tipTxt is null || !EngineObject.IsAlive(tipTxt)) return;
        tipTxt.TextID = finished ? LangProxy.LB_GAME_TIP : LangProxy.LB_GUIDE_1;
        if (!tipTxt.GameObject.ActiveSelf) tipTxt.GameObject.SetActive(true);
    }

    public void OnBackHomeClick() => DialogContext.PushExitAffirm(BackHomeSource, null);

    public void OnPauseClick() => ContextManager.PushContext(new PauseContext(GlobalGameManager.score, GameData.BestScore), true);

    public void OnHelpClick() => ContextManager.PushContext(new HelpContext(), true);

    protected override void Update()
    {
        if (!DialogContext.isOpenExit && Input.GetKeyDown(KeyCode.Escape)) OnBackHomeClick();
    }

    // The back key is input, and input wakes the program by itself: polling it asks for no frames.
    protected override void ReportActivity(FrameActivity activity) { }

    /// <summary>Finds the board of the loaded "Game" scene and its tutorial elements, and listens to its score changes.</summary>
    private void BindScene()
    {
        if (currentGame is null || !EngineObject.IsAlive(currentGame))
        {
            currentGame = FindObjectOfType<GameController_Zendu>();
            var host = FindObjectOfType<GuideHost>(includeInactive: true);
            guideMask = host?.mask;
            guideHand = host?.hand;
            tipTxt = host?.guideText;
        }
        if (ReferenceEquals(_hooked, currentGame)) return;
        Unhook();
        if (currentGame is null) return;
        currentGame.onUpdateState += _updateState;
        currentGame.CompletedMergeDialog ??= new CompletedMergeDialog();
        _hooked = currentGame;
    }

    private void Unhook()
    {
        if (_hooked is not null && _updateState is not null) _hooked.onUpdateState -= _updateState;
        _hooked = null;
    }

    private static void SetShown(Button? button, bool shown)
    {
        if (button is not null && button.GameObject.ActiveSelf != shown) button.GameObject.SetActive(shown);
    }

    private static void Show(Text? text, int value, ref int shown)
    {
        if (text is null || value == shown) return;
        shown = value;
        text.Value = value.ToString(CultureInfo.InvariantCulture);
    }
}
