/*
 * Runs changes to the arrangement of the trees against the state that drawing and layout keep
 * between frames. For the draw list, Changes alters a Views setup, and the names drawn after it
 * must match those from a newly created DrawListSystem. For the layout, a vertical group enters
 * the active trees in one of three ways and must then stack its children. Both tests step the host
 * before the change, so that there is kept state to become outdated.
 */
using Zendu.Engine.Core;
using Zendu.Engine.Frame;
using Zendu.Engine.Math;
using Zendu.Engine.Rendering;
using Zendu.Engine.Tests.Support;
using Zendu.Engine.Tests.UI;
using Zendu.Engine.UI.Canvases;
using Zendu.Engine.UI.Graphics;
using Zendu.Engine.UI.Layout;

namespace Zendu.Engine.Tests.Rendering;

/// <summary>
/// The draw list and the layout keep what they found in the trees between frames; every way of
/// changing a tree's arrangement must make them look again.
/// </summary>
public class TreeChangeTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public TreeChangeTests() => TestLayers.Install();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Two root views (orders 100 and 200); the first holds two sorting canvases of order 250,
    /// which sort by tree order; an inactive view (order 150) waits beside them, and a strip
    /// masked to nothing clips whatever moves into it.
    /// </summary>
    public sealed class Views
    {
        public readonly Canvas View1, View2, Waiting, Popup;
        public readonly GameObject Strip;
        public readonly Image Plain;

        /// <summary>
        /// The first frame draws view1-bg, plain, view2-bg, popup, badge: orders 100 and 200 come
        /// first, then the two canvases of order 250 in tree order. "waiting" is missing because
        /// its view is inactive.
        /// </summary>
        public Views()
        {
            View1 = UiTree.OverlayCanvas("View1", 100);
            UiTree.FullImage("view1-bg", View1.Transform);
            Popup = UiTree.NestedCanvas("Popup", View1.Transform, 250);
            UiTree.FullImage("popup", Popup.Transform);
            Plain = UiTree.FullImage("plain", View1.Transform);
            UiTree.FullImage("badge", UiTree.NestedCanvas("Badge", View1.Transform, 250).Transform);
            View2 = UiTree.OverlayCanvas("View2", 200);
            UiTree.FullImage("view2-bg", View2.Transform);
            // With zero width and height the mask leaves nothing visible, so a canvas moved in
            // here must vanish from the list.
            Strip = UiTree.Box("strip", View2.Transform, 0, 0, 0, 0);
            Strip.AddComponent<RectMask2D>();
            Waiting = UiTree.OverlayCanvas("Waiting", 150);
            UiTree.FullImage("waiting", Waiting.Transform);
            Waiting.GameObject.SetActive(false);
        }
    }

    /// <summary>
    /// Each case must change the sequence of names, or the NotEqual check fails. Moving Popup last
    /// among its siblings swaps it with "badge", as both have order 250. Destroying only its Canvas
    /// component leaves the image, which then draws inline between "view1-bg" and "plain". For the
    /// reordered roots both views get order 0 first, because differing orders would hide the tree
    /// order.
    /// </summary>
    public static TheoryData<string, Action<Views>> Changes => new()
    {
        { "a canvas made after the first frame", v => UiTree.FullImage("late", UiTree.OverlayCanvas("Late", 300).Transform) },
        { "a sorting canvas added to an object", v => { var c = v.Plain.GameObject.AddComponent<Canvas>(); c.OverrideSorting = true; c.SortingOrder = 400; } },
        { "a canvas's object deactivated", v => v.Popup.GameObject.SetActive(false) },
        { "a canvas's object activated", v => v.Waiting.GameObject.SetActive(true) },
        { "a canvas moved into an inactive view", v => v.Popup.Transform.SetParent(v.Waiting.Transform, false) },
        { "a canvas moved to a later view", v => v.Popup.Transform.SetParent(v.View2.Transform, false) },
        { "a canvas moved under a mask that clips it away", v => v.Popup.Transform.SetParent(v.Strip.Transform, false) },
        { "a canvas moved after its siblings", v => v.Popup.Transform.SetAsLastSibling() },
        { "scene roots reordered", v => { v.View1.SortingOrder = v.View2.SortingOrder = 0; v.View2.Transform.SetAsFirstSibling(); } },
        { "a canvas component destroyed", v => EngineObject.Destroy(v.Popup) },
        { "a canvas's object destroyed", v => EngineObject.Destroy(v.Popup.GameObject) },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void The_draw_list_after_a_change_is_what_a_first_look_at_the_trees_gives(string _, Action<Views> change)
    {
        var views = new Views();
        _host.Step();
        // Only names are kept here, so the test notices order and presence, not a change in
        // position or colour.
        var before = UiTree.Drawn(_host.GetSystem<DrawListSystem>().List);

        change(views);
        _host.Step();
        // Destroys land at the end of the frame, so the next frame shows them.
        _host.Step();

        var kept = UiTree.Drawn(_host.GetSystem<DrawListSystem>().List);
        // This system starts with nothing kept from earlier frames, so its list shows what the
        // trees hold now.
        var fresh = DrawListSystem.Create(_host);
        fresh.Build();
        Assert.NotEqual(before, kept);
        Assert.Equal(UiTree.Drawn(fresh.List), kept);
    }

    /// <summary>
    /// The ways a layout group can become effective: its object is activated, the component is
    /// added to an active object, or its object leaves an inactive parent.
    /// </summary>
    public enum LayoutArrival { Activated, GroupAdded, MovedOutOfInactiveParent }

    [Theory]
    [InlineData(LayoutArrival.Activated)]
    [InlineData(LayoutArrival.GroupAdded)]
    [InlineData(LayoutArrival.MovedOutOfInactiveParent)]
    public void A_layout_group_that_comes_into_the_trees_places_its_children(LayoutArrival arrival)
    {
        var canvas = UiTree.OverlayCanvas("Canvas");
        var holder = UiTree.Box("holder", canvas.Transform, 0, 0, 400, 600);
        var panel = UiTree.Box("panel", holder.Transform, 0, 0, 400, 600);
        // Both boxes start at the same place and size, so only a working layout group can separate
        // them.
        var first = UiTree.Box("first", panel.Transform, 0, 0, 100, 100);
        var second = UiTree.Box("second", panel.Transform, 0, 0, 100, 100);
        // The group is there from the start except where adding it is the change under test; the
        // next two lines keep it out of the active trees.
        if (arrival != LayoutArrival.GroupAdded) panel.AddComponent<VerticalLayoutGroup>();
        if (arrival == LayoutArrival.Activated) panel.SetActive(false);
        if (arrival == LayoutArrival.MovedOutOfInactiveParent) holder.SetActive(false);
        _host.Step();
        // Shows that the group had no effect in the first frame; otherwise the final check could
        // pass without the change.
        Assert.Equal(first.Transform.AnchoredPosition, second.Transform.AnchoredPosition);

        switch (arrival)
        {
            case LayoutArrival.Activated: panel.SetActive(true); break;
            case LayoutArrival.GroupAdded: panel.AddComponent<VerticalLayoutGroup>(); break;
            // The panel itself was active all along and only its parent was not, so the move alone
            // brings the group into play.
            case LayoutArrival.MovedOutOfInactiveParent: panel.Transform.SetParent(canvas.Transform, false); break;
        }
        _host.Step();

        var a = RectTransformUtility.GetReferenceBounds(first.Transform);
        var b = RectTransformUtility.GetReferenceBounds(second.Transform);
        // The first box must end exactly where the second begins. Had both stayed in place, yMax
        // would be 100 more than yMin, the height of a box.
        Assert.Equal(a.yMax, b.yMin);
    }
}
