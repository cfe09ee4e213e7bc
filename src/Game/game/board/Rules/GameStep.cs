using Vector2Int = Zendu.Engine.Math.Vector2Int;

namespace Zendu.Game.Board.Rules;

/// <summary>
/// A completion the board hands out, bound to the game it was handed out in: run after another game
/// has started, it does nothing. Before its next step it can let bricks go (a merge's travellers, a
/// vanished 11) and it can hand the cells a fall moved to. Each is run at most once and then goes
/// back to its pool, so a turn makes no garbage.
/// </summary>
internal sealed class GameStep
{
    private readonly Stack<GameStep> _pool;
    private readonly GameController_Zendu _board;
    private int _game;
    private Action? _next;
    private Action<List<Vector2Int>>? _nextWithCells;
    private List<Vector2Int>? _cells;
    private bool _cellsLent;
    private IReadOnlyList<GameController_Zendu.BrickPath>? _discardPaths;
    private NumberedBrick? _discardBrick;

    private GameStep(Stack<GameStep> pool, GameController_Zendu board)
    {
        _pool = pool;
        _board = board;
        Run = Invoke;
    }

    /// <summary>The completion itself; the same delegate every time the step is reused.</summary>
    public Action Run { get; }

    public static GameStep Rent(Stack<GameStep> pool, GameController_Zendu board, int game)
    {
        var step = pool.Count > 0 ? pool.Pop() : new GameStep(pool, board);
        step._game = game;
        return step;
    }

    public GameStep Then(Action next)
    {
        _next = next;
        return this;
    }

    /// <summary>Runs <paramref name="next"/> with <paramref name="cells"/>; lent cells go back to the board's scratch lists afterwards.</summary>
    public GameStep Then(Action<List<Vector2Int>> next, List<Vector2Int> cells, bool lent)
    {
        _nextWithCells = next;
        _cells = cells;
        _cellsLent = lent;
        return this;
    }

    public GameStep Discarding(IReadOnlyList<GameController_Zendu.BrickPath> paths)
    {
        _discardPaths = paths;
        return this;
    }

    public GameStep Discarding(NumberedBrick brick)
    {
        _discardBrick = brick;
        return this;
    }

    private void Invoke()
    {
        var (game, next, nextWithCells, cells, paths, brick) = (_game, _next, _nextWithCells, _cells, _discardPaths, _discardBrick);
        var lent = _cellsLent;
        (_next, _nextWithCells, _cells, _discardPaths, _discardBrick, _cellsLent) = (null, null, null, null, null, false);
        // Back in the pool first: the next step may rent one.
        _pool.Push(this);
        if (game != _board.Game)
        {
            if (lent) _board.ReturnCells(cells!);
            return;
        }
        if (paths is not null)
            for (var i = 0; i < paths.Count; i++) _board.Discard(paths[i].brick);
        if (brick is not null) _board.Discard(brick);
        if (nextWithCells is not null)
        {
            nextWithCells(cells!);
            if (lent) _board.ReturnCells(cells!);
            return;
        }
        next?.Invoke();
    }
}
