using System.Globalization;
using Zendu.Audio;
using Zendu.Core.Messaging;
using Zendu.Engine.Core;
using Zendu.Engine.UI.Controls;
using Zendu.Engine.UI.Texts;
using Zendu.Game.Session;
using Zendu.UI.Framework;

namespace Zendu.UI.Screens.GameOver;

/// <summary>
/// The end of a run: the final and the best score, the new-record mark, and restart and home, each
/// behind an interstitial. A new record pushes the new-record banner over the dialog once its enter
/// animation has ended.
/// </summary>
public sealed class GameOverView : AnimateView
{
    public const string RestartAdSource = "GAMEOVER_RESTART";
    public const string HomeAdSource = "GAMEOVER_HOME";
    public const string FinishEvent = "GameFinish";

    public Text? scoreTxt;
    public Text? hightScoreTxt;
    public Button? resetBtn;
    public Button? homeBtn;

    /// <summary>The new-record mark.</summary>
    public GameObject? rankObj;

    /// <summary>The layout around the texts, rebuilt once they are final (optional).</summary>
    public GameObject? infoRoot;

    public override void OnInit()
    {
        base.OnInit();
        resetBtn?.OnClick.AddListener(OnResetClick);
        homeBtn?.OnClick.AddListener(OnHomeClick);
    }

    public override void OnEnter(BaseContext context)
    {
        base.OnEnter(context);
        SetActive(true);
        PlayAnimation(StateEnter, -1, 0f);
        if (context is not GameOverContext result) return;
        if (rankObj is not null) rankObj.SetActive(result.newHighScore);
        var score = result.score.ToString(CultureInfo.InvariantCulture);
        var best = (result.newHighScore ? result.score : result.hightScore).ToString(CultureInfo.InvariantCulture);
        (score, best) = ScoreColumns.Align(score, best);
        if (scoreTxt is not null) scoreTxt.Value = score;
        if (hightScoreTxt is not null) hightScoreTxt.Value = best;
        if (resetBtn is not null) resetBtn.Interactable = true;
        if (homeBtn is not null) homeBtn.Interactable = true;
        Message.Send(MsgType.GAME_PLAY_STATE, MsgSubType.GAME_PAUSE);
        SendAnalytics(FinishEvent, "score", result.score.ToString(CultureInfo.InvariantCulture),
            "hightScore", result.hightScore.ToString(CultureInfo.InvariantCulture));
    }

    public override void OnEnterAnimateEnd(BaseContext context)
    {
        if (context is GameOverContext { newHighScore: true })
        {
            ContextManager.PushContext(new NewRecordContext(), true);
            AudioManager.PlayOneShot(eAudioId.Congrats);
        }
        else
        {
            AudioManager.PlayOneShot(eAudioId.Fail);
        }
        if (infoRoot is not null)
        {
            infoRoot.SetActive(false);
            infoRoot.SetActive(true);
        }
    }

    public override void OnExitAnimateEnd(BaseContext context)
    {
        SetActive(false);
        Message.Send(MsgType.GAME_PLAY_STATE, MsgSubType.GAME_RESUME);
    }

    public void OnResetClick()
    {
        Lock();
        ScreenAds.Interstitial(RestartAdSource, () =>
        {
            UIPopSelf();
            GlobalGameManager.Instance?.RestartGame(source, 0f);
        });
    }

    public void OnHomeClick()
    {
        Lock();
        ScreenAds.Interstitial(HomeAdSource, () =>
        {
            UIPopSelf();
            GlobalGameManager.Instance?.ToHome(source, 0f);
        });
    }

    // One answer per dialog: a second tap while the ad or the exit runs does nothing.
    private void Lock()
    {
        if (resetBtn is not null) resetBtn.Interactable = false;
        if (homeBtn is not null) homeBtn.Interactable = false;
    }
}
