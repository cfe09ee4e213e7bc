/*
 * Checks the flat number grid in two ways: against the generic wave searches on random boards, and
 * against small boards worked out by hand. A cell's flat index runs up column 0 from the bottom,
 * then up column 1, so in a grid 5 high index 6 is column 1, row 1. Area, path, gravity and refill
 * write their cells into buffers the caller supplies and return how many they wrote, so the tests
 * compare only that many leading entries.
 */
using Zendu.Engine.Math;
using Zendu.Game.Board.Rules;
using Zendu.Game.Board.Simulation;

namespace Zendu.Game.Tests.Board;

public class NumberGridTests
{
    /// <summary>
    /// The order up, down, left, right is part of the expected result: the searches list cells in
    /// the order they meet them, and the grid must produce the same list. Neighbours past an edge
    /// are left out, so a corner cell yields two.
    /// </summary>
    private static Func<Vector2Int, CellNeighbours> UpDownLeftRight(int width, int height) => c =>
    {
        var n = new CellNeighbours();
        if (c.y + 1 < height) n.Add(new Vector2Int(c.x, c.y + 1));
        if (c.y - 1 >= 0) n.Add(new Vector2Int(c.x, c.y - 1));
        if (c.x - 1 >= 0) n.Add(new Vector2Int(c.x - 1, c.y));
        if (c.x + 1 < width) n.Add(new Vector2Int(c.x + 1, c.y));
        return n;
    };

    // Boards of few numbers and some holes make large groups with several shortest paths.
    [Theory]
    [InlineData(5, 5, 1)]
    [InlineData(4, 3, 2)]
    [InlineData(6, 7, 3)]
    public void Area_and_path_find_what_the_generic_searches_find_in_the_same_order(int width, int height, int seed)
    {
        var random = new Random(seed);
        var grid = new NumberGrid(width, height);
        var values = new int[width, height];
        var adjacent = UpDownLeftRight(width, height);
        var cells = new int[grid.Count];
        for (var board = 0; board < 40; board++)
        {
            // Both boards receive the same draw, 0, 1 or 2, where 0 is a hole.
            for (var x = 0; x < width; x++)
                for (var y = 0; y < height; y++)
                    grid[x, y] = values[x, y] = random.Next(0, 3);
            for (var start = 0; start < grid.Count; start++)
            {
                var s = grid.CellOf(start);
                var number = values[s.x, s.y];
                // From a hole the test fails for each neighbour, and the start itself is not
                // tested, so the expected area is the start cell alone.
                var expected = WaveAlgorithm.GetArea(values, s, adjacent, v => v != 0 && v == number);
                // The buffer is reused for areas and paths on all the boards, so entries past the
                // returned count are leftovers.
                var count = grid.Area(start, number, cells);
                Assert.Equal(expected, cells.Take(count).Select(grid.CellOf));

                // The end is any cell, often one outside the group, so unreachable ends are
                // compared as well.
                var end = grid.CellOf(random.Next(grid.Count));
                var expectedPath = WaveAlgorithm.GetPath(values, s, end, adjacent, v => v != 0 && v == number);
                var length = grid.Path(start, grid.IndexOf(end.x, end.y), number, cells);
                Assert.Equal(expectedPath, cells.Take(length).Select(grid.CellOf));
            }
        }
    }

    public static TheoryData<int[], int, int, int[]> MergeCases => new()
    {
        // Column 0 holds 3 3 3 from the bottom: tapping the middle one keeps it and empties the others.
        { [3, 3, 3, 1, 2, 1, 2, 1, 2, 1], 1, 4, [0, 4, 0, 1, 2, 1, 2, 1, 2, 1] },
        // Merging three 4s scores 5 like merging two would.
        { [4, 4, 1, 2, 1, 4, 2, 1, 2, 1], 5, 5, [0, 0, 1, 2, 1, 5, 2, 1, 2, 1] },
        // No equal neighbour: nothing merges and nothing scores.
        { [1, 2, 1, 2, 1, 2, 1, 2, 1, 2], 0, 0, [1, 2, 1, 2, 1, 2, 1, 2, 1, 2] },
        // An empty cell merges nothing, even between equal numbers.
        { [1, 0, 1, 2, 1, 2, 1, 2, 1, 2], 1, 0, [1, 0, 1, 2, 1, 2, 1, 2, 1, 2] },
    };

