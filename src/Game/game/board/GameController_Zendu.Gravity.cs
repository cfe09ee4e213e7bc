using System.Numerics;
using Zendu.Engine.Math;

namespace Zendu.Game.Board;

public partial class GameController_Zendu
{
    /// <summary>
    /// Gravity: every brick drops onto the highest filled cell below it (or the floor); columns end
    /// compacted at the bottom in their old order. <paramref name="onComplete"/> receives the cells
    /// bricks fell into, at once when nothing moved, else when the fall is over.
    /// </summary>
    public void Normalize(Action<List<Vector2Int>> onComplete)
    {
        var moved = new List<Vector2Int>();
        for (var x = 0; x < Width; x++)
            for (var y = 0; y < Height; y++)
            {
                var brick = field[x, y];
                if (brick is null) continue;
                var to = y;
                while (to - 1 >= 0 && field[x, to - 1] is null) to--;
                if (to == y) continue;
                Set(x, y, null);
                Set(x, to, brick);
                moved.Add(new Vector2Int(x, to));
            }
        if (moved.Count == 0)
        {
            onComplete(moved);
            return;
        }
        Presenter.Fall(moved, () => onComplete(moved));
    }

    /// <summary>
    /// Refill: every empty cell, bottom row first, gets a new random brick. All new bricks start the
    /// same distance above their cells, so the lowest one starts just above the board and the block
    /// drops in as one piece. Completes at once when no cell was empty.
    /// </summary>
    public void SpawnNewBricks(Action onComplete)
    {
        List<NumberedBrick>? spawned = null;
        var lowest = -1;
        for (var y = 0; y < Height; y++)
            for (var x = 0; x < Width; x++)
            {
                if (field[x, y] is not null) continue;
                if (lowest < 0) lowest = y;
                var brick = Spawn(new Vector2Int(x, y), GetRandomNumber());
                brick.RectTransform.AnchoredPosition = GetBrickPosition(new Vector2(x, y + Height - lowest));
                (spawned ??= new List<NumberedBrick>()).Add(brick);
            }
        if (spawned is null)
        {
            onComplete();
            return;
        }
        Presenter.DropIn(spawned, onComplete);
    }
}
