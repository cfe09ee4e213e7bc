using Zendu.Engine.Core;

namespace Zendu.Game.Board.Simulation;

/// <summary>
/// Bricks kept for reuse by a headless board: a finished brick waits on an inactive shelf instead
/// of being destroyed, and a brick is copied from the template only when the shelf is empty. Meant
/// for the instant presenter, which leaves nothing on a brick that the board does not set again.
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

    /// <summary>Bricks copied from the template so far.</summary>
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
        brick.Transform.SetParent(_shelf, worldPositionStays: false);
        _free.Push(brick);
    }
}
