/*
 * Checks the small extension helpers for dictionaries, the transform tree, components, templates,
 * UI layout, enum and time text, rounding and formatting. Each test builds its own objects, calls
 * a helper and compares the outcome with fixed values. The GameObject tests depend on the
 * HeadlessHost held by the class, and the template test also registers a prefab with it and steps
 * a frame. Marker is a label carrier, so a search result shows which object it came from.
 */
using System.Numerics;
using Zendu.Core.Extensions;
using Zendu.Core.Messaging;
using Zendu.Engine.Core;
using Zendu.Engine.Frame;

namespace Zendu.Game.Tests.Core.Extensions;

public sealed class ExtensionTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for every test case, so each one starts on a fresh
    /// host and Dispose ends it before the next.
    /// </summary>
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    private sealed class Marker : Behaviour
    {
        public string Label = "";
    }

    [Fact]
    public void Dictionary_lookups_answer_defaults_and_only_TryGetInstance_adds()
    {
        var d = new Dictionary<string, List<int>> { ["a"] = [1] };
        IDictionary<string, List<int>>? missing = null;

        Assert.Null(d.TryGet("x"));
        Assert.Null(missing.TryGet("a"));
        Assert.Equal([1], d.TryGet("a"));
        // The fallback is handed back but not stored: the dictionary still holds one entry
        // afterwards.
        Assert.Equal([9], d.TryGet("x", [9]));
        Assert.Single(d);

        // Unlike TryGet, a miss here creates a list and stores it under the key; a hit returns the
        // stored list untouched.
        var made = d.TryGetInstance("x");
        Assert.Same(made, d["x"]);
        Assert.Same(d["a"], d.TryGetInstance("a"));

        // TryAdd keeps the list already under the key, while AddOrReplace overwrites it.
        d.TryAdd("a", [2]);
        Assert.Equal([1], d["a"]);
        d.AddOrReplace("a", [3]);
        Assert.Equal([3], d["a"]);
    }

    [Fact]
    public void FindChild_searches_depth_first_so_an_earlier_grandchild_beats_a_later_child()
    {
        var root = new GameObject("root");
        // Creation order sets the sibling order the search follows. "early" comes first, so its
        // whole subtree is visited before the second child, which is also named "target"; a
        // breadth-first search would answer "child" instead.
        var early = new GameObject("early", root.Transform);
        var grandchild = new GameObject("target", early.Transform);
        grandchild.AddComponent<Marker>().Label = "grandchild";
        new GameObject("target", root.Transform).AddComponent<Marker>().Label = "child";

        Assert.Same(grandchild.Transform, root.Transform.FindChild("target"));
        Assert.Equal("grandchild", root.Transform.FindChildComponent<Marker>("target")!.Label);
        Assert.Null(root.Transform.FindChild("absent"));
    }

    [Fact]
    public void FindParentComponent_takes_the_nearest_from_the_transform_up()
    {
        var top = new GameObject("top");
        top.AddComponent<Marker>().Label = "top";
        var mid = new GameObject("mid", top.Transform);
        mid.AddComponent<Marker>().Label = "mid";
        var leaf = new GameObject("leaf", mid.Transform);

        Assert.Equal("mid", leaf.Transform.FindParentComponent<Marker>()!.Label);
        // The search starts at the transform itself, so "top" finds its own Marker although it has
        // no parent.
        Assert.Equal("top", top.Transform.FindParentComponent<Marker>()!.Label);
        Assert.Null(new GameObject("alone").Transform.FindParentComponent<Marker>());
    }

    [Fact]
    public void GetOrAddComponent_adds_only_when_missing()
    {
        var go = new GameObject("go");
        var first = go.GetOrAddComponent<Marker>();
        // The GameObject and Transform forms must agree: the second call finds the Marker the
        // first one added, leaving one on the object.
        Assert.Same(first, go.Transform.GetOrAddComponent<Marker>());
        Assert.Single(go.GetComponents<Marker>());
    }

    [Fact]
    public void A_child_from_a_template_keeps_its_local_layout_and_takes_the_new_name()
    {
        _host.Templates.Register("Prefabs/Item", static () =>
        {
            var t = new GameObject("Item");
            t.Transform.AnchoredPosition3D = new Vector3(5f, 6f, 0f);
            return t;
        });
        var template = _host.Templates.Get("Prefabs/Item")!;
        var parent = new GameObject("list");
        // The parent sits away from the origin on purpose. A child that kept its world place,
        // rather than its local one, would not read (5, 6, 0) below.
        parent.Transform.AnchoredPosition3D = new Vector3(100f, 100f, 0f);

        var named = parent.Transform.AddChildFromTemplate(template, "row1");
        var unnamed = parent.Transform.AddChildFromTemplate(template);

        Assert.Equal("row1", named.GameObject.Name);
        Assert.Equal("Item", unnamed.GameObject.Name);
        Assert.Same(parent.Transform, named.Parent);
        Assert.Equal(new Vector3(5f, 6f, 0f), named.AnchoredPosition3D);

        parent.Transform.DestroyChildren();
        // The count is read only after a frame has run, so the test does not require the children
        // to be gone at once. The parent itself has to survive.
        _host.Step();
        Assert.Equal(0, parent.Transform.ChildCount);
        Assert.False(parent.IsDestroyed);
    }

    [Fact]
    public void UI_helpers_change_only_the_named_coordinate()
    {
        var t = new GameObject("ui").Transform;
        t.SizeDelta = new Vector2(300f, 50f);
        t.SetAnchoredPosition3D(new Vector3(1f, 2f, 3f));
        t.SetAnchoredPosition3D_X(10f);
        t.AddAnchoredPosition3D_Y(5f);
        t.SetHeight(90f);

        // Traced from (1, 2, 3): X is set to 10, Y grows from 2 to 2 + 5 = 7, and Z stays 3.
        // SetHeight replaces 50 with 90 and leaves the width at 300.
        Assert.Equal(new Vector3(10f, 7f, 3f), t.AnchoredPosition3D);
        Assert.Equal(new Vector2(300f, 90f), t.SizeDelta);
        // Index times size, plus the start offset, plus index times spacing: 120 + 20 + 15 = 155.
        // Index 0 gives just the start offset, 20.
        Assert.Equal(3 * 40f + 20f + 3 * 5f, UIExtension.GetItemPosition(3, 20f, 40f, 5f));
        Assert.Equal(20f, new[] { 1, 2 }.GetItemPosition(0, 20f, 40f, 5f));
    }

    [Fact]
    public void SetSelfActive_touches_the_flag_only_when_it_differs()
    {
        var go = new GameObject("go");
        go.SetSelfActive(false);
        Assert.False(go.ActiveSelf);
        go.SetSelfActive(false);
        Assert.False(go.ActiveSelf);
        go.SetSelfActive(true);
        Assert.True(go.ActiveInHierarchy);
    }

    /// <summary>
    /// Only an exact member name parses. Wrong case, null and empty text fall back to LEFT_KEY, and
    /// so do digits, even though 18 lies within the numbers MsgSubType uses.
    /// </summary>
    [Theory]
    [InlineData("GAME_PAUSE", MsgSubType.GAME_PAUSE)]
    [InlineData("AD_Native", MsgSubType.AD_Native)]
    [InlineData("game_pause", MsgSubType.LEFT_KEY)]
    [InlineData("18", MsgSubType.LEFT_KEY)]
    [InlineData("", MsgSubType.LEFT_KEY)]
    [InlineData(null, MsgSubType.LEFT_KEY)]
    public void ToEnum_parses_names_or_answers_the_empty_value(string? text, MsgSubType expected)
        => Assert.Equal(expected, text.ToEnum<MsgSubType>());

    /// <summary>
    /// The second row uses full-width colons, which must be read like the ASCII ones.
    /// </summary>
    [Theory]
    [InlineData("08:30:15")]
    [InlineData("08：30：15")]
    public void A_config_time_is_today_at_that_time(string text)
        => Assert.Equal(DateTime.Today.AddHours(8).AddMinutes(30).AddSeconds(15), text.ConfigStringToDateTime());

    /// <summary>
    /// The halves tell the rounding modes apart: rounding away from zero would turn 2.5 into 3, and
    /// truncation would turn 3.5 into 3.
    /// </summary>
    [Theory]
    [InlineData(2.5f, 2)]
    [InlineData(3.5f, 4)]
    [InlineData(-1.5f, -2)]
    [InlineData(1.49f, 1)]
    public void Coordinates_round_to_the_nearest_integer_halves_to_even(float value, int expected)
    {
        Assert.Equal(expected, new Vector2(value, 0f).getIntX());
        Assert.Equal(expected, new Vector3(0f, value, 0f).getIntY());
    }

    [Fact]
    public void Text_format_goes_through_the_shared_formatter()
    {
        Assert.Equal("x=1", "x={0}".Format(1));
        Assert.Equal("1-2", "{0}-{1}".Format(1, 2));
    }
}
