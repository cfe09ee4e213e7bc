/*
 * Checks two grid calculations on headless boards: which neighbours a cell has and in what order,
 * and where a brick is drawn for a given cell. Neither board has as many columns as rows, so
 * mixing up the two gives a wrong answer.
 */
using Zendu.Engine.Frame;
using Zendu.Engine.Math;
using Zendu.Game.Board;
using Zendu.Game.Board.Rules;
using Zendu.Game.Board.Simulation;

namespace Zendu.Game.Tests.Board;

public class NeighbourOrderTests
{
    // On a 4-column, 3-row board so that a swapped width and height shows.
    public static TheoryData<int, int, string> Cases => new()
    {
        { 0, 0, "(0, 1), (1, 0)" },
        { 3, 2, "(3, 1), (2, 2)" },
        { 0, 2, "(0, 1), (1, 2)" },
        { 3, 0, "(3, 1), (2, 0)" },
        { 1, 0, "(1, 1), (0, 0), (2, 0)" },
        { 0, 1, "(0, 2), (0, 0), (1, 1)" },
        { 2, 2, "(2, 1), (1, 2), (3, 2)" },
        { 3, 1, "(3, 2), (3, 0), (2, 1)" },
        { 1, 1, "(1, 2), (1, 0), (0, 1), (2, 1)" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Neighbours_come_up_down_left_right_inside_the_grid(int x, int y, string expected)
    {
        using var host = new HeadlessHost();
        var board = HeadlessBoard.Create(4, 3);
        // The cells are all empty, so the neighbours listed depend on the grid's bounds and not on
        // bricks.
        board.field = new NumberedBrick?[4, 3];

        // Comparing the text fixes the order as well as the cells: (0, 0) has nothing below or to
        // its left, which leaves up, then right.
        Assert.Equal(expected, board.GetAdjacentCoords(new Vector2Int(x, y)).ToString());
    }

    [Fact]
    public void Brick_position_is_the_cell_corner_plus_the_pivot_share_of_a_cell()
    {
        using var host = new HeadlessHost();
        var board = HeadlessBoard.Create(4, 5);
        // The two pivot shares differ, so swapping them would show: half a cell across adds 125,
        // and none upwards adds 0.
        board.brickTemplate!.Transform.Pivot = new System.Numerics.Vector2(0.5f, 0f);

        // Cells of 250 x 200 on the 1000 x 1000 container; row 6 lies above the board.
        Assert.Equal(new System.Numerics.Vector2(125f, 0f), board.GetBrickPosition(new(0f, 0f)));
        // 3 x 250 + 125 = 875 and 6 x 200 = 1200; a row above the board is not clamped, which the
        // start positions of dropping bricks need.
        Assert.Equal(new System.Numerics.Vector2(875f, 1200f), board.GetBrickPosition(new(3f, 6f)));
    }
}
