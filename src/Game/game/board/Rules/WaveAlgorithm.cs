using Zendu.Engine.Math;

namespace Zendu.Game.Board.Rules;

/// <summary>
/// The two grid searches every board uses: the connected area of cells that pass a test, and the
/// shortest path between two cells through passing cells. Both are breadth-first and visit
/// neighbours in the order <c>adjacent</c> yields them, so their results are fixed by that order.
/// The grids are small (25 cells), so visited sets are plain lists searched linearly.
/// </summary>
public static partial class WaveAlgorithm
{
    /// <summary>
    /// The cells connected to <paramref name="start"/> through cells whose element passes
    /// <paramref name="predicate"/>, in discovery order. The start is always first and is never tested.
    /// </summary>
    public static List<Vector2Int> GetArea<T>(T[,] field, Vector2Int start, Func<Vector2Int, CellNeighbours> adjacent, Func<T, bool> predicate)
    {
        var result = new List<Vector2Int>();
        GetArea(field, start, adjacent, predicate, result);
        return result;
    }

    /// <summary>As <see cref="GetArea{T}(T[,], Vector2Int, Func{Vector2Int, CellNeighbours}, Func{T, bool})"/>, filling a list the caller owns (cleared first).</summary>
    public static void GetArea<T>(T[,] field, Vector2Int start, Func<Vector2Int, CellNeighbours> adjacent, Func<T, bool> predicate, List<Vector2Int> result)
    {
        result.Clear();
        result.Add(start);
        // Every cell enters the queue exactly when it enters the result, so the result list is the
        // queue as well: the head index walks it while the tail grows.
        for (var head = 0; head < result.Count; head++)
        {
            foreach (var n in adjacent(result[head]))
            {
                if (result.Contains(n)) continue;
                if (predicate(field[n.x, n.y])) result.Add(n);
            }
        }
    }

    /// <summary>
    /// A shortest path from <paramref name="start"/> to <paramref name="end"/>, both included, through
    /// cells whose element passes <paramref name="predicate"/>; empty when none exists. Among equal
    /// paths the one found first in breadth-first order wins. The start is never tested; the end
    /// must pass unless it is the start.
    /// </summary>
    public static List<Vector2Int> GetPath<T>(T[,] field, Vector2Int start, Vector2Int end, Func<Vector2Int, CellNeighbours> adjacent, Func<T, bool> predicate)
    {
        var nodes = new List<PathNode> { new(start, null) };
        for (var head = 0; head < nodes.Count; head++)
        {
            var p = nodes[head];
            if (p.coords == end) return Unwind(p);
            foreach (var n in adjacent(p.coords))
            {
                if (Known(nodes, n) || !predicate(field[n.x, n.y])) continue;
                nodes.Add(new PathNode(n, p));
            }
        }
        return new List<Vector2Int>();
    }

    private static bool Known(List<PathNode> nodes, Vector2Int cell)
    {
        for (var i = 0; i < nodes.Count; i++)
            if (nodes[i].coords == cell) return true;
        return false;
    }

    private static List<Vector2Int> Unwind(PathNode last)
    {
        var path = new List<Vector2Int>();
        for (var node = last; node is not null; node = node.previous) path.Add(node.coords);
        path.Reverse();
        return path;
    }
}
