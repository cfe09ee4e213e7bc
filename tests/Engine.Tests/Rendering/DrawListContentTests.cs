/*
 * Checks the exact commands that UI graphics turn into: corner points, bounds, texture
 * coordinates, colours, clips and text runs. Each test builds a canvas tree, gets the draw list
 * through UiTree.Build or a host step, and compares it with values worked out by hand. Positions
 * are in reference points with y down, and a quad's corners run bottom-left, top-left, top-right,
 * bottom-right. The image cases go through sliced, linear and radial fills, and the Sprite helper
 * fixes the texture numbers they share.
 */
using System.Numerics;
using Zendu.Engine.Core;
using Zendu.Engine.Frame;
using Zendu.Engine.Math;
using Zendu.Engine.Rendering;
using Zendu.Engine.Tests.UI;
using Zendu.Engine.UI.Canvases;
using Zendu.Engine.UI.Controls;
using Zendu.Engine.UI.Graphics;
using Zendu.Engine.UI.Layout;
using Zendu.Engine.UI.Texts;

namespace Zendu.Engine.Tests.Rendering;

public class DrawListContentTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The sprite starts at x 100 of a texture 200 wide and 100 high, so u begins at 0.5. A 40 x 40
    /// sprite spans u 0.5 to 0.7 and v 0 to 0.4, with v 0 at its top edge.
    /// </summary>
    private static Sprite Sprite(float w, float h, Vector4 border = default)
        => new("s", new Texture("atlas", 200, 100, null), new Rect(100, 0, w, h), border);

    [Fact]
    public void A_two_canvas_tree_gives_quads_texts_and_clips_in_reference_points()
    {
        var back = UiTree.OverlayCanvas("Back", order: 0);
        var panel = UiTree.Image("panel", back.Transform, 100, 200, 300, 150);
        panel.Color = new Color(1f, 0f, 0f);
        panel.GameObject.AddComponent<RectMask2D>();
        var label = new GameObject("label", panel.Transform);
        // Gives the label the panel's full 300 x 150 box, the size that the text transform is
        // checked against below.
        label.Transform.Stretch();
        var text = label.AddComponent<Text>();
        text.Value = "Hi";
        var front = UiTree.OverlayCanvas("Front", order: 10);
        var badge = UiTree.Image("badge", front.Transform, 0, 0, 50, 40);
        badge.Transform.Pivot = new Vector2(0.5f, 0.5f);
        // Anchored y runs up, so -100 puts the centre at (100, 100) in reference points. The size
        // is 50 x 40, and a quarter turn swaps the sides: x 80 to 120, y 75 to 125.
        badge.Transform.AnchoredPosition = new Vector2(100f, -100f);
        badge.Transform.LocalRotationZ = 90f;

        _host.Step();
        var list = _host.GetSystem<DrawListSystem>().List;

        // The canvas with order 10 comes after the one with order 0, and the label lies inside the
        // clip that its parent opens.
        Assert.Equal(new[] { "panel", "[", "label", "]", "badge" }, UiTree.Drawn(list));
        var quad = list[0];
        Assert.Equal(DrawCommandKind.Quad, quad.Kind);
        // Left is 100 and right 100 + 300 = 400; top is 200 and bottom 200 + 150 = 350.
        Assert.Equal((new Vector2(100, 350), new Vector2(100, 200), new Vector2(400, 200), new Vector2(400, 350)), (quad.P0, quad.P1, quad.P2, quad.P3));
        Assert.Equal(Rect.MinMax(100, 200, 400, 350), quad.Bounds);
        Assert.Equal(new Color(1f, 0f, 0f), quad.Color);
        Assert.Equal(Rect.MinMax(100, 200, 400, 350), list[1].Bounds);
        var run = list[2];
        Assert.Equal(DrawCommandKind.Text, run.Kind);
        var mesh = Assert.IsType<TextMesh>(run.Payload);
        Assert.Equal("Hi", mesh.Text);
        // The box maps its top-left to the rectangle's top-left, y down.
        Assert.Equal(new Vector2(100, 200), Vector2.Transform(Vector2.Zero, run.Transform));
        Assert.Equal(new Vector2(400, 350), Vector2.Transform(new Vector2(300, 150), run.Transform));
        // A quarter turn counter-clockwise about its centre: the top-left corner goes to the bottom-left.
        var turned = list[4];
        // This corner started at (75, 80), which is 25 left of the centre and 20 above it. The
        // turn takes it to 20 left and 25 below: (80, 125).
        Assert.Equal(80f, turned.P1.X, 3);
        Assert.Equal(125f, turned.P1.Y, 3);
        Assert.Equal(Rect.MinMax(80, 75, 120, 125), Round(turned.Bounds));
    }

    /// <summary>
    /// The rotation goes through sine and cosine, so its edges are rounded before the exact
    /// comparison.
    /// </summary>
    private static Rect Round(Rect r) => new(MathF.Round(r.x, 3), MathF.Round(r.y, 3), MathF.Round(r.width, 3), MathF.Round(r.height, 3));

    [Fact]
    public void A_sliced_image_draws_nine_cells_with_fixed_corners()
    {
        var canvas = UiTree.OverlayCanvas("Canvas");
        var image = UiTree.Image("frame", canvas.Transform, 0, 0, 200, 100);
        image.Sprite = Sprite(40, 40, new Vector4(10, 10, 10, 10));
        image.Type = ImageType.Sliced;

        var list = UiTree.Build();

        Assert.Equal(9, list.Count);
        // Nine cells share three left edges and three top edges. Borders of 10 on a 200 x 100
        // image put them at 0, 10 and 190 across, and 0, 10 and 90 down.
        var xs = list.Commands.ToArray().Select(c => c.Bounds.xMin).Distinct().Order();
        var ys = list.Commands.ToArray().Select(c => c.Bounds.yMin).Distinct().Order();
        Assert.Equal(new[] { 0f, 10f, 190f }, xs);
        Assert.Equal(new[] { 0f, 10f, 90f }, ys);
        Assert.All(list.Commands.ToArray(), c => Assert.True(c.Sliced));
        // Bottom-left cell: the sprite's bottom-left 10 x 10 pixels (texture 200 x 100, sprite at x 100).
        var corner = list[0];
        // UV0 belongs to the bottom-left corner and UV2 to the top-right one. The cell takes 10 of
        // the sprite's 40 rows, so v goes from 0.4 up to 0.3.
        Assert.Equal(new Vector2(100 / 200f, 40 / 100f), corner.UV0);
        Assert.Equal(new Vector2(110 / 200f, 30 / 100f), corner.UV2);

        // Only the middle cell goes, leaving the eight cells of the frame.
        image.FillCenter = false;
        Assert.Equal(8, UiTree.Build().Count);
    }

    [Fact]
    public void A_sliced_image_smaller_than_its_borders_shrinks_them()
    {
        var canvas = UiTree.OverlayCanvas("Canvas");
        var image = UiTree.Image("frame", canvas.Transform, 0, 0, 10, 100);
        // The left and right borders need 20 units but the image is 10 wide, so both shrink to 5.
        // That leaves no width for a middle column, and with no top or bottom border just two
        // cells remain.
        image.Sprite = Sprite(40, 40, new Vector4(10, 0, 10, 0));
        image.Sliced = true;

        var list = UiTree.Build();

        Assert.Equal(new[] { 0f, 5f }, list.Commands.ToArray().Select(c => c.Bounds.xMin));
        Assert.Equal(new[] { 5f, 5f }, list.Commands.ToArray().Select(c => c.Bounds.width));
    }

    /// <summary>
    /// A quarter of 100 units is 25. Origin 0 starts at the left or the bottom, origin 1 at the
    /// right or the top. The texture is cut by the same share and not squeezed: filling from the
    /// left ends at u 0.5 + 0.25 * 0.2 = 0.55, and filling from the bottom starts at v 0.3.
    /// </summary>
    public static TheoryData<FillMethod, int, Rect, Vector2, Vector2> Fills => new()
    {
        // method, origin -> drawn bounds (reference), UV of P1 (top-left), UV of P3 (bottom-right)
        { FillMethod.Horizontal, 0, Rect.MinMax(0, 0, 25, 100), new(0.5f, 0f), new(0.5f + 0.25f * 0.2f, 0.4f) },
        { FillMethod.Horizontal, 1, Rect.MinMax(75, 0, 100, 100), new(0.5f + 0.75f * 0.2f, 0f), new(0.7f, 0.4f) },
        { FillMethod.Vertical, 0, Rect.MinMax(0, 75, 100, 100), new(0.5f, 0.3f), new(0.7f, 0.4f) },
        { FillMethod.Vertical, 1, Rect.MinMax(0, 0, 100, 25), new(0.5f, 0f), new(0.7f, 0.1f) },
    };

    [Theory]
    [MemberData(nameof(Fills))]
    public void A_filled_image_draws_its_share_from_the_origin(FillMethod method, int origin, Rect bounds, Vector2 uvTopLeft, Vector2 uvBottomRight)
    {
        var canvas = UiTree.OverlayCanvas("Canvas");
        var image = UiTree.Image("bar", canvas.Transform, 0, 0, 100, 100);
        image.Sprite = Sprite(40, 40);
        image.Type = ImageType.Filled;
        image.FillMethod = method;
        image.FillOrigin = origin;
        image.FillAmount = 0.25f;

        var c = Assert.Single(UiTree.Build().Commands.ToArray());

        Assert.Equal(bounds, c.Bounds);
        Assert.Equal(uvTopLeft.X, c.UV1.X, 4);
        Assert.Equal(uvTopLeft.Y, c.UV1.Y, 4);
        Assert.Equal(uvBottomRight.X, c.UV3.X, 4);
        Assert.Equal(uvBottomRight.Y, c.UV3.Y, 4);
        Assert.Equal(0.25f, c.FillAmount);

        // An empty fill gives no command at all, not a quad without area.
        image.FillAmount = 0f;
        Assert.Equal(0, UiTree.Build().Count);
    }

    /// <summary>
    /// One quarter each of a 100 x 100 image at the origin. Every quad starts at the centre (50,
    /// 50) and then runs clockwise as seen on screen, the order in which the test compares corners.
    /// </summary>
    private static readonly Vector2[] s_quadrantTopRight = [new(50, 50), new(50, 0), new(100, 0), new(100, 50)];
    private static readonly Vector2[] s_quadrantBottomRight = [new(50, 50), new(100, 50), new(100, 100), new(50, 100)];
    private static readonly Vector2[] s_quadrantBottomLeft = [new(50, 50), new(50, 100), new(0, 100), new(0, 50)];
    private static readonly Vector2[] s_quadrantTopLeft = [new(50, 50), new(0, 50), new(0, 0), new(50, 0)];

    // The ray at 0.8 of a clockwise turn from the top meets the left edge tan(18 degrees) of the half height above the centre.
    private static readonly float s_leftEdgeY = 50f - 50f * MathF.Tan(MathF.PI / 10f);

    /// <summary>
    /// 0.8 of a turn is 288 degrees: three full quadrants and 18 degrees of the fourth, cut at y 50
    /// - 50 * tan 18 = 33.75. 0.1 is 36 degrees, which meets the top edge at x 50 + 50 * tan 36 =
    /// 86.33. A cut that comes before the corner leaves a triangle, so its last point is given
    /// twice to fill four places.
    /// </summary>
    public static TheoryData<float, bool, Vector2[][]> RadialFills => new()
    {
        // amount, clockwise -> quads in reference points (y down), each P0..P3
        { 0f, true, [] },
        { 0.25f, true, [s_quadrantTopRight] },
        { 0.5f, true, [s_quadrantTopRight, s_quadrantBottomRight] },
        { 0.8f, true, [s_quadrantTopRight, s_quadrantBottomRight, s_quadrantBottomLeft, [new(50, 50), new(0, 50), new(0, s_leftEdgeY), new(0, s_leftEdgeY)]] },
        { 1f, true, [s_quadrantTopRight, s_quadrantBottomRight, s_quadrantBottomLeft, s_quadrantTopLeft] },
        { 0.1f, true, [[new(50, 50), new(50, 0), new(50 + 50 * MathF.Tan(MathF.PI / 5f), 0), new(50 + 50 * MathF.Tan(MathF.PI / 5f), 0)]] },
        { 0.25f, false, [s_quadrantTopLeft] },
    };

    [Theory]
    [MemberData(nameof(RadialFills))]
    public void A_radial_fill_sweeps_quadrants_from_the_top_and_cuts_the_last_at_the_edge(float amount, bool clockwise, Vector2[][] quads)
    {
        var canvas = UiTree.OverlayCanvas("Canvas");
        var image = UiTree.Image("ring", canvas.Transform, 0, 0, 100, 100);
        image.Sprite = Sprite(40, 40);
        image.Type = ImageType.Filled;
        image.FillMethod = FillMethod.Radial360;
        // Origin 2 is the top for a radial fill, as the expected quads show: the sweep starts at
        // (50, 0).
        image.FillOrigin = 2;
        image.FillClockwise = clockwise;
        image.FillAmount = amount;

        var commands = UiTree.Build().Commands.ToArray();

        // Compared before the loop, which walks the expected quads and would miss extra commands.
        Assert.Equal(quads.Length, commands.Length);
        for (var i = 0; i < quads.Length; i++)
        {
            var c = commands[i];
            Vector2[] got = [c.P0, c.P1, c.P2, c.P3];
            for (var j = 0; j < 4; j++)
            {
                Assert.Equal(quads[i][j].X, got[j].X, 3);
                Assert.Equal(quads[i][j].Y, got[j].Y, 3);
            }
            // The sprite is mapped by position: the centre samples the sprite's middle, an edge point its edge.
            Vector2[] uvs = [c.UV0, c.UV1, c.UV2, c.UV3];
            for (var j = 0; j < 4; j++)
            {
                // Maps x 0 to 100 onto u 0.5 to 0.7, so the centre at x 50 samples 0.6. The line
                // below maps y onto v 0 to 0.4 in the same way.
                Assert.Equal(0.5f + got[j].X / 100f * 0.2f, uvs[j].X, 4);
                Assert.Equal(got[j].Y / 100f * 0.4f, uvs[j].Y, 4);
            }
            // Each piece carries the fill amount of the whole image, not its own share of the
            // sweep.
            Assert.Equal(amount, c.FillAmount);
        }
    }

    [Fact]
    public void A_radial_quad_winds_like_a_plain_quad()
    {
        var canvas = UiTree.OverlayCanvas("Canvas");
        UiTree.Image("plain", canvas.Transform, 0, 0, 100, 100);
        var ring = UiTree.Image("ring", canvas.Transform, 0, 0, 100, 100);
        ring.Type = ImageType.Filled;
        ring.FillMethod = FillMethod.Radial360;
        ring.FillAmount = 1f;

        var commands = UiTree.Build().Commands.ToArray();

        // One plain quad and four quadrants of the full ring.
        Assert.Equal(5, commands.Length);
        var expected = MathF.Sign(Area(commands[0]));
        // A zero sign would mean a quad without area, and comparing the others with it would prove
        // nothing about winding.
        Assert.NotEqual(0, expected);
        foreach (var c in commands.Skip(1)) Assert.Equal(expected, MathF.Sign(Area(c)));
    }

    /// <summary>
    /// The shoelace sum, which is twice the signed area. For the plain quad (0,100), (0,0),
    /// (100,0), (100,100) it is 20000; the same corners in reverse order would give -20000. Callers
    /// use the sign alone.
    /// </summary>
    private static float Area(in DrawCommand c)
    {
        Vector2[] p = [c.P0, c.P1, c.P2, c.P3];
        var sum = 0f;
        for (var i = 0; i < 4; i++) sum += p[i].X * p[(i + 1) % 4].Y - p[(i + 1) % 4].X * p[i].Y;
        return sum;
    }

    [Fact]
    public void A_simple_image_keeps_its_aspect_when_asked()
    {
        var canvas = UiTree.OverlayCanvas("Canvas");
        var image = UiTree.Image("icon", canvas.Transform, 0, 0, 200, 100);
        image.Sprite = Sprite(40, 40);
        image.Type = ImageType.Filled;
        // The 40 x 40 sprite fits a 200 x 100 box at 2.5 times its size, limited by the height.
        // That makes 100 x 100, centred on the pivot at x 100, so it spans 50 to 150.
        image.PreserveAspect = true;
        image.Transform.Pivot = new Vector2(0.5f, 0.5f);
        // With the pivot in the middle, this position keeps the box at (0, 0) to (200, 100), where
        // it was first placed.
        image.Transform.AnchoredPosition = new Vector2(100, -50);

        Assert.Equal(Rect.MinMax(50, 0, 150, 100), UiTree.Build()[0].Bounds);
    }

    [Fact]
    public void Button_tint_and_toggle_check_mark_reach_the_drawn_colour()
    {
        var canvas = UiTree.OverlayCanvas("Canvas");
        var button = UiTree.Image("button", canvas.Transform, 0, 0, 100, 100).GameObject.AddComponent<Button>();
        var toggle = UiTree.Image("toggle", canvas.Transform, 200, 0, 100, 100).GameObject.AddComponent<Toggle>();
        var check = UiTree.Image("check", toggle.Transform, 0, 0, 50, 50);
        toggle.Graphic = check;
        toggle.Transition = SelectionTransition.None;

        // Taken while the toggle is on and the button enabled, as the baseline for the two changes
        // that follow.
        Assert.Equal(new[] { "button", "toggle", "check" }, UiTree.Drawn(UiTree.Build()));
        button.Interactable = false;
        // Turning the toggle off removes its check mark from the list, while the toggle's own
        // image stays.
        toggle.IsOn = false;
        var list = UiTree.Build();
        Assert.Equal(new[] { "button", "toggle" }, UiTree.Drawn(list));
        // The button is drawn first, so index 0 holds its image, now in the disabled tint.
        Assert.Equal(ColorBlock.Default.DisabledColor, list[0].Color);
    }
}
