using Zendu.Game.Session;
using Vector2Int = Zendu.Engine.Math.Vector2Int;

namespace Zendu.Game.Board.Rules;

/// <summary>
/// The steps of one merge after its movement: the target rises and scores, its merging animation
/// plays, then the 11 milestone and gravity run and the merge's own completion follows. Its paths
/// and their cell lists are kept for the next merge, and each step is a delegate made once, so a
/// merge makes no garbage. A turn abandoned by a new game simply never comes back to the pool.
/// </summary>
internal sealed class MergeTurn
{
    private readonly Stack<MergeTurn> _pool;
    private readonly GameController_Zendu _board;
    private readonly List<GameController_Zendu.BrickPath> _spare = new();
    private NumberedBrick? _target;
    private Action? _onComplete;

    private MergeTurn(Stack<MergeTurn> pool, GameController_Zendu board)
    {
        _pool = pool;
        _board = board;
        Arrived = OnArrived;
        Merged = OnMerged;
        Settled = OnSettled;
        Fallen = OnFallen;
    }

    /// <summary>The travellers, in area order; their path lists are reused.</summary>
    public List<GameController_Zendu.BrickPath> Paths { get; } = new();

    /// <summary>After the movement: the target rises, scores and plays its merging animation.</summary>
    public Action Arrived { get; }

    private Action Merged { get; }

    private Action Settled { get; }

    private Action<List<Vector2Int>> Fallen { get; }

    public static MergeTurn Rent(Stack<MergeTurn> pool, GameController_Zendu board, NumberedBrick target, Action onComplete)
    {
        var turn = pool.Count > 0 ? pool.Pop() : new MergeTurn(pool, board);
        turn._target = target;
        turn._onComplete = onComplete;
        return turn;
    }

    /// <summary>Adds a traveller; its cell list is empty and is the caller's to fill.</summary>
    public List<Vector2Int> AddPath(NumberedBrick brick)
    {
        GameController_Zendu.BrickPath path;
        if (_spare.Count > 0)
        {
            path = _spare[^1];
            _spare.RemoveAt(_spare.Count - 1);
            path.brick = brick;
            path.path.Clear();
        }
        else
        {
            path = new GameController_Zendu.BrickPath(brick, new List<Vector2Int>());
        }
        Paths.Add(path);
        return path.path;
    }

    private void OnArrived()
    {
        var target = _target!;
        target.Number += 1;
        target.ColorIndex = target.Number - 1;
        _board.Presenter.PlayMergeFeedback(target, Paths.Count + 1);
        GlobalGameManager.CurScore += target.Number;
        _board.onUpdateState?.Invoke();
        _board.Presenter.PlayMergingAnimation(target, _board.Step(Merged));
    }

    private void OnMerged() => _board.CheckMergeBrick11(Settled);

    private void OnSettled() => _board.Normalize(Fallen, lendCells: true);

    private void OnFallen(List<Vector2Int> moved)
    {
        var onComplete = _onComplete!;
        _target = null;
        _onComplete = null;
        _spare.AddRange(Paths);
        Paths.Clear();
        _pool.Push(this);
        onComplete();
    }
}
