using Zendu.Core.Messaging;
using Zendu.Data.Config;
using Zendu.Engine.UI.Controls;
using Zendu.Engine.UI.Texts;
using Zendu.UI.Framework;

namespace Zendu.UI.Screens.Dialogs;

/// <summary>
/// The pause dialog over the game screen: score and best score, and continue, restart and home.
/// The run hears the pause while it shows. Its buttons go dead once it starts closing, so a
/// double tap restarts or leaves once.
/// </summary>
public sealed class PauseView : AnimateView
{
    public const string ContinueSource = "PAUSE_CONTINUE";
    public const string RestartSource = "PAUSE_RESTART";
    public const string HomeSource = "PAUSE_HOME";

    public Button? restartBtn;
    public Button? continueBtn;
    public Button? homeBtn;
    public Text? scoreTxt;
    public Text? scoreHightTxt;

    private (int Score, int HighScore, string ScoreText, string HighScoreText)? _padded;

    public override void OnInit()
    {
        base.OnInit();
        restartBtn?.OnClick.AddListener(OnRestartClick);
        continueBtn?.OnClick.AddListener(OnContinueClick);
        homeBtn?.OnClick.AddListener(OnHomeClick);
    }

    public override void OnEnter(BaseContext context)
    {
        base.OnEnter(context);
        SetActive(true);
        SetButtons(true);
        PlayAnimation(StateEnter, -1, 0f);
        Message.Send(MsgType.GAME_PLAY_STATE, MsgSubType.GAME_PAUSE);
        if (context is PauseContext pause)
        {
            // The same scores as last time keep their texts.
            if (_padded is not { } padded || padded.Score != pause.score || padded.HighScore != pause.highScore)
            {
                var (score, best) = ScorePadding.Pad(pause.score.ToString(), pause.highScore.ToString());
                _padded = padded = (pause.score, pause.highScore, score, best);
            }
            if (scoreTxt is not null) scoreTxt.Value = padded.ScoreText;
            if (scoreHightTxt is not null) scoreHightTxt.Value = padded.HighScoreText;
        }
    }

    public override void OnExit(BaseContext context)
    {
        SetButtons(false);
        base.OnExit(context);
    }

    public override void OnExitAnimateEnd(BaseContext context)
    {
        // Home leaves the run paused under the leave question; its answer resumes or ends the run.
        if (!DialogContext.isOpenExit) Message.Send(MsgType.GAME_PLAY_STATE, MsgSubType.GAME_RESUME);
        SetActive(false);
    }

    public void OnContinueClick()
    {
        DialogHooks.CallShowInterstitial(AdConfig.IntType.CDT123, ContinueSource, static () => { });
        UIPopSelf();
    }

    public void OnRestartClick()
    {
        DialogHooks.CallShowInterstitial(AdConfig.IntType.CDT123, RestartSource, static () => { });
        UIPopSelf();
        DialogHooks.CallRestartGame(source, 0);
    }

    public void OnHomeClick()
    {
        UIPopSelf();
        DialogContext.PushExitAffirm(HomeSource, static () => { });
    }

    private void SetButtons(bool on)
    {
        if (restartBtn is not null) restartBtn.Interactable = on;
        if (continueBtn is not null) continueBtn.Interactable = on;
        if (homeBtn is not null) homeBtn.Interactable = on;
    }
}
