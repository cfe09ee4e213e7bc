/*
 * Taps bricks on a fixed layout and checks what is selected, which brick is the current one, and
 * whether numbers or score changed. A first tap on a group selects it, a tap elsewhere moves or
 * clears the selection, and a second tap inside it merges.
 */
using Zendu.Engine.Math;
using Zendu.Game.Session;

namespace Zendu.Game.Tests.Board;

public class SelectionTests
{
    /// <summary>
    /// Rows are written from the top while y counts from the bottom, so (0, 1) is the first 1 of
    /// the fourth line. The 2 at (2, 1) touches another 2 only diagonally, so it counts as alone.
    /// </summary>
    private static readonly string[] Layout =
    [
        "4 5 6 7 8",
        "5 6 7 1 1",
        "2 2 3 4 5",
        "1 1 2 3 4",
        "1 3 4 5 6",
    ];

    public static TheoryData<string, (int x, int y)[], string> Cases => new()
    {
        { "a first tap selects the group, tapped brick first", [(0, 1)], "(0, 1) (0, 0) (1, 1)" },
        { "a tap on a brick with no equal neighbour selects nothing", [(2, 1)], "" },
        { "a tap outside the selection moves it to that group", [(0, 0), (0, 2)], "(0, 2) (1, 2)" },
        { "a tap on another group of the same number moves the selection, it does not merge", [(0, 0), (3, 3)], "(3, 3) (4, 3)" },
        { "a tap on a lone brick clears the selection", [(0, 0), (4, 4)], "" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Taps_select_move_and_clear_the_selection(string _, (int x, int y)[] taps, string expected)
    {
        using var f = new BoardFixture();
        f.Load(Layout);
        // Taken before the taps to show that selecting alone moves no brick and changes no number.
        var before = f.Rows();

        foreach (var (x, y) in taps) f.Tap(x, y);

        var selected = string.Join(" ", f.Board.selectBricks.ConvertAll(b => f.Board.GetV2Int(b)));
        Assert.Equal(expected, selected);
        // With a selection, the current brick is the last one tapped; without one it is null.
        if (expected.Length == 0) Assert.Null(f.Board.curSelect);
        else Assert.Same(f.At(taps[^1].x, taps[^1].y), f.Board.curSelect);
        Assert.Equal(before, f.Rows());
        Assert.Equal(0, GlobalGameManager.CurScore);
    }

    [Fact]
    public void A_tap_on_another_brick_of_the_selection_merges_into_that_brick()
    {
        using var f = new BoardFixture();
        f.Load(Layout);
        // The brick is fetched before the taps so that the test can follow the same object: it
        // turns from 1 to 2 and keeps its cell.
        var tappedSecond = f.At(1, 1);

        f.Tap(0, 1);
        f.Tap(1, 1);

        Assert.Equal(2, tappedSecond.Number);
        Assert.Equal(new Vector2Int(1, 1), f.Board.GetV2Int(tappedSecond));
        Assert.Equal(2, GlobalGameManager.CurScore);
        Assert.Empty(f.Board.selectBricks);
        Assert.Null(f.Board.curSelect);
    }

    [Fact]
    public void Taps_outside_play_and_taps_on_bricks_off_the_grid_change_nothing()
    {
        using var f = new BoardFixture();
        f.Load(Layout);
        // The reference is kept because the brick can no longer be found through the grid once its
        // cell is cleared.
        var offGrid = f.At(0, 0);
        f.Board.Set(0, 0, null);

        offGrid.OnPointerClick();
        Assert.Empty(f.Board.selectBricks);

        // (0, 1) belongs to a group of three, so only the lost state can keep this tap from
        // selecting.
        GlobalGameManager.state = GameRunState.LOSE;
        f.Tap(0, 1);
        Assert.Empty(f.Board.selectBricks);
    }
}
