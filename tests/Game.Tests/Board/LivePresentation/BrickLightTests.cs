using Zendu.Game.Board;
using Zendu.Game.Board.Presentation;
using Zendu.Game.Tests.Board.LiveTurn;

namespace Zendu.Game.Tests.Board.LivePresentation;

public class BrickLightTests
{
    /// <summary>The shown pieces of a brick's outline: edges T B L R, corners lt rt lb rb.</summary>
    private static string Pieces(NumberedBrick brick)
    {
        var l = brick.brickLight!;
        var shown = new List<string>();
        if (l.Top) shown.Add("T");
        if (l.Bottom) shown.Add("B");
        if (l.Left) shown.Add("L");
        if (l.Right) shown.Add("R");
        if (BrickLight.IsShown(l.leftTop)) shown.Add("lt");
        if (BrickLight.IsShown(l.rightTop)) shown.Add("rt");
        if (BrickLight.IsShown(l.leftBottom)) shown.Add("lb");
        if (BrickLight.IsShown(l.rightBottom)) shown.Add("rb");
        return string.Join(' ', shown);
    }

    public static TheoryData<string, string, string[]> Groups => new()
    {
        // A straight group of three: top and bottom everywhere, the ends closed, corners only there.
        { "5 2 . . .", "1 1 1 . .", ["0,0: T B L lt lb", "1,0: T B", "2,0: T B R rt rb"] },
        // An L: the three outer corners of the bend are drawn, the inner one is not.
        { "1 2 . . .", "1 1 3 . .", ["0,0: B L lb", "1,0: T B R rt rb", "0,1: T L R lt rt"] },
        // A square of four: each brick has two edges and the one corner between them.
        { "1 1 3 . .", "1 1 2 . .", ["0,0: B L lb", "1,0: B R rb", "0,1: T L lt", "1,1: T R rt"] },
    };

    [Theory]
    [MemberData(nameof(Groups))]
    public void A_selected_group_is_outlined_along_its_border(string secondRow, string bottomRow, string[] expected)
    {
        using var f = new LiveBoard();
        f.Load(". . . . .", ". . . . .", ". . . . .", secondRow, bottomRow);

        f.Tap(0, 0);

        foreach (var line in expected)
        {
            var cell = line[..line.IndexOf(':')].Split(',');
            var brick = f.At(int.Parse(cell[0]), int.Parse(cell[1]));
            Assert.Equal(line, $"{cell[0]},{cell[1]}: {Pieces(brick)}");
        }
        Assert.Equal(expected.Length, f.Board.selectBricks.Count);
    }

    [Fact]
    public void Strips_run_between_shown_corners_and_to_the_cell_edge_where_the_group_goes_on()
    {
        using var f = new LiveBoard();
        f.Load(". . . . .", ". . . . .", ". . . . .", ". . . . .", "1 1 1 . .");
        f.Tap(0, 0);

        var end = f.At(0, 0).brickLight!;
        var middle = f.At(1, 0).brickLight!;
        Assert.Equal(end.cornerSize, end.top!.OffsetMin.X);
        Assert.Equal(0f, end.top.OffsetMax.X);
        Assert.Equal(end.cornerSize, end.left!.OffsetMin.Y);
        Assert.Equal(-end.cornerSize, end.left.OffsetMax.Y);
        Assert.Equal(0f, middle.top!.OffsetMin.X);
        Assert.Equal(0f, middle.top.OffsetMax.X);
    }

    [Fact]
    public void At_an_inner_bend_both_lines_run_on_to_meet_inside_the_corner_brick()
    {
        using var f = new LiveBoard();
        f.Load(". . . . .", ". . . . .", ". . . . .", "1 2 . . .", "1 1 3 . .");
        f.Tap(0, 0);

        var foot = f.At(1, 0).brickLight!;
        var stem = f.At(0, 1).brickLight!;
        var corner = f.At(0, 0).brickLight!;
        Assert.Equal(-foot.lineInset, foot.top!.OffsetMin.X);
        Assert.Equal(-foot.cornerSize, foot.top.OffsetMax.X);
        Assert.Equal(-stem.lineInset, stem.right!.OffsetMin.Y);
        Assert.Equal(-stem.cornerSize, stem.right.OffsetMax.Y);
        // The brick in the bend's corner draws its outer sides only, straight to its neighbours.
        Assert.Equal(0f, corner.bottom!.OffsetMax.X);
        Assert.Equal(0f, corner.left!.OffsetMax.Y);
        Assert.Equal(LightBends.None, corner.bends);

        f.Tap(2, 0);
        Assert.Equal(LightBends.None, foot.bends);
    }

    [Fact]
    public void The_outline_sits_over_its_brick_beside_the_board_and_goes_when_the_selection_does()
    {
        using var f = new LiveBoard();
        f.Load(". . . . .", ". . . . .", ". . . . .", ". . . . .", "1 1 2 . .");
        var brick = f.At(1, 0);
        var light = brick.brickLight!;
        var panel = f.Board.bricksContainer!.Parent!;

        f.Tap(1, 0);

        Assert.Same(panel, light.Transform.Parent);
        Assert.True(light.Transform.GetSiblingIndex() > f.Board.bricksContainer.GetSiblingIndex(), "outlines draw over the bricks");
        Assert.True((light.Transform.WorldPosition - brick.Transform.WorldPosition).Length() < 0.01f);
        Assert.Equal("T B R rt rb", Pieces(brick));

        f.Tap(2, 0);
        Assert.Equal("", Pieces(brick));
        Assert.Equal("", Pieces(f.At(0, 0)));

        // The outline goes with its brick: destroyed with it, or hidden while the brick waits for reuse.
        f.Tap(1, 0);
        f.Board.Clear();
        f.Host.Step();
        Assert.True(light.IsDestroyed || Pieces(brick) == "");
    }
}
