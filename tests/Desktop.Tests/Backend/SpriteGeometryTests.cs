/*
 * Checks how a sprite is cut into quads, each with a box position and texture coordinates from 0
 * to 1. The tests go through the Build helper, which fixes one sprite, texture and border and
 * varies only box size, slicing and fill. Plain sprites give one piece, sliced ones up to nine,
 * and a partial fill cuts pieces off from the right.
 */
using System.Numerics;
using Zendu.Engine.Math;
using Zendu.Engine.Raylib.Rendering;

namespace Zendu.Desktop.Tests.Backend;

public class SpriteGeometryTests
{
    // A 100 x 50 sprite at (20, 10) of a 200 x 100 texture, border left 10, bottom 5, right 20, top 15.
    private static readonly Rect SpriteRect = new(20, 10, 100, 50);
    private static readonly Vector2 TextureSize = new(200, 100);
    private static readonly Vector4 Border = new(10, 5, 20, 15);

    private static QuadPiece[] Build(float w, float h, bool sliced, float fill, Vector4? border = null)
    {
        // The geometry writes into a buffer of the largest size and returns how many pieces it
        // used; slicing to that count keeps unused default entries out of the assertions.
        var pieces = new QuadPiece[SpriteGeometry.MaxPieces];
        var n = SpriteGeometry.Build(pieces, w, h, SpriteRect, TextureSize, border ?? Border, sliced, fill);
        return pieces[..n];
    }

    [Fact]
    public void A_plain_sprite_is_one_piece_over_its_rectangle()
    {
        var p = Assert.Single(Build(300, 120, sliced: false, fill: 1f));
        Assert.Equal((0f, 0f, 300f, 120f), (p.X0, p.Y0, p.X1, p.Y1));
        // U runs from 20/200 = 0.1 to (20+100)/200 = 0.6, and V from 10/100 = 0.1 to (10+50)/100 =
        // 0.6.
        Assert.Equal((0.1f, 0.1f, 0.6f, 0.6f), (p.U0, p.V0, p.U1, p.V1));
    }

    [Fact]
    public void A_sliced_sprite_keeps_its_corners_and_stretches_the_middle()
    {
        var pieces = Build(300, 120, sliced: true, fill: 1f);
        Assert.Equal(9, pieces.Length);
        // Columns 0..10, 10..280, 280..300; rows 0..15, 15..115, 115..120 (top border first).
        Assert.Equal([0f, 10f, 280f, 0f, 10f, 280f, 0f, 10f, 280f], pieces.Select(p => p.X0));
        Assert.Equal([0f, 0f, 0f, 15f, 15f, 15f, 115f, 115f, 115f], pieces.Select(p => p.Y0));
        // Pieces come row by row, three to a row, so index 4 is the middle of the middle row.
        var centre = pieces[4];
        Assert.Equal((10f, 15f, 280f, 115f), (centre.X0, centre.Y0, centre.X1, centre.Y1));
        // Texture: x 30..100 of 200, y 25..55 of 100.
        Assert.Equal(0.15f, centre.U0, 5);
        Assert.Equal(0.50f, centre.U1, 5);
        Assert.Equal(0.25f, centre.V0, 5);
        Assert.Equal(0.55f, centre.V1, 5);
    }

    [Fact]
    public void Borders_wider_than_the_box_shrink_together()
    {
        // Left + right = 30 in a 15-wide box: both halve; the centre column vanishes.
        var pieces = Build(15, 120, sliced: true, fill: 1f);
        Assert.Equal(6, pieces.Length);
        // Borders 10 and 20 scale by 15/30 to 5 and 10, giving columns 0..5 and 5..15; two columns
        // times three rows make the six pieces.
        Assert.Equal([0f, 5f], pieces.Select(p => p.X0).Distinct().Order());
        Assert.Equal([5f, 15f], pieces.Select(p => p.X1).Distinct().Order());
    }

    /// <summary>
    /// A fill of 0.5 cuts at 150 of 300, so the plain sprite's U ends at 0.1 + 0.5 × 0.5 = 0.35.
    /// Sliced, the cut leaves two columns of three rows; at 0.02 it falls at 6, which is 0.6 of the
    /// left border.
    /// </summary>
    [Theory]
    [InlineData(false, 0.5f, 1, 150f, 0.35f)]
    [InlineData(false, 0f, 0, 0f, 0f)]
    // Sliced: the cut at 150 falls in the centre column (10..280 over texture 30..100).
    [InlineData(true, 0.5f, 6, 150f, 0.15f + (0.35f * 140f / 270f))]
    // Cut inside the left border column: only its share of it.
    [InlineData(true, 0.02f, 3, 6f, 0.1f + 0.05f * 0.6f)]
    public void Fill_keeps_the_share_from_the_left(bool sliced, float fill, int count, float right, float rightU)
    {
        var pieces = Build(300, 120, sliced, fill);
        Assert.Equal(count, pieces.Length);
        // Max throws on an empty array of pieces, so a fill of 0 ends here.
        if (count == 0) return;
        Assert.Equal(right, pieces.Max(p => p.X1), 3);
        Assert.Equal(rightU, pieces.MaxBy(p => p.X1).U1, 4);
    }

    [Fact]
    public void Sliced_without_a_border_draws_plainly()
        => Assert.Single(Build(300, 120, sliced: true, fill: 1f, border: Vector4.Zero));
}
