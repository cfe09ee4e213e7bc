/*
 * Tests the generic area and path searches on small grids of plain numbers, without a board or
 * host. Text rows become a grid, a neighbour function supplies adjacent cells, and a predicate
 * says which numbers may be entered. Results are compared as text including their order, which
 * follows from the neighbour order.
 */
using Zendu.Engine.Math;
using Zendu.Game.Board;
using Zendu.Game.Board.Rules;

namespace Zendu.Game.Tests.Board;

public class WaveAlgorithmTests
{
    // The searches over plain numbers, 0 for an empty cell, with the board's neighbour order.
    private static int[,] Grid(params string[] rowsTopDown)
    {
        var h = rowsTopDown.Length;
        // The first row sets the width, and a shorter row after it would throw.
        var w = rowsTopDown[0].Split(' ').Length;
        var grid = new int[w, h];
        for (var r = 0; r < h; r++)
        {
            var cells = rowsTopDown[r].Split(' ');
            // The first text row is the top one, so with five rows it goes to y = 4 and the last
            // to y = 0.
            for (var x = 0; x < w; x++) grid[x, h - 1 - r] = cells[x] == "." ? 0 : int.Parse(cells[x]);
        }
        return grid;
    }

    /// <summary>
    /// Changing the order up, down, left, right would change the expected lists below, both the
    /// discovery order and the choice among equally short paths.
    /// </summary>
    private static Func<Vector2Int, CellNeighbours> AdjacentOn(int[,] grid) => c =>
    {
        var n = new CellNeighbours();
        if (c.y + 1 < grid.GetLength(1)) n.Add(new(c.x, c.y + 1));
        if (c.y - 1 >= 0) n.Add(new(c.x, c.y - 1));
        if (c.x - 1 >= 0) n.Add(new(c.x - 1, c.y));
        if (c.x + 1 < grid.GetLength(0)) n.Add(new(c.x + 1, c.y));
        return n;
    };

    /// <summary>
    /// An empty list gives an empty string, which is how the cases write "no path".
    /// </summary>
    private static string Cells(List<Vector2Int> cells) => string.Join(" ", cells);

    // The first-run layout, rows from the top.
    private static readonly string[] FirstRun =
    [
        "2 2 2 3 3",
        "1 1 1 3 3",
        "1 1 1 2 1",
        "3 3 2 2 3",
        "1 3 3 1 4",
    ];

    /// <summary>
    /// From (1, 2) the search adds (1, 3) above, skips the 3 below, then adds (0, 2) and (2, 2);
    /// (1, 3) then brings in (0, 3) and (2, 3). The last case starts on a 4 while looking for 3s:
    /// the start is listed all the same, followed by the 3 above it.
    /// </summary>
    public static TheoryData<string, int, int, int, string> AreaCases => new()
    {
        { "six 1s of the first-run layout, in discovery order", 1, 2, 1, "(1, 2) (1, 3) (0, 2) (2, 2) (0, 3) (2, 3)" },
        { "a brick with no equal neighbour", 4, 0, 4, "(4, 0)" },
        { "the start is never tested", 4, 0, 3, "(4, 0) (4, 1)" },
    };

    [Theory]
    [MemberData(nameof(AreaCases))]
    public void GetArea_lists_the_start_then_connected_passing_cells_breadth_first(string _, int x, int y, int number, string expected)
    {
        var grid = Grid(FirstRun);
        var area = WaveAlgorithm.GetArea(grid, new Vector2Int(x, y), AdjacentOn(grid), n => n == number);
        Assert.Equal(expected, Cells(area));
    }

    /// <summary>
    /// Paths include both ends. In the tie, (0, 1) is visited before (1, 0) and so reaches (1, 1)
    /// first. In the detour, the 2s at (1, 0) and (1, 1) force the way over the top row, seven
    /// cells in all.
    /// </summary>
    public static TheoryData<string, string[], int, int, int, int, string> PathCases => new()
    {
        {
            "start equals end", ["1 1", "1 1"], 0, 0, 0, 0, "(0, 0)"
        },
        {
            "ties go to the first neighbour tried (up before right)", ["1 1", "1 1"], 0, 0, 1, 1, "(0, 0) (0, 1) (1, 1)"
        },
        {
            "goes around cells that fail the test",
            ["1 1 1", "1 2 1", "1 2 1"], 0, 0, 2, 0, "(0, 0) (0, 1) (0, 2) (1, 2) (2, 2) (2, 1) (2, 0)"
        },
        {
            "unreachable end", ["1 2 1", "1 2 1"], 0, 0, 2, 0, ""
        },
        {
            "an end that fails the test is not reached", ["1 1 2"], 0, 0, 2, 0, ""
        },
    };

    [Theory]
    [MemberData(nameof(PathCases))]
    public void GetPath_finds_a_shortest_path_through_passing_cells(string _, string[] rows, int sx, int sy, int ex, int ey, string expected)
    {
        var grid = Grid(rows);
        var path = WaveAlgorithm.GetPath(grid, new Vector2Int(sx, sy), new Vector2Int(ex, ey), AdjacentOn(grid), n => n == 1);
        Assert.Equal(expected, Cells(path));
    }
}
