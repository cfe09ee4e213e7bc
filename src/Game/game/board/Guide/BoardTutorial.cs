using System.Numerics;
using Zendu.Core.Messaging;
using Zendu.Core.Timers;
using Zendu.Engine.Core;
using Zendu.Engine.Logging;
using Zendu.Game.Board.Rules;
using Zendu.Game.Session;
using Zendu.Lang;
using Vector2Int = Zendu.Engine.Math.Vector2Int;

namespace Zendu.Game.Board.Guide;

/// <summary>
/// The first-run tutorial of a merge board: two guided select-and-merge turns, then a short chain
/// of closing texts after which the tutorial is marked finished. As the board's gate it is asked
/// once when a tutorial game starts (no brick) and before every tap; each accepted tap runs the
/// next step. Its hand, overlay and text line are the ones the game screen handed to the board.
/// </summary>
public sealed class BoardTutorial(GameController_Zendu board) : IGuideGate
{
    /// <summary>Number of steps; from this step on every tap is accepted and nothing runs.</summary>
    public const int GuideStepCount = 5;

    /// <summary>Seconds "LB_GUIDE_3" stays after a selecting tap.</summary>
    public const float SelectTextTime = 0.5f;

    /// <summary>Seconds "LB_GUIDE_5" stays after the first merge; every brick is covered meanwhile.</summary>
    public const float FirstMergeTextTime = 1.5f;

    /// <summary>Seconds each closing text stays.</summary>
    public const float ClosingTextTime = 0.8f;

    /// <summary>The cell the first step points at.</summary>
    public static readonly Vector2Int FirstGuideCell = new(1, 2);

    /// <summary>The cell pointed at after the first merge.</summary>
    public static readonly Vector2Int SecondGuideCell = new(0, 2);

    /// <summary>The cell the guide points at; taps are restricted to its group while forced.</summary>
    public Vector2Int guidePos;

    /// <summary>Taps are restricted to the group at <see cref="guidePos"/>; also the cover given to every new brick.</summary>
    public bool isForceGuide;

    /// <summary>The next step to run; set to 0 when a game starts on the first-run layout.</summary>
    public int guideStep;

    private Timer? _guideTimer;
    private readonly List<Vector2Int> _guideArea = new();

    /// <summary>The running guide-text timer, if any.</summary>
    public Timer? GuideTimer => _guideTimer;

    public bool CoversNewBricks => isForceGuide;

    /// <summary>
    /// The gate and step machine. Accepts everything once the tutorial is finished. While taps are
    /// forced, a brick outside the group at <see cref="guidePos"/> is refused; otherwise the current
    /// step runs and the step count moves on.
    /// </summary>
    public bool CheckGuide(NumberedBrick? brick)
    {
        if (GameData.HasFinishTutorial) return true;
        if (isForceGuide && brick is not null)
        {
            GuideArea(_guideArea);
            if (!_guideArea.Contains(board.GetV2Int(brick))) return false;
        }
        RunGuideStep(guideStep);
        if (guideStep < GuideStepCount) guideStep++;
        return true;
    }

    /// <summary>Shows the hand at <paramref name="cell"/> (covering every brick outside that cell's group) or hides it.</summary>
    public void SetHand(bool show, Vector2Int cell)
    {
        var hand = board.hand;
        if (hand is null) return;
        if (show)
        {
            SetBrickPos(cell, hand);
            hand.SetAsLastSibling();
            SetMask(board.Get(cell), true);
        }
        if (hand.GameObject.ActiveSelf != show) hand.GameObject.SetActive(show);
    }

    /// <summary>
    /// Shows or hides the overlay. With a brick, every brick outside that brick's group is covered
    /// and the group is uncovered, whatever the flag; without one, every brick's cover follows the flag.
    /// </summary>
    public void SetMask(NumberedBrick? brick, bool show)
    {
        var mask = board.mask;
        if (mask is not null && mask.ActiveSelf != show) mask.SetActive(show);
        if (brick is not null)
        {
            _guideArea.Clear();
            if (board.GetV2Int(brick) != GameController_Zendu.NotOnGrid) _guideArea.AddRange(board.GetWaveAlgorithm(brick));
            for (var x = 0; x < board.Width; x++)
                for (var y = 0; y < board.Height; y++)
                    board.Get(x, y)?.Mask = !_guideArea.Contains(new Vector2Int(x, y));
            return;
        }
        for (var x = 0; x < board.Width; x++)
            for (var y = 0; y < board.Height; y++)
                board.Get(x, y)?.Mask = show;
    }

