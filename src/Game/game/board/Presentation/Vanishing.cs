using Zendu.Engine.Tweening;
using Vector2Int = Zendu.Engine.Math.Vector2Int;

namespace Zendu.Game.Board.Presentation;

/// <summary>
/// A brick shrinking away where it stands, then a move that goes nowhere (a merge's last stage,
/// onto its own cell) before it reports. Pooled by its presenter and returned when it reports.
/// </summary>
internal sealed class Vanishing
{
    private readonly Stack<Vanishing> _pool;
    private readonly BrickPlacement _placement;
    private readonly Action _shrunk;
    private readonly Action _arrived;
    private NumberedBrick? _brick;
    private Vector2Int _cell;
    private Action? _onComplete;

    private Vanishing(Stack<Vanishing> pool, BrickPlacement placement)
    {
        _pool = pool;
        _placement = placement;
        _shrunk = Shrunk;
        _arrived = Arrived;
    }

    public static void Start(Stack<Vanishing> pool, BrickPlacement placement, NumberedBrick brick, float seconds, Action onComplete)
    {
        var v = pool.Count > 0 ? pool.Pop() : new Vanishing(pool, placement);
        v._brick = brick;
        v._cell = brick.pos;
        v._onComplete = onComplete;
        brick.RectTransform.DoScale(0f, seconds).OnComplete(v._shrunk);
    }

    private void Shrunk() => _brick!.DoLocalMove(_placement.Position(_cell), _arrived);

    private void Arrived()
    {
        var done = _onComplete!;
        _brick = null;
        _onComplete = null;
        _pool.Push(this);
        done();
    }
}
