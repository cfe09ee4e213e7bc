using Zendu.Core.Timers;
using Zendu.Engine.Core;
using Zendu.Engine.Math;
using Zendu.Game.Session;
using Zendu.Lang;

namespace Zendu.Game.Board;

/// <summary>
/// The first-run tutorial: two guided select-and-merge turns, then a short chain of closing texts
/// after which the tutorial is marked finished. The gate is asked once when a tutorial game starts
/// (no brick) and before every tap; each accepted tap runs the next step.
/// </summary>
public partial class GameController_Zendu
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
    [NonSerialized] public Vector2Int guidePos;

    /// <summary>The guide text line; handed over by the game screen.</summary>
    [NonSerialized] public LocalizedText? guideTxt;

    /// <summary>The pointing hand; handed over by the game screen.</summary>
    [NonSerialized] public RectTransform? hand;

    /// <summary>The dark overlay shown while taps are restricted; handed over by the game screen.</summary>
    [NonSerialized] public GameObject? mask;

    private Timer? _guideTimer;
    private readonly List<Vector2Int> _guideArea = new();

    /// <summary>The running guide-text timer, if any.</summary>
    public Timer? GuideTimer => _guideTimer;

    /// <summary>
    /// The tutorial gate and step machine. Accepts everything once the tutorial is finished. While
    /// taps are forced, a brick outside the group at <see cref="guidePos"/> is refused; otherwise
    /// the current step runs and the step count moves on.
    /// </summary>
    public bool CheckGuide(NumberedBrick? brick)
    {
        if (GuideGate is not null) return GuideGate.CheckGuide(brick);
        if (GameData.HasFinishTutorial) return true;
        if (isForceGuide && brick is not null)
        {
            GuideArea(_guideArea);
            if (!_guideArea.Contains(GetV2Int(brick))) return false;
        }
        RunGuideStep(guideStep);
        if (guideStep < GuideStepCount) guideStep++;
        return true;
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
        var guided = Get(guidePos);
        if (guided is null)
        {
            result.Clear();
            result.Add(guidePos);
            return;
        }
        AreaOfNumber(guidePos, guided.Number, result);
    }
}