    /// <summary>Anchors <paramref name="rect"/> at the board's bottom-left corner and places it on <paramref name="cell"/>.</summary>
    public void SetBrickPos(Vector2Int cell, RectTransform rect)
    {
        rect.SetAnchors(Vector2.Zero);
        rect.AnchoredPosition = board.GetBrickPosition(new Vector2(cell.x, cell.y));
    }

    /// <summary>
    /// Shows <paramref name="text"/> (a language key). With a positive <paramref name="duration"/>
    /// the text is hidden after that many seconds and <paramref name="callback"/> runs; a timer
    /// still running is completed first, so its follow-up never lands on top of the new text.
    /// </summary>
    public void SetGuideText(string text, float duration, Action? callback)
    {
        var guideTxt = board.guideTxt;
        if (guideTxt is null) return;
        var go = guideTxt.GameObject;
        if (!go.ActiveSelf) go.SetActive(true);
        guideTxt.TextID = text;
        if (duration <= 0f) return;
        StopGuideText();
        // The completed timer's follow-up may have started a timer of its own; this text replaces it.
        CancelGuideTimer();
        Timer? timer = null;
        // Owned by the board: a board that is gone never finishes its tutorial.
        timer = Timer.Register(duration, () =>
        {
            if (ReferenceEquals(_guideTimer, timer)) _guideTimer = null;
            HideGuideText();
            callback?.Invoke();
        }, autoDestroyOwner: board);
        _guideTimer = timer;
    }

    /// <summary>Cancels the running guide timer, running its end now.</summary>
    public void StopGuideText()
    {
        var timer = _guideTimer;
        if (timer is null) return;
        _guideTimer = null;
        timer.Cancel(isCompleted: true);
    }

    /// <summary>Ends the tutorial: the player record notes it and the game screen is told.</summary>
    public void CompleteGuide()
    {
        Log.Debug("完成引导.");
        GameData.HasFinishTutorial = true;
        Message.Send(MsgType.TUTORIAL_FINISH);
    }

    private void RunGuideStep(int step)
    {
        switch (step)
        {
            case 0:
                // A new tutorial game: an earlier game's text chain must not reach this one.
                CancelGuideTimer();
                isForceGuide = true;
                guidePos = FirstGuideCell;
                SetHand(true, guidePos);
                SetGuideText(LangProxy.LB_GUIDE_2, 0f, null);
                break;
            case 1:
                SetGuideText(LangProxy.LB_GUIDE_3, SelectTextTime, ShowTapAgainText);
                break;
            case 2:
                StopGuideText();
                SetHand(false, guidePos);
                SetMask(null, true);
                SetGuideText(LangProxy.LB_GUIDE_5, FirstMergeTextTime, PointAtSecondGroup);
                break;
            case 3:
                StopGuideText();
                SetHand(false, guidePos);
                SetGuideText(LangProxy.LB_GUIDE_3, SelectTextTime, ShowTapAgainAndPoint);
                break;
            case 4:
                StopGuideText();
                SetHand(false, guidePos);
                SetMask(null, false);
                isForceGuide = false;
                SetGuideText(LangProxy.LB_GUIDE_7, ClosingTextTime, () =>
                    SetGuideText(LangProxy.LB_GUIDE_8, ClosingTextTime, () =>
                        SetGuideText(LangProxy.LB_GUIDE_9, ClosingTextTime, () =>
                            SetGuideText(LangProxy.LB_GUIDE_10, ClosingTextTime, CompleteGuide))));
                break;
        }
    }

    private void ShowTapAgainText() => SetGuideText(LangProxy.LB_GUIDE_4, 0f, null);

    private void PointAtSecondGroup()
    {
        SetGuideText(LangProxy.LB_GUIDE_6, 0f, null);
        guidePos = SecondGuideCell;
        SetHand(true, guidePos);
    }

    private void ShowTapAgainAndPoint()
    {
        SetGuideText(LangProxy.LB_GUIDE_4, 0f, null);
        if (isForceGuide) SetHand(true, guidePos);
    }

    /// <summary>The group of the brick at <see cref="guidePos"/>; just that cell when it is empty.</summary>
    private void GuideArea(List<Vector2Int> result)
    {
        result.Clear();
        var guided = board.Get(guidePos);
        if (guided is null) result.Add(guidePos);
        else result.AddRange(board.GetWaveAlgorithm(guided));
    }

    private void HideGuideText()
    {
        var guideTxt = board.guideTxt;
        if (guideTxt is not null && EngineObject.IsAlive(guideTxt) && guideTxt.GameObject.ActiveSelf)
            guideTxt.GameObject.SetActive(false);
    }

    /// <summary>Drops the running guide timer without running its end.</summary>
    private void CancelGuideTimer()
    {
        var timer = _guideTimer;
        _guideTimer = null;
        timer?.Cancel();
    }
}
