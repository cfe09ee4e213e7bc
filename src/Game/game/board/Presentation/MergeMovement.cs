using Zendu.Game.Board.Rules;

namespace Zendu.Game.Board.Presentation;

/// <summary>
/// The movement of one merge, in stages of one cell: in each stage every brick whose remaining
/// path is the longest steps to its next cell, so bricks further away start first and all arrive
/// together in the last stage. The paths are used up as the bricks move. Pooled by its presenter:
/// an object goes back to the pool when its bricks have arrived.
/// </summary>
internal sealed class MergeMovement
{
    // Longest remaining path first; paths of equal length keep no particular order.
    private static readonly Comparison<GameController_Zendu.BrickPath> s_longestFirst = static (a, b) => b.path.Count.CompareTo(a.path.Count);

    private readonly List<GameController_Zendu.BrickPath> _paths = new();
    private readonly Stack<MergeMovement> _pool;
    private readonly BrickPlacement _placement;
    private readonly Action _stageArrived;
    private Action? _onArrived;
    private int _moving;

    private MergeMovement(Stack<MergeMovement> pool, BrickPlacement placement)
    {
        _pool = pool;
        _placement = placement;
        _stageArrived = StageArrived;
    }

    /// <summary>Starts the movement; <paramref name="onArrived"/> runs once every brick has reached the end of its path.</summary>
    public static void Run(Stack<MergeMovement> pool, IReadOnlyList<GameController_Zendu.BrickPath> paths, BrickPlacement placement, Action onArrived)
    {
        var m = pool.Count > 0 ? pool.Pop() : new MergeMovement(pool, placement);
        for (var i = 0; i < paths.Count; i++) m._paths.Add(paths[i]);
        m._onArrived = onArrived;
        m._moving = 0;
        m.RunStage();
    }

    private void StageArrived()
    {
        if (--_moving == 0) RunStage();
    }

    private void RunStage()
    {
        _paths.Sort(s_longestFirst);
        var longest = _paths.Count > 0 ? _paths[0].path.Count : 0;
        if (longest == 0)
        {
            var onArrived = _onArrived!;
            _onArrived = null;
            _paths.Clear();
            // Back in the pool first: what runs next may start another merge.
            _pool.Push(this);
            onArrived();
            return;
        }
        for (var i = 0; i < _paths.Count && _paths[i].path.Count == longest; i++)
        {
            var p = _paths[i];
            var cell = p.path[0];
            p.path.RemoveAt(0);
            _moving++;
            p.brick.DoLocalMove(_placement.Position(cell), _stageArrived);
        }
    }
}
