using System.Numerics;

namespace Zendu.Game.Board.Presentation;

/// <summary>
/// One brick's straight move that ends in its landing animation, and the report the landing
/// passes on (fixed at the start, or decided on arrival by a <see cref="LandingGroup"/>). Pooled
/// by its presenter: it goes back to the pool when the brick arrives, so a turn makes none once
/// the pool is warm. A move that never arrives (its brick was reset) is simply not returned.
/// </summary>
internal sealed class LandingMove
{
    private readonly Stack<LandingMove> _pool;
    private readonly Action _arrived;
    private NumberedBrick? _brick;
    private Action? _report;
    private LandingGroup? _group;

    private LandingMove(Stack<LandingMove> pool)
    {
        _pool = pool;
        _arrived = Arrived;
    }

    /// <summary>Moves <paramref name="brick"/> to <paramref name="position"/>; on arrival it lands and reports to <paramref name="report"/>, or to <paramref name="group"/>'s completion when it is the group's last.</summary>
    public static void Start(Stack<LandingMove> pool, NumberedBrick brick, Vector2 position, Action? report, LandingGroup? group)
    {
        var move = pool.Count > 0 ? pool.Pop() : new LandingMove(pool);
        move._brick = brick;
        move._report = report;
        move._group = group;
        brick.DoLocalMove(position, move._arrived);
    }

    private void Arrived()
    {
        var brick = _brick!;
        var report = _group is null ? _report : _group.Arrive();
        _brick = null;
        _report = null;
        _group = null;
        // Back in the pool before the landing, which may start a new move.
        _pool.Push(this);
        brick.DoLandingAnimation(report);
    }
}