    [Theory]
    [MemberData(nameof(MergeCases))]
    public void A_merge_empties_the_group_but_the_target_and_scores_the_target_s_new_number(int[] numbers, int target, int scored, int[] after)
    {
        var grid = Grid(2, 5, numbers);

        // The scratch buffer has room for a group that fills the whole grid. In the first case
        // cells 0, 1 and 2 hold 3, cell 1 becomes 4 and 4 is the score.
        Assert.Equal(scored, grid.Merge(target, new int[grid.Count]));
        Assert.Equal(after, Cells(grid));
    }

    [Fact]
    public void Gravity_moves_in_scan_order_and_refill_draws_bottom_row_first_from_one_row_above_the_lowest_hole()
    {
        // Columns from the bottom: 1 . 2 . 3 | 4 . . . .
        var grid = Grid(2, 5, [1, 0, 2, 0, 3, 4, 0, 0, 0, 0]);
        var from = new int[10];
        var to = new int[10];

        var moves = grid.Gravity(from, to);

        // The second move lands on index 2, which the first has just freed by moving 2 down to
        // index 1. Replaying the moves in another order would overwrite a number.
        Assert.Equal([(2, 1), (4, 2)], from.Take(moves).Zip(to.Take(moves)));
        Assert.Equal([1, 2, 3, 0, 0, 4, 0, 0, 0, 0], Cells(grid));

        // Six holes are left, 3 and 4 in column 0 and 6 to 9 in column 1, so six draws are
        // scripted. The first draw, 3, goes to index 6, the second, 1, to index 7, and the third,
        // 2, to index 3.
        var draws = new ScriptedDraws(3, 1, 2, 3, 1, 2);
        var count = grid.Refill(draws, from, out var lowest);

        Assert.Equal(1, lowest);
        // Row 1 of column 1 first, then row 2 of column 1, then row 3 of both columns, and so on.
        Assert.Equal([6, 7, 3, 8, 4, 9], from.Take(count));
        Assert.Equal([1, 2, 3, 2, 1, 4, 3, 1, 3, 2], Cells(grid));
        // The upper bound of Next is exclusive, so (1, 4) draws 1, 2 or 3.
        Assert.All(draws.Bounds, b => Assert.Equal((1, 4), b));
    }

    /// <summary>
    /// Index 2 wins with 11 although index 4 holds the larger 12. A 10 does not count, so the
    /// second board gives -1.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 2, 11, 2, 12, 1 }, 2)]
    [InlineData(new[] { 1, 2, 10, 2, 1, 1 }, -1)]
    public void The_milestone_is_the_first_cell_of_11_or_more(int[] numbers, int expected)
        => Assert.Equal(expected, Grid(2, 3, numbers).FirstMilestone());

    /// <summary>
    /// Fills by flat index, so the numbers read column by column from the bottom, not row by row.
    /// </summary>
    private static NumberGrid Grid(int width, int height, int[] numbers)
    {
        var grid = new NumberGrid(width, height);
        for (var i = 0; i < numbers.Length; i++) grid[i] = numbers[i];
        return grid;
    }

    private static int[] Cells(NumberGrid grid) => Enumerable.Range(0, grid.Count).Select(i => grid[i]).ToArray();

    /// <summary>Hands out the given numbers in turn and notes the bounds each draw was asked for.</summary>
    private sealed class ScriptedDraws(params int[] numbers) : Random
    {
        private int _next;

        public List<(int, int)> Bounds { get; } = new();

        /// <summary>
        /// Only the two-argument overload follows the script. A draw beyond the scripted numbers
        /// throws, so a refill that draws too often fails the test.
        /// </summary>
        public override int Next(int minValue, int maxValue)
        {
            Bounds.Add((minValue, maxValue));
            return numbers[_next++];
        }
    }
}
