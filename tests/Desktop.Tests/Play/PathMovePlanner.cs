namespace Zendu.Desktop.Tests.Play;

/// <summary>
/// Picks a path-move turn from a board as a dump shows it: the move, along a free path, that puts
/// a brick into the largest group of its number (a group of four merges).
/// </summary>
internal static class PathMovePlanner
{
    private const int N = BoardView.Size;

    /// <summary>The brick to pick, the empty cell to send it to, and the size of the group it then joins; null when nothing can move.</summary>
    public static ((int x, int y) from, (int x, int y) to, int group)? Best(int[,] board)
    {
        ((int, int), (int, int), int)? best = null;
        for (var x = 0; x < N; x++)
            for (var y = 0; y < N; y++)
            {
                if (board[x, y] == 0) continue;
                foreach (var to in Reachable(board, x, y))
                {
                    var after = (int[,])board.Clone();
                    after[to.x, to.y] = after[x, y];
                    after[x, y] = 0;
                    var group = GroupSize(after, to.x, to.y);
                    if (best is null || group > best.Value.Item3) best = ((x, y), to, group);
                }
            }
        return best;
    }

    /// <summary>The empty cells that a brick at (x, y) can reach through empty cells.</summary>
    public static List<(int x, int y)> Reachable(int[,] board, int x, int y)
    {
        var seen = new bool[N, N];
        var queue = new Queue<(int x, int y)>();
        var result = new List<(int x, int y)>();
        queue.Enqueue((x, y));
        seen[x, y] = true;
        while (queue.Count > 0)
        {
            var c = queue.Dequeue();
            foreach (var n in Neighbours(c))
            {
                if (seen[n.x, n.y] || board[n.x, n.y] != 0) continue;
                seen[n.x, n.y] = true;
                result.Add(n);
                queue.Enqueue(n);
            }
        }
        return result;
    }

    private static int GroupSize(int[,] board, int x, int y)
    {
        var number = board[x, y];
        var seen = new bool[N, N];
        var stack = new Stack<(int x, int y)>();
        stack.Push((x, y));
        seen[x, y] = true;
        var size = 0;
        while (stack.Count > 0)
        {
            var c = stack.Pop();
            size++;
            foreach (var n in Neighbours(c))
            {
                if (seen[n.x, n.y] || board[n.x, n.y] != number) continue;
                seen[n.x, n.y] = true;
                stack.Push(n);
            }
        }
        return size;
    }

    private static IEnumerable<(int x, int y)> Neighbours((int x, int y) c)
    {
        if (c.y + 1 < N) yield return (c.x, c.y + 1);
        if (c.y - 1 >= 0) yield return (c.x, c.y - 1);
        if (c.x - 1 >= 0) yield return (c.x - 1, c.y);
        if (c.x + 1 < N) yield return (c.x + 1, c.y);
    }
}
