using System.Numerics;
using Zendu.Engine.Math;
using Zendu.Game.Board;

namespace Zendu.Game.Tests.Board;

/// <summary>Notes what the board hands to its presentation, and where new bricks start, then behaves as the instant presenter.</summary>
internal sealed class RecordingPresenter(GameController_Zendu board) : IBoardPresenter
{
    private readonly InstantBoardPresenter _instant = new(board);
    public readonly List<string> Calls = new();
    public readonly List<(Vector2Int cell, Vector2 start)> DropStarts = new();
    public readonly List<List<Vector2Int>> MergePaths = new();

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
        foreach (var p in paths) MergePaths.Add([.. p.path]);
        _instant.MoveIntoMerge(paths, onArrived);
    }

    public void PlayMergeFeedback(NumberedBrick target, int groupSize) => Calls.Add($"feedback {target.Number} x{groupSize}");

    public void PlayMergingAnimation(NumberedBrick target, Action onComplete)
    {
        Calls.Add("merging");
        onComplete();
    }

    public void Vanish(NumberedBrick brick, Action onComplete)
    {
        Calls.Add($"vanish {brick.Number}");
        onComplete();
    }

    public void Fall(IReadOnlyList<Vector2Int> moved, Action onComplete)
    {
        Calls.Add($"fall {moved.Count}");
        _instant.Fall(moved, onComplete);
    }

    public void DropIn(IReadOnlyList<NumberedBrick> bricks, Action onComplete)
    {
        Calls.Add($"drop {bricks.Count}");
        foreach (var b in bricks) DropStarts.Add((b.pos, b.RectTransform.AnchoredPosition));
        _instant.DropIn(bricks, onComplete);
    }

    public void ShowGameOver(Action onComplete)
    {
        Calls.Add("game over");
        onComplete();
    }
}
