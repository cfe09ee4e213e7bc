/*
 * Checks what is left out of the draw list and how clips are cut. Each test builds a tree under a
 * canvas, calls UiTree.Build, and compares the drawn names, where "[" and "]" mark the start and
 * end of a clip. The cases cover camera masks by layer, group and colour transparency, bounds
 * outside the screen or a mask, nested and padded clips, and inactive or disabled objects.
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
using Zendu.Engine.Tests.Support;

namespace Zendu.Engine.Tests.Rendering;

public class CullingTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public CullingTests() => TestLayers.Install();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The mask takes in ForwardUI and UI but not OutUI, so moving a camera canvas to OutUI hides
    /// it.
    /// </summary>
    private static Camera UiCamera()
    {
        var camera = new GameObject("UICamera").AddComponent<Camera>();
        camera.CullingMask = RenderLayers.GetMask("ForwardUI", "UI");
        return camera;
    }

    public static TheoryData<string, RenderMode, int, int, bool> Layers => new()
    {
        // canvas mode, canvas object layer, child object layer, drawn?
        { "camera canvas on ForwardUI", RenderMode.ScreenSpaceCamera, TestLayers.ForwardUI, TestLayers.ForwardUI, true },
        { "camera canvas on OutUI", RenderMode.ScreenSpaceCamera, TestLayers.OutUI, TestLayers.ForwardUI, false },
        { "the canvas's layer decides, not the child's", RenderMode.ScreenSpaceCamera, TestLayers.ForwardUI, TestLayers.OutUI, true },
        { "overlay canvas on OutUI is not culled", RenderMode.ScreenSpaceOverlay, TestLayers.OutUI, TestLayers.OutUI, true },
    };

    [Theory]
    [MemberData(nameof(Layers))]
    public void Camera_canvases_are_culled_by_the_camera_mask(string _, RenderMode mode, int canvasLayer, int childLayer, bool drawn)
    {
        var canvas = UiTree.OverlayCanvas("View");
        canvas.RenderMode = mode;
        // Assigned for the overlay row as well, to show that the mask has no say once the canvas
        // does not render through the camera.
        canvas.WorldCamera = UiCamera();
        canvas.GameObject.Layer = canvasLayer;
        var image = UiTree.FullImage("content", canvas.Transform);
        // Set apart from the canvas's layer, so a row can tell which of the two decides.
        image.GameObject.Layer = childLayer;

        var list = UiTree.Build();

        Assert.Equal(drawn ? new[] { "content" } : [], UiTree.Drawn(list));
        // The graphic's own flag has to agree with the list that was just built.
        Assert.Equal(drawn, image.IsDrawn);
    }

    [Fact]
    public void A_hidden_view_hides_its_nested_canvases_too()
    {
        var root = new GameObject("CanvasRoot");
        var camera = UiCamera();
        var view = UiTree.OverlayCanvas("View", 100, root.Transform);
        view.RenderMode = RenderMode.ScreenSpaceCamera;
        view.WorldCamera = camera;
        var nested = UiTree.NestedCanvas("Nested", view.Transform, 101);
        // The nested canvas stays on a visible layer throughout, so when its image disappears
        // below, the cause can only be the parent view's layer.
        nested.GameObject.Layer = TestLayers.ForwardUI;
        UiTree.FullImage("effect", nested.Transform);
        view.GameObject.Layer = TestLayers.ForwardUI;
        // Proves the image is drawn to begin with; without this the empty list below would show
        // little.
        Assert.Equal(new[] { "effect" }, UiTree.Drawn(UiTree.Build()));

        view.GameObject.Layer = TestLayers.OutUI;
        Assert.Empty(UiTree.Drawn(UiTree.Build()));
    }

    /// <summary>
    /// Alphas multiply, so 0.5 * 0.5 = 0.25. If either is 0 the product is 0 and no command is
    /// made, which leaves the expected alpha in those rows unused.
    /// </summary>
    public static TheoryData<string, float, float, float, bool> Transparency => new()
    {
        // group alpha, image alpha, expected drawn alpha (when drawn), drawn?
        { "opaque", 1f, 1f, 1f, true },
        { "group and colour alphas multiply", 0.5f, 0.5f, 0.25f, true },
        { "fully faded group", 0f, 1f, 0f, false },
        { "fully transparent colour", 1f, 0f, 0f, false },
    };

    [Theory]
    [MemberData(nameof(Transparency))]
    public void Fade_groups_multiply_alpha_and_transparent_graphics_emit_nothing(string _, float groupAlpha, float imageAlpha, float drawnAlpha, bool drawn)
    {
        var canvas = UiTree.OverlayCanvas("Canvas");
        var panel = new GameObject("Panel", canvas.Transform);
        panel.Transform.Stretch();
        // The group sits on the parent of the image, so its alpha has to be passed down the tree.
        panel.AddComponent<CanvasGroup>().Alpha = groupAlpha;
        var image = UiTree.FullImage("image", panel.Transform);
        image.Color = new Color(1f, 0.5f, 0.25f, imageAlpha);

        var list = UiTree.Build();

        Assert.Equal(drawn ? 1 : 0, list.Count);
        // Fading touches alpha alone; red, green and blue come through unchanged.
        if (drawn) Assert.Equal(new Color(1f, 0.5f, 0.25f, drawnAlpha), list[0].Color);
    }

    [Fact]
    public void Objects_off_screen_or_outside_a_mask_are_culled_and_clips_nest()
    {
        var canvas = UiTree.OverlayCanvas("Canvas");
        // Starts at x = 2000, past the 1080 wide screen.
        UiTree.Image("offscreen", canvas.Transform, 2000, 0, 100, 100);
        var outer = UiTree.Image("outer", canvas.Transform, 100, 100, 400, 400);
        outer.GameObject.AddComponent<RectMask2D>();
        UiTree.Image("inside", outer.Transform, 10, 10, 50, 50);
        // Positions are relative to the parent: 100 + 500 = 600 lies beyond the outer mask, which
        // ends at 500.
        UiTree.Image("outside", outer.Transform, 500, 500, 50, 50);
        // Covers 400 to 600 on both axes, so it sticks out of the outer mask by 100 and its own
        // clip has to be cut there.
        var inner = UiTree.Image("inner", outer.Transform, 300, 300, 200, 200);
        inner.GameObject.AddComponent<RectMask2D>();
        UiTree.Image("deep", inner.Transform, 0, 0, 200, 200);

        var list = UiTree.Build();

        // A mask's own image comes before its clip opens, and the clips close in reverse order. In
        // this sequence index 1 is the outer clip and index 4 the inner one.
        Assert.Equal(new[] { "outer", "[", "inside", "inner", "[", "deep", "]", "]" }, UiTree.Drawn(list));
        // The inner clip is already cut by the outer one: (400, 400)-(500, 500).
        Assert.Equal(Rect.MinMax(400, 400, 500, 500), list[4].Bounds);
        Assert.Equal(Rect.MinMax(100, 100, 500, 500), list[1].Bounds);
    }

    /// <summary>
    /// Positive padding moves an edge inwards and negative padding outwards. With y running down, a
    /// top padding of 30 turns yMin 100 into 130, and a left padding of 10 turns xMin 100 into 110.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 0f, 100f, 100f, 500f, 500f, false)]
    [InlineData(-20f, -20f, -20f, -20f, 80f, 80f, 520f, 520f, true)]
    [InlineData(10f, 0f, 0f, 30f, 110f, 130f, 500f, 500f, false)]
    public void A_rect_mask_s_padding_moves_its_clip_edges(float left, float bottom, float right, float top,
        float xMin, float yMin, float xMax, float yMax, bool spillDrawn)
    {
        var canvas = UiTree.OverlayCanvas("Canvas");
        var outer = UiTree.Image("outer", canvas.Transform, 100, 100, 400, 400);
        // The vector's order is left, bottom, right, top.
        outer.GameObject.AddComponent<RectMask2D>().Padding = new Vector4(left, bottom, right, top);
        // Lies 15 units past the mask's top-left corner.
        UiTree.Image("spill", outer.Transform, -15, -15, 10, 10);

        var list = UiTree.Build();

        Assert.Equal(Rect.MinMax(xMin, yMin, xMax, yMax), list[1].Bounds);
        // The small image covers 85 to 95 on both axes: outside a clip that starts at 100, inside
        // one that starts at 80.
        Assert.Equal(spillDrawn, UiTree.Drawn(list).Contains("spill"));
    }

    [Fact]
    public void A_mask_that_hides_its_graphic_still_clips()
    {
        var canvas = UiTree.OverlayCanvas("Canvas");
        var masked = UiTree.Image("mask", canvas.Transform, 0, 0, 100, 100);
        // Removes the mask's own quad but keeps its clip, so the clip start becomes the first
        // command.
        masked.GameObject.AddComponent<Mask>().ShowMaskGraphic = false;
        UiTree.Image("content", masked.Transform, 50, 50, 100, 100);

        var list = UiTree.Build();

        Assert.Equal(new[] { "[", "content", "]" }, UiTree.Drawn(list));
        // P0 is the bottom-left corner. The content spans 50 to 150, and with y down its bottom is
        // at 150, even though the mask ends at 100: the quad itself is not cut.
        Assert.Equal(new Vector2(50, 150), list[1].P0);
    }

    [Fact]
    public void Inactive_objects_and_disabled_graphics_are_not_drawn()
    {
        var canvas = UiTree.OverlayCanvas("Canvas");
        UiTree.Image("inactive", canvas.Transform, 0, 0, 10, 10).GameObject.SetActive(false);
        UiTree.Image("disabled", canvas.Transform, 0, 0, 10, 10).Enabled = false;
        UiTree.Image("shown", canvas.Transform, 0, 0, 10, 10);
        // This image is active and enabled but has no canvas above it, so it belongs to no draw
        // list.
        UiTree.Image("no canvas", new GameObject("loose").Transform, 0, 0, 10, 10);

        Assert.Equal(new[] { "shown" }, UiTree.Drawn(UiTree.Build()));
    }
}
