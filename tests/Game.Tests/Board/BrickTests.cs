/*
 * Checks what one brick does by itself and in its cell: passing on clicks, its cover, its grid
 * lookup, its face and how it is spawned. Each test builds its own BoardFixture, loads a small
 * layout through it, acts on a brick or the board, and reads the result back from both. Disposing
 * the fixture ends the test's board, so no state carries over between tests.
 */
using System.Numerics;
using Zendu.Engine.Math;
using Zendu.Engine.Rendering;
using Zendu.Game.Board;

namespace Zendu.Game.Tests.Board;

public class BrickTests
{
    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void A_click_is_passed_on_only_while_the_brick_is_uncovered(bool masked, int expectedClicks)
    {
        using var f = new BoardFixture();
        f.Load("1 2");
        var brick = f.At(0, 0);
        var clicks = new List<Brick>();
        // The handler stores the brick it is given, so the test can check both how often the event
        // fires and that the brick sends itself.
        brick.PointerClick += clicks.Add;

        brick.Mask = masked;
        brick.OnPointerClick();

        Assert.Equal(expectedClicks, clicks.Count);
        Assert.All(clicks, c => Assert.Same(brick, c));
        Assert.Equal(masked, brick.mask!.ActiveSelf);
        Assert.Equal(masked, brick.Mask);
    }

    [Fact]
    public void A_masked_brick_tapped_on_the_board_selects_nothing()
    {
        using var f = new BoardFixture();
        f.Load("1 1");
        f.At(0, 0).Mask = true;

        f.Tap(0, 0);

        Assert.Empty(f.Board.selectBricks);
        Assert.Null(f.Board.curSelect);
    }

    [Fact]
    public void A_brick_taken_off_the_grid_has_no_cell_although_it_remembers_one()
    {
        using var f = new BoardFixture();
        f.Load("1 2 3");
        var brick = f.At(1, 0);
        Assert.Equal(new Vector2Int(1, 0), f.Board.GetV2Int(brick));

        // Emptying the cell leaves the brick's pos at (1, 0), while GetV2Int answers (-1, -1). A
        // remembered pos is therefore no proof that a brick is still on the grid.
        f.Board.Set(1, 0, null);

        Assert.Equal(new Vector2Int(1, 0), brick.pos);
        Assert.Equal(new Vector2Int(-1, -1), f.Board.GetV2Int(brick));
        Assert.Equal(new Vector2Int(-1, -1), f.Board.GetV2Int(null));
    }

    [Theory]
    [InlineData(0, "face0")]
    [InlineData(2, "face2")]
    [InlineData(7, "face2")]
    [InlineData(-1, "face0")]
    public void The_face_is_the_picture_at_the_clamped_colour_index(int colorIndex, string expected)
    {
        using var f = new BoardFixture();
        f.Load("1");
        var brick = f.At(0, 0);
        var texture = new Texture("t", 8, 8, null);
        // Three pictures allow the indices 0 to 2, so 7 ends at face2 and -1 at face0.
        brick.defaultSprites = [new Sprite("face0", texture, default), new Sprite("face1", texture, default), new Sprite("face2", texture, default)];
        // Switched on first, so the last assertion shows that setting ColorIndex is what hides the
        // label.
        brick.label!.GameObject.SetActive(true);

        brick.ColorIndex = colorIndex;

        Assert.Equal(expected, brick.sprite!.Sprite!.Name);
        Assert.False(brick.label.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_spawned_brick_carries_its_number_and_stands_in_its_cell()
    {
        using var f = new BoardFixture();
        f.Load();

        var brick = f.Board.Spawn(new Vector2Int(3, 1), 4);

        Assert.Same(brick, f.Board.Get(3, 1));
        // The colour index is one below the number: 4 gives index 3.
        Assert.Equal((4, 3, "4"), (brick.Number, brick.ColorIndex, brick.Name));
        Assert.Equal(Vector2.Zero, brick.RectTransform.AnchorMin);
        Assert.Equal(Vector2.Zero, brick.RectTransform.AnchorMax);
        Assert.Equal(f.PositionOf(3, 1), brick.RectTransform.AnchoredPosition);
        Assert.Same(f.Board.bricksContainer, brick.Transform.Parent);
    }
}
