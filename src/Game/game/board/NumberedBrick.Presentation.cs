using System.Numerics;
using Zendu.Core.Timers;
using Zendu.Engine.Tweening;
using Zendu.Engine.UI.Canvases;
using Zendu.Game.Board.Presentation;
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
        light.bends = InnerBends(cur, area, top, bottom, left, right);
        light.CheckCornor();
    }

    /// <summary>
    /// The strip ends at inner bends: a shown edge whose neighbouring brick along it is in the
    /// group, and so is the brick diagonally beyond, turns into that diagonal brick's line.
    /// </summary>
    private static LightBends InnerBends(Vector2Int c, IReadOnlyList<Vector2Int> area, bool top, bool bottom, bool left, bool right)
    {
        var bends = LightBends.None;
        if (top && In(area, c, -1, 0) && In(area, c, -1, 1)) bends |= LightBends.TopAtLeft;
        if (top && In(area, c, 1, 0) && In(area, c, 1, 1)) bends |= LightBends.TopAtRight;
        if (bottom && In(area, c, -1, 0) && In(area, c, -1, -1)) bends |= LightBends.BottomAtLeft;
        if (bottom && In(area, c, 1, 0) && In(area, c, 1, -1)) bends |= LightBends.BottomAtRight;
        if (left && In(area, c, 0, -1) && In(area, c, -1, -1)) bends |= LightBends.LeftAtBottom;
        if (left && In(area, c, 0, 1) && In(area, c, -1, 1)) bends |= LightBends.LeftAtTop;
        if (right && In(area, c, 0, -1) && In(area, c, 1, -1)) bends |= LightBends.RightAtBottom;
        if (right && In(area, c, 0, 1) && In(area, c, 1, 1)) bends |= LightBends.RightAtTop;
        return bends;
    }

    private static bool In(IReadOnlyList<Vector2Int> area, Vector2Int c, int dx, int dy)
    {
        var cell = new Vector2Int(c.x + dx, c.y + dy);
        for (var i = 0; i < area.Count; i++)
            if (area[i] == cell) return true;
        return false;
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
        if (onComplete is null) return;
        // Owned by the brick, and cancelled when it is put back for reuse: a brick cleared away
        // by a new game ends its turn's chain here.
        this.AttachTimer(AnimationReportDelay, onComplete);
    }

    /// <summary>
    /// Puts the brick back as its template made it, for reuse by another cell or game: no move or
    /// shrink under way, no report pending, the animator at rest with no trigger set, full size and
    /// opacity, its own colours, normal face, no cover and no outline.
    /// </summary>
    public void ResetForReuse()
    {
        RectTransform.DoKill();
        this.CancelAttachedTimers();
        if (Animator is { } animator)
        {
            animator.ResetTrigger(LandTrigger);
            animator.ResetTrigger(MergeTrigger);
            animator.ResetTrigger(BlinkTrigger);
            animator.ResetTrigger(DefaultTrigger);
            if (animator.Controller is not null) animator.Play(BrickAnimations.IdleState, 0, 0f);
        }
        RectTransform.LocalScale = Vector3.One;
        GetComponent<CanvasGroup>()?.Alpha = 1f;
        SetGray(false);
        Mask = false;
        PlayNoSelect();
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
