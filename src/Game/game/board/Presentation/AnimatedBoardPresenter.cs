using System.Collections;
using System.Numerics;
using Zendu.Audio;
using Zendu.Core.Messaging;
using Zendu.Core.Timers;
using Zendu.Data.Prefs;
using Zendu.Engine.Core;
using Zendu.Engine.Logging;
using Zendu.Engine.Routines;
using Zendu.Engine.Tweening;
using Zendu.Game.Board.Rules;
using Zendu.UI.Widgets;

namespace Zendu.Game.Board.Presentation;

/// <summary>
/// The live board: bricks travel, land, pop and vanish, the selection is outlined and sounded,
/// merges burst and show the combo banner, and the board greys out at the end. It knows where cells
/// are drawn and nothing else of the board; each step goes back to the rules only through the
/// completion it was handed, when its movement is over.
/// </summary>
public sealed class AnimatedBoardPresenter(BrickPlacement placement, Behaviour routineOwner) : IBoardPresenter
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

    private Routine? _grayOut;

    // Reused per-turn objects: moves, drop-in groups, merge movements and vanishings go back here when done.
    private readonly Stack<LandingMove> _landings = new();
    private readonly Stack<LandingGroup> _groups = new();
    private readonly Stack<MergeMovement> _merges = new();
    private readonly Stack<Vanishing> _vanishings = new();

    /// <summary>Sound and vibration of the board: the audio manager and the shake switch unless replaced.</summary>
    public IBoardFeedback Feedback { get; set; } = new AudioBoardFeedback();

    /// <summary>The combo banner, its pictures and its start count (scene settings).</summary>
    public ComboBanner Banner { get; } = new();

    public void Reset()
    {
        _grayOut?.Stop();
        _grayOut = null;
    }

    public void PlayEntry(NumberedBrick brick, int order)
    {
        var rt = brick.RectTransform;
        var place = rt.AnchoredPosition;
        rt.AnchoredPosition = place + new Vector2(0f, EntryLift);
        rt.DoAnchorPos(place, EntryDuration).SetDelay(EntryDelay + EntryStagger * order);
    }

    public void ShowSelection(IReadOnlyList<NumberedBrick> bricks, IReadOnlyList<Engine.Math.Vector2Int> area)
    {
        Sound(eAudioId.select);
        for (var i = 0; i < bricks.Count; i++)
        {
            bricks[i].PlaySelect();
            bricks[i].ShowLight(area[i], area);
        }
    }

    public void ShowUnselected(NumberedBrick brick) => brick.PlayNoSelect();

    public void MoveIntoMerge(IReadOnlyList<GameController_Zendu.BrickPath> paths, Action onArrived) => MergeMovement.Run(_merges, paths, placement, onArrived);

    public void PlayMergeFeedback(NumberedBrick target, int groupSize)
    {
        Sound(eAudioId.merge);
        target.Transform.SetAsLastSibling();
        Shake();
        EffectManager.Instance?.PlayEffect(target.Transform.WorldPosition, target.ColorIndex);
        Timer.Schedule(TriggerRedDelay, s_sendTriggerRed);
        Banner.ComboAction(groupSize);
    }

    public void ShowCombo(int count) => Banner.ComboAction(count);

    public void HideCombo() => Banner.ComboActionComplete();

    public void PlayMergingAnimation(NumberedBrick target, Action onComplete) => target.DoMergingAnimation(onComplete);

    public void Vanish(NumberedBrick brick, Action onComplete)
    {
        // An 11 passes its number: the colour list wraps it round to its first entry.
        EffectManager.Instance?.PlayEffect(brick.Transform.WorldPosition, brick.Number);
        Vanishing.Start(_vanishings, placement, brick, VanishDuration, onComplete);
    }

    public void Fall(IReadOnlyList<NumberedBrick> bricks, Action onComplete)
    {
        for (var i = 0; i < bricks.Count; i++)
        {
            var brick = bricks[i];
            // Only the first brick in scan order reports; the others land on their own.
            LandingMove.Start(_landings, brick, placement.Position(brick.pos), i == 0 ? onComplete : null, group: null);
        }
    }

    public void DropIn(IReadOnlyList<NumberedBrick> bricks, Action onComplete)
    {
        if (bricks.Count == 0) return;
        // The last to arrive reports.
        var group = LandingGroup.Rent(_groups, bricks.Count, onComplete);
        for (var i = 0; i < bricks.Count; i++)
        {
            var brick = bricks[i];
            LandingMove.Start(_landings, brick, placement.Position(brick.pos), report: null, group);
        }
    }

    public void ShowGrayEffect(IReadOnlyList<NumberedBrick?> bricks, Action onComplete)
    {
        _grayOut?.Stop();
        _grayOut = routineOwner.StartCoroutine(GrayOut(bricks, onComplete));
    }

    public void ShowGameOver(IReadOnlyList<NumberedBrick?> bricks, Action onComplete)
    {
        Sound(eAudioId.end);
        ShowGrayEffect(bricks, onComplete);
    }

    // One brick per frame, each at the end of its frame; the routine ends with its owner or at Reset.
    private IEnumerator GrayOut(IReadOnlyList<NumberedBrick?> bricks, Action onComplete)
    {
        for (var i = 0; i < bricks.Count; i++)
        {
            yield return LocalGlobalSetting.Wait1FPS;
            bricks[i]?.SetGray(true);
        }
        _grayOut = null;
        onComplete();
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
}
