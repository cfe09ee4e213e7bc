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

    private (int Score, int Best, string ScoreText, string BestText)? _columns;
    private readonly (int Number, string? Text)[] _texts = new (int, string?)[2];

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
        var shownBest = result.newHighScore ? result.score : result.hightScore;
        // The same scores as last time keep their texts.
        if (_columns is not { } columns || columns.Score != result.score || columns.Best != shownBest)
        {
            var (score, best) = ScoreColumns.Align(NumberText(result.score), NumberText(shownBest));
            _columns = columns = (result.score, shownBest, score, best);
        }
        if (scoreTxt is not null) scoreTxt.Value = columns.ScoreText;
        if (hightScoreTxt is not null) hightScoreTxt.Value = columns.BestText;
        if (resetBtn is not null) resetBtn.Interactable = true;
        if (homeBtn is not null) homeBtn.Interactable = true;
        Message.Send(MsgType.GAME_PLAY_STATE, MsgSubType.GAME_PAUSE);
        SendAnalytics(FinishEvent, "score", NumberText(result.score), "hightScore", NumberText(result.hightScore));
    }

    /// <summary>The invariant text of <paramref name="number"/>; the last two asked for are kept.</summary>
    private string NumberText(int number)
    {
        if (_texts[0].Text is { } a && _texts[0].Number == number) return a;
        if (_texts[1].Text is { } b && _texts[1].Number == number) return b;
        var text = number.ToString(CultureInfo.InvariantCulture);
        _texts[1] = _texts[0];
        _texts[0] = (number, text);
        return text;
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
