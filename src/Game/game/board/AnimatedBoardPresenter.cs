using System.Numerics;
using Zendu.Audio;
using Zendu.Core.Messaging;
using Zendu.Core.Timers;
using Zendu.Engine.Logging;
using Zendu.Engine.Tweening;
using Zendu.UI.Widgets;
using Vector2Int = Zendu.Engine.Math.Vector2Int;

namespace Zendu.Game.Board;

/// <summary>
/// The live board: bricks travel, land, pop and vanish, the selection is outlined and sounded,
/// merges burst and show the combo banner, and the board greys out at the end. Each step reports
/// to the rules through its completion when its movement is over.
/// </summary>
public sealed class AnimatedBoardPresenter(GameController_Zendu board) : IBoardPresenter
{
    /// <summary>How far above its place a starting brick enters from.</summary>
    public const float EntryLift = 2000f;

    /// <summary>Seconds a starting brick takes to reach its place.</summary>
    public const float EntryDuration = 0.2f;

    /// <summary>Delay of the first starting brick's entry; each further brick starts <see cref="EntryStagger"/> later.</summary>
    public const float EntryDelay = 0.1f;

    public const float EntryStagger = 0.02f;

    /// <summary>Seconds a vanishing brick takes to shrink away.</summary>
    public const float VanishDuration = 0.5f;

    /// <summary>Seconds after a merge's feedback at which the red trigger message goes out.</summary>
    public const float TriggerRedDelay = 0.1f;

    private static readonly Action s_sendTriggerRed = static () => Message.Send(MsgType.ON_TRIGGER_RED);

    /// <summary>Sound and vibration of the board: the audio manager and the shake switch unless replaced.</summary>
    public IBoardFeedback Feedback { get; set; } = new AudioBoardFeedback();

    public void PlayEntry(NumberedBrick brick, int order)
    {
        var rt = brick.RectTransform;
        var place = rt.AnchoredPosition;
        rt.AnchoredPosition = place + new Vector2(0f, EntryLift);
        rt.DoAnchorPos(place, EntryDuration).SetDelay(EntryDelay + EntryStagger * order);
    }

    public void ShowSelection(IReadOnlyList<NumberedBrick> bricks, IReadOnlyList<Vector2Int> area)
    {
        Sound(eAudioId.select);
        for (var i = 0; i < bricks.Count; i++)
        {
            bricks[i].PlaySelect();
            bricks[i].ShowLight(area[i], area);
        }
    }

    public void ShowUnselected(NumberedBrick brick) => brick.PlayNoSelect();

    public void MoveIntoMerge(IReadOnlyList<GameController_Zendu.BrickPath> paths, Action onArrived) => board.AnimateMerge(paths, onArrived);

    public void PlayMergeFeedback(NumberedBrick target, int groupSize)
    {
        Sound(eAudioId.merge);
        target.Transform.SetAsLastSibling();
        Shake();
        EffectManager.Instance?.PlayEffect(target.Transform.WorldPosition, target.ColorIndex);
        Timer.Register(TriggerRedDelay, s_sendTriggerRed);
        board.ComboAction(groupSize);
    }

    public void PlayMergingAnimation(NumberedBrick target, Action onComplete) => target.DoMergingAnimation(onComplete);

    public void Vanish(NumberedBrick brick, Action onComplete)
    {
        // An 11 passes its number: the colour list wraps it round to its first entry.
        EffectManager.Instance?.PlayEffect(brick.Transform.WorldPosition, brick.Number);
        var stay = new GameController_Zendu.BrickPath(brick, [brick.pos]);
        brick.RectTransform.DoScale(0f, VanishDuration).OnComplete(() => board.AnimateMerge([stay], onComplete));
    }

    public void Fall(IReadOnlyList<Vector2Int> moved, Action onComplete)
    {
        for (var i = 0; i < moved.Count; i++)
        {
            var brick = board.Get(moved[i]);
            if (brick is null) continue;
            // Only the first brick in scan order reports; the others land on their own.
            var report = i == 0 ? onComplete : null;
            brick.DoLocalMove(CellPosition(moved[i]), () => brick.DoLandingAnimation(report));
        }
    }

    public void DropIn(IReadOnlyList<NumberedBrick> bricks, Action onComplete)
    {
        var flying = bricks.Count;
        for (var i = 0; i < bricks.Count; i++)
        {
            var brick = bricks[i];
            brick.DoLocalMove(CellPosition(brick.pos), () => brick.DoLandingAnimation(--flying == 0 ? onComplete : null));
        }
    }

    public void ShowGameOver(Action onComplete)
    {
        Sound(eAudioId.end);
        board.ShowGrayEffect(onComplete);
    }

    // A sound or vibration that fails is logged; the turn never stops for it.
    private void Sound(eAudioId id)
    {
        try
        {
            Feedback.Play(id);
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
    }

    private void Shake()
    {
        try
        {
            Feedback.ShakeSuccess();
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
    }

    private Vector2 CellPosition(Vector2Int cell) => board.GetBrickPosition(new Vector2(cell.x, cell.y));
}
