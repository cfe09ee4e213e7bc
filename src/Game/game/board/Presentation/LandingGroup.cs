namespace Zendu.Game.Board.Presentation;

/// <summary>
/// Bricks that drop in together: the last one to arrive carries the group's completion into its
/// landing. Pooled by its presenter and returned when the last brick arrives.
/// </summary>
internal sealed class LandingGroup
{
    private readonly Stack<LandingGroup> _pool;
    private int _flying;
    private Action? _onComplete;

    private LandingGroup(Stack<LandingGroup> pool) => _pool = pool;

    public static LandingGroup Rent(Stack<LandingGroup> pool, int count, Action onComplete)
    {
        var group = pool.Count > 0 ? pool.Pop() : new LandingGroup(pool);
        group._flying = count;
        group._onComplete = onComplete;
        return group;
    }

    /// <summary>One brick has arrived: the completion for the last one, else none.</summary>
    public Action? Arrive()
    {
        if (--_flying > 0) return null;
        var done = _onComplete;
        _onComplete = null;
        _pool.Push(this);
        return done;
    }
}
