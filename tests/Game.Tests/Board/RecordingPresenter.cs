/*
 * Records the board's presentation calls as short texts, in the order they arrive, so a test can
 * check the course of a turn. Moves, falls and drops go on to an instant presenter, while the
 * other steps with a completion run it themselves. Each completion first passes through Holding,
 * which either lets it through or stores it. A turn stopped that way goes on when the test invokes
 * the stored action.
 */
using System.Numerics;
using Zendu.Engine.Math;
using Zendu.Game.Board;
using Zendu.Game.Board.Rules;
using Zendu.Game.Board.Presentation;

namespace Zendu.Game.Tests.Board;

/// <summary>
/// Notes what the board hands to its presentation, and where new bricks start, then behaves as the
/// instant presenter. With <see cref="HoldAt"/> set to a step's name ("move", "merging", "vanish",
/// "fall", "drop", "game over"), the first such step keeps its completion in <see cref="Held"/>
/// instead of running it, so a test can stop a turn there.
/// </summary>
internal sealed class RecordingPresenter(GameController_Zendu board) : IBoardPresenter
{
    private readonly InstantBoardPresenter _instant = new(BrickPlacement.Of(board));
    public readonly List<string> Calls = new();
    public readonly List<(Vector2Int cell, Vector2 start)> DropStarts = new();
    public readonly List<List<Vector2Int>> MergePaths = new();
    /// <summary>
    /// Must equal a name passed to Holding; "grey" works too. Null matches no step, so the turn
    /// runs through.
    /// </summary>
    public string? HoldAt;
    /// <summary>
    /// Nothing here sets it back to null, so one stored completion lets all later steps through
    /// until a test clears it.
    /// </summary>
    public Action? Held;

    public void Reset() => Calls.Add("reset");

    public void PlayEntry(NumberedBrick brick, int order) => Calls.Add($"entry {order}");

    public void ShowSelection(IReadOnlyList<NumberedBrick> bricks, IReadOnlyList<Vector2Int> area)
    {
        Calls.Add($"select {bricks.Count}");
        _instant.ShowSelection(bricks, area);
    }

    public void ShowUnselected(NumberedBrick brick) => Calls.Add("unselect");

    public void MoveIntoMerge(IReadOnlyList<GameController_Zendu.BrickPath> paths, Action onArrived)
    {
        Calls.Add($"move {paths.Count}");
        // The path is copied, so the record stays as it was even if the list changes later in the
        // turn.
        foreach (var p in paths) MergePaths.Add([.. p.path]);
        _instant.MoveIntoMerge(paths, Holding("move", onArrived));
    }

    public void PlayMergeFeedback(NumberedBrick target, int groupSize) => Calls.Add($"feedback {target.Number} x{groupSize}");

    public void ShowCombo(int count) => Calls.Add($"combo {count}");

    public void HideCombo() => Calls.Add("combo off");

    public void PlayMergingAnimation(NumberedBrick target, Action onComplete)
    {
        // The entry is added before the completion runs, because the completion may carry the turn
        // on at once and add entries of its own.
        Calls.Add("merging");
        Holding("merging", onComplete)();
    }

    public void Vanish(NumberedBrick brick, Action onComplete)
    {
        Calls.Add($"vanish {brick.Number}");
        Holding("vanish", onComplete)();
    }

    public void Fall(IReadOnlyList<NumberedBrick> bricks, Action onComplete)
    {
        Calls.Add($"fall {bricks.Count}");
        _instant.Fall(bricks, Holding("fall", onComplete));
    }

    public void DropIn(IReadOnlyList<NumberedBrick> bricks, Action onComplete)
    {
        Calls.Add($"drop {bricks.Count}");
        // Start positions are read before the drop is handed on, since the instant presenter may
        // move the bricks straight away.
        foreach (var b in bricks) DropStarts.Add((b.pos, b.RectTransform.AnchoredPosition));
        _instant.DropIn(bricks, Holding("drop", onComplete));
    }

    public void ShowGrayEffect(IReadOnlyList<NumberedBrick?> bricks, Action onComplete)
    {
        Calls.Add("grey");
        Holding("grey", onComplete)();
    }

    public void ShowGameOver(IReadOnlyList<NumberedBrick?> bricks, Action onComplete)
    {
        Calls.Add("game over");
        Holding("game over", onComplete)();
    }

    /// <summary>
    /// Returns the action to run in place of the completion. With HoldAt at "fall", the first fall
    /// gets an action that does nothing and its completion is stored; a second fall gets its own
    /// completion back.
    /// </summary>
    private Action Holding(string step, Action onComplete)
    {
        if (step != HoldAt || Held is not null) return onComplete;
        Held = onComplete;
        return static () => { };
    }
}
