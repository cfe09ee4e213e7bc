using Zendu.Engine.Core;

namespace Zendu.Game.Board.Rules;

/// <summary>
/// The debug auto-play's click waiting on the main-thread queue: when it comes due it clicks its
/// brick, unless the board or the brick is gone by then. Pooled by its board, its delegate made
/// once, so a turn played by itself queues its click without garbage.
/// </summary>
internal sealed class QueuedClick
{
    private readonly Stack<QueuedClick> _pool;
    private readonly GameController_Zendu _board;
    private NumberedBrick? _brick;

    private QueuedClick(Stack<QueuedClick> pool, GameController_Zendu board)
    {
        _pool = pool;
        _board = board;
        Run = Click;
    }

    /// <summary>The click itself; the same delegate every time the object is reused.</summary>
    public Action Run { get; }

    public static QueuedClick Rent(Stack<QueuedClick> pool, GameController_Zendu board, NumberedBrick brick)
    {
        var click = pool.Count > 0 ? pool.Pop() : new QueuedClick(pool, board);
        click._brick = brick;
        return click;
    }

    private void Click()
    {
        var brick = _brick!;
        _brick = null;
        // Back in the pool first: the click's turn may queue the next one.
        _pool.Push(this);
        if (EngineObject.IsAlive(_board) && EngineObject.IsAlive(brick)) brick.OnPointerClick();
    }
}
