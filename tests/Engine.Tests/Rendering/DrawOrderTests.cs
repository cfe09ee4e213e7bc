/*
 * Checks the order in which canvases and their graphics reach the draw list. Each test builds its
 * trees with the UiTree helpers, and UiTree.Drawn turns the resulting list into object names for
 * comparison with the expected order. Two tests run a frame on the host and read the list of its
 * DrawListSystem; the others build one directly through UiTree.Build, with no frame step. The
 * order of creation is part of each case, since tree order settles ties.
 */
using Zendu.Engine.Core;
using Zendu.Engine.Frame;
using Zendu.Engine.Rendering;
using Zendu.Engine.Tests.UI;
using Zendu.Engine.UI.Canvases;
using Zendu.Engine.UI.Controls;
using Zendu.Engine.UI.Graphics;
using Zendu.Engine.UI.Layout;
using Zendu.Engine.UI.Texts;
using Zendu.Engine.Tests.Support;

namespace Zendu.Engine.Tests.Rendering;

public class DrawOrderTests : IDisposable
{
    /// <summary>
    /// The field initializer runs before the constructor body, so the host exists by the time the
    /// layers are installed.
    /// </summary>
    private readonly HeadlessHost _host = new();

    public DrawOrderTests() => TestLayers.Install();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Root_canvases_sort_by_sorting_layer_then_order_then_tree_order()
    {
        var a = UiTree.OverlayCanvas("A", order: 5);
        UiTree.FullImage("a", a.Transform);
        var b = UiTree.OverlayCanvas("B", order: 1);
        UiTree.FullImage("b", b.Transform);
        // C has the lowest order, -100, and still has to come last, because the sorting layer is
        // compared before the order.
        var c = UiTree.OverlayCanvas("C", order: -100);
        c.SortingLayerName = "ForwardUI";
        UiTree.FullImage("c", c.Transform);
        // D shares order 1 with B, so only its later place in the tree puts "d" after "b".
        var d = UiTree.OverlayCanvas("D", order: 1);
        UiTree.FullImage("d", d.Transform);

        _host.Step();

        Assert.Equal(new[] { "b", "d", "a", "c" }, UiTree.Drawn(_host.GetSystem<DrawListSystem>().List));
    }

    [Fact]
    public void Inside_a_canvas_children_draw_in_tree_order_and_follow_sibling_changes()
    {
        var canvas = UiTree.OverlayCanvas("Canvas");
        var back = UiTree.Image("back", canvas.Transform, 0, 0, 100, 100);
        UiTree.Image("child", back.Transform, 0, 0, 50, 50);
        UiTree.Image("front", canvas.Transform, 0, 0, 100, 100);

        Assert.Equal(new[] { "back", "child", "front" }, UiTree.Drawn(UiTree.Build()));
        // Moving "back" takes its child along: "front" goes first, and "child" still follows its
        // parent.
        back.Transform.SetAsLastSibling();
        Assert.Equal(new[] { "front", "back", "child" }, UiTree.Drawn(UiTree.Build()));
    }

    [Fact]
    public void Nested_canvases_that_override_sorting_sort_on_their_own()
    {
        // Two views (orders 100 and 200) under one root; the first view holds a nested canvas of
        // order 250, so it draws above the second view; a nested canvas without override stays inline.
        var root = new GameObject("CanvasRoot");
        var view1 = UiTree.OverlayCanvas("View1", 100, root.Transform);
        UiTree.FullImage("view1-bg", view1.Transform);
        var popup = UiTree.NestedCanvas("Popup", view1.Transform, 250);
        UiTree.FullImage("popup", popup.Transform);
        var inline = new GameObject("Inline", view1.Transform).AddComponent<Canvas>();
        // Without OverrideSorting this order has no effect: "inline" keeps its place between
        // "view1-bg" and "view1-top".
        inline.SortingOrder = 9999;
        UiTree.FullImage("inline", inline.Transform);
        UiTree.FullImage("view1-top", view1.Transform);
        var view2 = UiTree.OverlayCanvas("View2", 200, root.Transform);
        UiTree.FullImage("view2-bg", view2.Transform);

        Assert.Equal(new[] { "view1-bg", "inline", "view1-top", "view2-bg", "popup" }, UiTree.Drawn(UiTree.Build()));
    }

    [Fact]
    public void A_canvas_sorted_above_its_view_gets_the_view_order_plus_its_sibling_index_plus_one()
    {
        var view = UiTree.OverlayCanvas("View", 200);
        UiTree.FullImage("first", view.Transform);
        UiTree.FullImage("second", view.Transform);
        // The canvas is the third child, sibling index 2, so SortAbove(200) gives 200 + 2 + 1 =
        // 203 and also stores that in SortingOrder.
        var third = UiTree.NestedCanvas("Third", view.Transform, 0);
        UiTree.FullImage("effect", third.Transform);
        UiTree.FullImage("fourth", view.Transform);
        // Order 204 is just one above 203, so "effect" must fall after the whole view, "fourth"
        // included, and before "next".
        var next = UiTree.OverlayCanvas("NextView", 204);
        UiTree.FullImage("next", next.Transform);

        Assert.Equal(203, third.SortAbove(200));
        Assert.Equal(203, third.SortingOrder);
        Assert.Equal(new[] { "first", "second", "fourth", "effect", "next" }, UiTree.Drawn(UiTree.Build()));
    }

    [Fact]
    public void Camera_canvases_draw_before_overlays_and_by_camera_depth()
    {
        var cameraLow = new GameObject("camLow").AddComponent<Camera>();
        var cameraHigh = new GameObject("camHigh").AddComponent<Camera>();
        cameraHigh.Depth = 1f;
        // The overlay has the lowest order of the three canvases, yet it draws last, as orders are
        // not compared between overlay and camera canvases.
        var overlay = UiTree.OverlayCanvas("Overlay", order: -5);
        UiTree.FullImage("overlay", overlay.Transform);
        var high = UiTree.OverlayCanvas("High", order: 50);
        high.RenderMode = RenderMode.ScreenSpaceCamera;
        high.WorldCamera = cameraHigh;
        UiTree.FullImage("high", high.Transform);
        // Order 100 is above the 50 of "High", but the lower camera depth decides first, so "low"
        // draws before "high".
        var low = UiTree.OverlayCanvas("Low", order: 100);
        low.RenderMode = RenderMode.ScreenSpaceCamera;
        low.WorldCamera = cameraLow;
        UiTree.FullImage("low", low.Transform);

        _host.Step();

        Assert.Equal(new[] { "low", "high", "overlay" }, UiTree.Drawn(_host.GetSystem<DrawListSystem>().List));
    }
}
