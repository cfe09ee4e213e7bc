/*
 * Checks how layout groups, size fitters, layout elements and edge insets size and place
 * rectangles. A test builds a small tree with UiTree, sets the properties under study, runs a
 * frame with _host.Step() or forces a rebuild, and compares the result with positions worked out
 * by hand. The constructor installs a measurer with fixed character and line sizes, so text sizes
 * are plain multiples of 10 and 20. Expected bounds count from the top-left corner with y growing
 * downwards.
 */
using System.Numerics;
using Zendu.Engine.Core;
using Zendu.Engine.Frame;
using Zendu.Engine.Math;
using Zendu.Engine.UI.Canvases;
using Zendu.Engine.UI.Controls;
using Zendu.Engine.UI.Graphics;
using Zendu.Engine.UI.Layout;
using Zendu.Engine.UI.Texts;

namespace Zendu.Engine.Tests.UI;

public class LayoutTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public LayoutTests() => TextMetrics.Measurer = new MonoMeasurer();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Ignores font and size, so a line's width is ten times its number of code points.
    /// </summary>
    private sealed class MonoMeasurer : ITextMeasurer
    {
        public float Advance(Zendu.Engine.Rendering.Font? font, int codepoint, float fontSize) => 10f;
        public float LineHeight(Zendu.Engine.Rendering.Font? font, float fontSize) => 20f;
    }

    private static Rect Bounds(Component c) => RectTransformUtility.GetReferenceBounds(c.Transform);

    /// <summary>
    /// Gives the child its own size (w, h) beside a preferred size held by a LayoutElement, so a
    /// test can tell which of the two the group used. A preference left out is passed on as -1.
    /// </summary>
    private static RectTransform Child(RectTransform parent, string name, float w, float h, float prefW = -1, float prefH = -1)
    {
        var go = UiTree.Box(name, parent, 0, 0, w, h);
        var e = go.AddComponent<LayoutElement>();
        e.PreferredWidth = prefW;
        e.PreferredHeight = prefH;
        return go.Transform;
    }

    public record Column(bool ControlWidth, bool ControlHeight, bool ExpandWidth, bool ExpandHeight, TextAnchor Alignment);

    /// <summary>
    /// The panel is 400 x 600 and its padding leaves 370 x 530 for the children. They need 100 + 5
    /// + 50 = 155 of the height, so 375 is spare. Centred, the column starts at 30 + 375 / 2 =
    /// 217.5; with force expand each child gains 187.5, so the first one ends at 30 + 287.5 =
    /// 317.5.
    /// </summary>
    public static TheoryData<string, Column, Rect, Rect> Columns => new()
    {
        {
            "sizes set, width expanded, top-left",
            new Column(true, true, true, false, TextAnchor.UpperLeft),
            Rect.MinMax(10, 30, 380, 130), Rect.MinMax(10, 135, 380, 185)
        },
        {
            "own sizes kept, centred both ways",
            new Column(false, false, false, false, TextAnchor.MiddleCenter),
            Rect.MinMax(145, 217.5f, 245, 317.5f), Rect.MinMax(95, 322.5f, 295, 372.5f)
        },
        {
            "spare height shared out by force expand",
            new Column(true, true, false, true, TextAnchor.UpperLeft),
            Rect.MinMax(10, 30, 110, 317.5f), Rect.MinMax(10, 322.5f, 210, 560)
        },
    };

    [Theory]
    [MemberData(nameof(Columns))]
    public void A_vertical_group_places_its_children(string _, Column c, Rect first, Rect second)
    {
        var canvas = UiTree.OverlayCanvas("Canvas");
        var panel = UiTree.Box("panel", canvas.Transform, 0, 0, 400, 600);
        var group = panel.AddComponent<VerticalLayoutGroup>();
        group.Padding = new RectOffset(10, 20, 30, 40);
        group.Spacing = 5;
        group.ChildControlWidth = c.ControlWidth;
        group.ChildControlHeight = c.ControlHeight;
        group.ChildForceExpandWidth = c.ExpandWidth;
        group.ChildForceExpandHeight = c.ExpandHeight;
        group.ChildAlignment = c.Alignment;
        var a = Child(panel.Transform, "a", 100, 100, prefW: 100, prefH: 100);
        var b = Child(panel.Transform, "b", 200, 50, prefW: 200, prefH: 50);
        // Neither of the next two children may take room: counting one would add 10 plus a spacing
        // of 5 and pull the centred column up by 7.5.
        Child(panel.Transform, "hidden", 10, 10, 10, 10).GameObject.SetActive(false);
        Child(panel.Transform, "ignored", 10, 10, 10, 10).GetComponent<LayoutElement>()!.IgnoreLayout = true;

        _host.Step();

        Assert.Equal(first, Bounds(a));
        Assert.Equal(second, Bounds(b));
    }

    /// <summary>
    /// The content takes 100 + 10 + 150 = 260 of 600, so right alignment starts it at 340. Widths
    /// come from the preferred sizes, not from the 30 the children were made with, while the
    /// uncontrolled height stays 50 and sits on the bottom edge.
    /// </summary>
    [Fact]
    public void A_horizontal_group_aligns_its_row_and_keeps_uncontrolled_heights()
    {
        var canvas = UiTree.OverlayCanvas("Canvas");
        var row = UiTree.Box("row", canvas.Transform, 0, 0, 600, 200);
        var group = row.AddComponent<HorizontalLayoutGroup>();
        group.Spacing = 10;
        group.ChildControlHeight = false;
        group.ChildForceExpandWidth = false;
        group.ChildForceExpandHeight = false;
        group.ChildAlignment = TextAnchor.LowerRight;
        var a = Child(row.Transform, "a", 30, 50, prefW: 100);
        var b = Child(row.Transform, "b", 30, 50, prefW: 150);

        _host.Step();

        Assert.Equal(Rect.MinMax(340, 150, 440, 200), Bounds(a));
        Assert.Equal(Rect.MinMax(450, 150, 600, 200), Bounds(b));

        group.ReverseArrangement = true;
        _host.Step();
        Assert.Equal(Rect.MinMax(340, 150, 490, 200), Bounds(b));
    }

    /// <summary>
    /// At a width of 55 five characters fit on a line, so "ab cd" needs one line of 20. The longer
    /// text breaks into "ab cd ", "ef gh " and "ij", which makes 60.
    /// </summary>
    [Fact]
    public void A_size_fitter_follows_its_text_and_a_forced_rebuild_applies_at_once()
    {
        var canvas = UiTree.OverlayCanvas("Canvas");
        var label = UiTree.Box("label", canvas.Transform, 0, 0, 55, 10);
        var text = label.AddComponent<Text>();
        text.Value = "ab cd";
        label.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;

        _host.Step();
        Assert.Equal(20f, label.Transform.Rect.height);

        text.Value = "ab cd ef gh ij";
        // Changing the text does not resize the label by itself: the old height stands until the
        // layout is rebuilt.
        Assert.Equal(20f, label.Transform.Rect.height);
        LayoutRebuilder.ForceRebuildLayoutImmediate(label.Transform);
        Assert.Equal(60f, label.Transform.Rect.height);
    }

    [Fact]
    public void A_fitted_panel_around_a_fitted_text_grows_in_one_rebuild()
    {
        // A toast: a panel (vertical group + fitter) around a text (fitter) that wraps at 200.
        var canvas = UiTree.OverlayCanvas("Canvas");
        var panel = UiTree.Box("panel", canvas.Transform, 0, 0, 240, 10);
        var group = panel.AddComponent<VerticalLayoutGroup>();
        group.Padding = new RectOffset(20, 20, 15, 15);
        group.ChildControlHeight = true;
        group.ChildControlWidth = true;
        panel.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        // The group, not a fitter on the label, sets the label's height, from the text wrapped at
        // the inner width of 240 - 20 - 20 = 200. The panel then needs 40 + 15 + 15 = 70.
        var label = UiTree.Box("label", panel.Transform, 0, 0, 200, 10);
        var text = label.AddComponent<Text>();
        text.Value = "one two three four five";

        LayoutRebuilder.ForceRebuildLayoutImmediate(panel.Transform);

        // 23 characters wrap at 200 into "one two three four " and "five": two lines of 20.
        Assert.Equal(40f, label.Transform.Rect.height);
        Assert.Equal(70f, panel.Transform.Rect.height);
        Assert.Equal(Rect.MinMax(20, 15, 220, 55), Bounds(label.Transform));
    }

    [Fact]
    public void Children_moved_by_hand_keep_their_place_until_the_layout_changes()
    {
        var canvas = UiTree.OverlayCanvas("Canvas");
        var panel = UiTree.Box("panel", canvas.Transform, 0, 0, 400, 600);
        var group = panel.AddComponent<VerticalLayoutGroup>();
        group.ChildForceExpandHeight = false;
        var a = Child(panel.Transform, "a", 10, 10, prefH: 100);
        _host.Step();
        var placed = a.AnchoredPosition;

        // Frames alone do not make the group place its children again, so the moved child stays
        // put. Adding a sibling, or switching the group's object off and on, does.
        a.AnchoredPosition = placed + new Vector2(0, 50);
        _host.Step(3);
        Assert.Equal(placed + new Vector2(0, 50), a.AnchoredPosition);

        Child(panel.Transform, "b", 10, 10, prefH: 100);
        _host.Step();
        Assert.Equal(placed, a.AnchoredPosition);

        a.AnchoredPosition = placed + new Vector2(0, 50);
        group.GameObject.SetActive(false);
        group.GameObject.SetActive(true);
        _host.Step();
        Assert.Equal(placed, a.AnchoredPosition);
    }

    /// <summary>
    /// The text alone asks for 4 x 10 = 40. The element's 15 replaces that figure rather than
    /// competing with it as a maximum, a minimum of 25 then lifts the result above 15, and
    /// disabling the element brings back 40.
    /// </summary>
    [Fact]
    public void The_highest_priority_layout_element_decides_the_preferred_size()
    {
        var go = new GameObject("t");
        go.Transform.SizeDelta = new Vector2(1000, 10);
        go.AddComponent<Text>().Value = "abcd";
        Assert.Equal(40f, LayoutUtility.GetPreferredWidth(go.Transform));
        var element = go.AddComponent<LayoutElement>();
        element.PreferredWidth = 15f;
        Assert.Equal(15f, LayoutUtility.GetPreferredWidth(go.Transform));
        element.MinWidth = 25f;
        Assert.Equal(25f, LayoutUtility.GetPreferredWidth(go.Transform));
        element.Enabled = false;
        Assert.Equal(40f, LayoutUtility.GetPreferredWidth(go.Transform));
    }

    /// <summary>
    /// Both anchors move to the named edge, and the position is the distance from there to the
    /// centred pivot: 10 + 50 / 2 = 35 from the left, -(20 + 30 / 2) = -35 from the top, as y grows
    /// upwards here.
    /// </summary>
    [Theory]
    [InlineData(RectTransformEdge.Left, 10f, 50f, 0f, 0f, 35f)]
    [InlineData(RectTransformEdge.Right, 10f, 50f, 1f, 1f, -35f)]
    [InlineData(RectTransformEdge.Top, 20f, 30f, 1f, 1f, -35f)]
    [InlineData(RectTransformEdge.Bottom, 20f, 30f, 0f, 0f, 35f)]
    public void Insets_from_a_parent_edge_set_anchor_size_and_position(RectTransformEdge edge, float inset, float size, float anchorMin, float anchorMax, float position)
    {
        var parent = new GameObject("p").Transform;
        var t = new GameObject("c", parent).Transform;

        RectTransformUtility.SetInsetAndSizeFromParentEdge(t, edge, inset, size);

        var axis = edge is RectTransformEdge.Top or RectTransformEdge.Bottom ? 1 : 0;
        Assert.Equal(anchorMin, RectTransformUtility.Get(t.AnchorMin, axis));
        Assert.Equal(anchorMax, RectTransformUtility.Get(t.AnchorMax, axis));
        Assert.Equal(size, RectTransformUtility.Get(t.Rect.size, axis));
        Assert.Equal(position, RectTransformUtility.Get(t.AnchoredPosition, axis));
    }

    [Fact]
    public async Task Hosts_on_two_threads_lay_out_at_the_same_time_without_mixing_their_rows()
    {
        // Each thread's row has its own count and widths of children, so a placement that crossed
        // over from the other row lands a child in the wrong place.
        static float[] Lefts(int children, float width)
        {
            using var host = new HeadlessHost();
            var row = UiTree.Box("row", UiTree.OverlayCanvas("Canvas").Transform, 0, 0, 2000, 100);
            var group = row.AddComponent<HorizontalLayoutGroup>();
            group.ChildForceExpandWidth = false;
            var items = new RectTransform[children];
            for (var i = 0; i < children; i++) items[i] = Child(row.Transform, "c" + i, 10, 10, prefW: width);
            var lefts = new float[200];
            for (var frame = 0; frame < lefts.Length; frame++)
            {
                // Switching the spacing between 0 and 1 changes the layout from frame to frame, so
                // the group has to keep placing its children.
                group.Spacing = frame % 2;
                host.Step();
                // Subtracts where the last child belongs, which leaves 0 for a right placement.
                // With 3 children of width 40 and spacing 1 that is 2 x 41 = 82.
                lefts[frame] = Bounds(items[^1]).xMin - (children - 1) * (width + frame % 2);
            }
            return lefts;
        }

        var rows = await Task.WhenAll(new[] { (children: 3, width: 40f), (children: 7, width: 15f) }
            .Select(r => Task.Factory.StartNew(() => Lefts(r.children, r.width), TaskCreationOptions.LongRunning)));

        foreach (var lefts in rows) Assert.All(lefts, left => Assert.Equal(0f, left));
    }
}
