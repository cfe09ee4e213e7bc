using Zendu.Engine.Core;

namespace Zendu.Game.Board;

/// <summary>
/// Bricks kept for reuse: a finished brick is put back to rest (<see cref="NumberedBrick.ResetForReuse"/>)
/// and waits on an inactive shelf instead of being destroyed, and a brick is made from the
/// template only when the shelf is empty. A brick handed out again looks and behaves like a new
/// copy once the board has set its number, place and cover.
/// </summary>
public sealed class BrickPool : IBrickPool
{
    private readonly NumberedBrick _template;
    private readonly RectTransform _shelf;
    private readonly Stack<NumberedBrick> _free = new();

    /// <summary>A pool of copies of <paramref name="template"/>; its shelf is an inactive child of <paramref name="owner"/>.</summary>
    public BrickPool(NumberedBrick template, RectTransform owner)
    {
        _template = template;
        var shelf = new GameObject("BrickPool", owner);
        shelf.SetActive(false);
        _shelf = shelf.Transform;
    }

    /// <summary>Bricks made from the template so far.</summary>
    public int Created { get; private set; }

    /// <summary>Bricks waiting on the shelf.</summary>
    public int Free => _free.Count;

    public NumberedBrick Take(RectTransform container)
    {
        while (_free.TryPop(out var brick))
        {
            // A brick destroyed while it waited (with its shelf, say) is not handed out again.
            if (!EngineObject.IsAlive(brick)) continue;
            brick.Transform.SetParent(container, worldPositionStays: false);
            return brick;
        }
        Created++;
        return EngineObject.Instantiate(_template, container);
    }

    public void Return(NumberedBrick brick)
    {
        if (!EngineObject.IsAlive(brick) || brick.Transform.Parent == _shelf) return;
        brick.ResetForReuse();
        brick.Transform.SetParent(_shelf, worldPositionStays: false);
        _free.Push(brick);
    }
}
