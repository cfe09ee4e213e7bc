using System.Numerics;
using Zendu.Core.Timers;
using Zendu.Engine.Tweening;
using Vector2Int = Zendu.Engine.Math.Vector2Int;

namespace Zendu.Game.Board;

/// <summary>How a brick moves, animates, is outlined and greyed; none of it touches the grid.</summary>
public partial class NumberedBrick
{
    /// <summary>Units per second of every straight brick move.</summary>
    public const float MoveSpeed = 2000f;

    /// <summary>Seconds after which the land and merge animations report, whatever their clip length.</summary>
    public const float AnimationReportDelay = 0.25f;

    public const string LandTrigger = "Land";
    public const string MergeTrigger = "Merge";
    public const string BlinkTrigger = "Blink";
    public const string DefaultTrigger = "Default";

    /// <summary>
    /// Outlines this brick as part of the selected <paramref name="area"/>: an edge on each side whose
    /// neighbour is not in the area, corners where two shown edges meet.
    /// </summary>
    public void ShowLight(Vector2Int cur, IReadOnlyList<Vector2Int> area)
    {
        var light = brickLight;
        if (light is null) return;
        light.HideAll();
        light.Transform.WorldPosition = Transform.WorldPosition;
        bool top = true, bottom = true, left = true, right = true;
        for (var i = 0; i < area.Count; i++)
        {
            var dx = cur.x - area[i].x;
            var dy = cur.y - area[i].y;
            if (dx == 0 && dy == 1) bottom = false;
            else if (dx == 0 && dy == -1) top = false;
            else if (dx == 1 && dy == 0) left = false;
            else if (dx == -1 && dy == 0) right = false;
        }
        light.Top = top;
        light.Bottom = bottom;
        light.Left = left;
        light.Right = right;
        light.CheckCornor();
    }

    /// <summary>Moves the anchored position in a straight line at <see cref="MoveSpeed"/>, linear; <paramref name="onComplete"/> on arrival.</summary>
    public Tweener DoLocalMove(Vector2 position, Action? onComplete = null)
    {
        var move = RectTransform.DoAnchorPosAtSpeed(position, MoveSpeed);
        if (onComplete is not null) move.OnComplete(onComplete);
        return move;
    }

    /// <summary>
    /// Moves through <paramref name="path"/> one straight leg at a time, taking each position off the
    /// front of the list as its leg starts; <paramref name="onComplete"/> after the last leg, at once
    /// for an empty list.
    /// </summary>
    public void DoLocalPath(List<Vector2> path, Action? onComplete = null)
    {
        if (path.Count == 0)
        {
            onComplete?.Invoke();
            return;
        }
        var next = path[0];
        path.RemoveAt(0);
        DoLocalMove(next, () => DoLocalPath(path, onComplete));
    }

    /// <summary>Plays the landing animation; <paramref name="onComplete"/> runs 0.25 s later unless the brick is gone by then.</summary>
    public void DoLandingAnimation(Action? onComplete = null) => PlayTimed(LandTrigger, onComplete);

    /// <summary>Plays the merging animation; <paramref name="onComplete"/> runs 0.25 s later.</summary>
    public void DoMergingAnimation(Action? onComplete = null) => PlayTimed(MergeTrigger, onComplete);

    public void DoBlinkingAnimation() => Fire(BlinkTrigger);

    public void DoStopBlinking() => Fire(DefaultTrigger);

    /// <summary>Switches the face to the grey material, or back to its own.</summary>
    public void SetGray(bool value) => gray?.SetGray(value);

    private void PlayTimed(string trigger, Action? onComplete)
    {
        Fire(trigger);
        // Owned by the brick: a brick cleared away by a new game ends its turn's chain here.
        if (onComplete is not null) Timer.Register(AnimationReportDelay, onComplete, autoDestroyOwner: this);
    }

    private void Fire(string trigger) => Animator?.SetTrigger(trigger);

    protected override void Start()
    {
        UpdateImg(false);
        MoveLightOut();
    }

    protected override void OnDestroy()
    {
        // The outline lives beside the board once the brick has started; it goes with its brick.
        if (brickLight is not null && IsAlive(brickLight.GameObject)) Destroy(brickLight.GameObject);
    }

    /// <summary>
    /// Puts the outline beside the board container (third from the back among its children), so
    /// outlines are placed in world space and draw over every brick.
    /// </summary>
    private void MoveLightOut()
    {
        var light = brickLight;
        var boardParent = Transform.Parent?.Parent;
        if (light is null || boardParent is null || !light.Transform.IsChildOf(Transform)) return;
        light.Transform.SetParent(boardParent, worldPositionStays: true);
        light.Transform.SetSiblingIndex(2);
    }
}
