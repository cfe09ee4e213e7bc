/*
 * Checks what instantiating a registered template yields. The constructor makes one object outside
 * the template and registers a builder for a board whose Holder keeps references of many kinds,
 * some into the board and some to the outside object. Tests fetch the template by its path,
 * instantiate it or a component on its root, and compare the copy with the template, the outside
 * object and a journal of wake-ups. The last tests cover nested templates, originals that are
 * refused and a builder that changes its result.
 */
using System.Numerics;
using Zendu.Engine.Core;
using Zendu.Engine.Frame;

namespace Zendu.Engine.Tests.Core;

/// <summary>
/// Instantiating a registered template runs its builder again: the copy is a new tree in which
/// the builder's references to its own objects are the new ones and references to anything else
/// are what the builder gave.
/// </summary>
public class TemplateCopyTests : IDisposable
{
    private const string BoardPath = "Prefabs/Board";

    private readonly HeadlessHost _host = new();
    private readonly List<string> _journal = new();
    /// <summary>
    /// Made once per test and not by the builder, so the template and its copies should all refer
    /// to this same object.
    /// </summary>
    private readonly GameObject _outside;

    public TemplateCopyTests()
    {
        _outside = new GameObject("Outside");
        _host.Templates.Register(BoardPath, BuildBoard);
    }

    public void Dispose() => _host.Dispose();

    /// <summary>A value type holding a reference into the tree.</summary>
    public struct CellRef
    {
        public GameObject? cell;
        public int row;
    }

    /// <summary>
    /// Has a member for each way of holding a reference or value that the tests look at: plain
    /// fields, collections, a struct, an auto-property and a property over a private field.
    /// </summary>
    private sealed class Holder : Behaviour
    {
        public GameObject? self;
        public GameObject? child;
        public Waker? childWaker;
        public GameObject? outside;
        public List<RectTransform> items = new();
        public Dictionary<string, GameObject> byName = new();
        public HashSet<RectTransform> marked = new();
        public CellRef first;
        private int _hidden;

        public GameObject? Auto { get; set; }
        public int Hidden { get => _hidden; set => _hidden = value; }
    }

    private sealed class Waker : Behaviour
    {
        /// <summary>
        /// Null until the builder sets it; hooks that ran before then would go unrecorded.
        /// </summary>
        public List<string>? journal;

        protected override void Awake() => journal?.Add("Awake");
        protected override void OnEnable() => journal?.Add("OnEnable");
        protected override void Start() => journal?.Add("Start");
        protected override void Update() => journal?.Add("Update");
    }

    /// <summary>
    /// Runs for the template and again for each copy, so what it creates is new each time, while
    /// _outside and _journal are shared by every run.
    /// </summary>
    private GameObject BuildBoard()
    {
        var root = new GameObject("Board");
        root.Transform.AnchoredPosition = new Vector2(10, 20);
        var cell = new GameObject("Cell", root.Transform);
        var waker = cell.AddComponent<Waker>();
        // Set after AddComponent, yet a copy's Awake is expected in the journal: objects made by a
        // builder must not wake before the builder has passed this line.
        waker.journal = _journal;
        var hidden = new GameObject("Hidden", root.Transform);
        hidden.SetActive(false);
        var h = root.AddComponent<Holder>();
        h.self = root;
        h.child = cell;
        h.childWaker = waker;
        h.outside = _outside;
        // Mixes inner and outer references in one list, so a copy has to get both right and keep
        // their order.
        h.items = [cell.Transform, _outside.Transform, hidden.Transform];
        h.byName = new() { ["cell"] = cell, ["outside"] = _outside };
        h.marked = [hidden.Transform];
        h.first = new CellRef { cell = cell, row = 4 };
        h.Auto = hidden;
        h.Hidden = 5;
        return root;
    }

    private GameObject Template => _host.Templates.Get(BoardPath)!;

    [Fact]
    public void References_inside_the_copy_point_at_the_copy_and_outside_references_stay()
    {
        var copy = EngineObject.Instantiate(Template);
        var c = copy.GetComponent<Holder>()!;
        var cell = copy.Transform.Find("Cell")!.GameObject;
        var hidden = copy.Transform.Find("Hidden")!;

        Assert.NotSame(Template, copy);
        Assert.Same(copy, c.self);
        Assert.Same(cell, c.child);
        Assert.Same(cell.GetComponent<Waker>(), c.childWaker);
        Assert.Same(_outside, c.outside);
        // The first and third entries belong to the copy, while the second is still the shared
        // outside object.
        Assert.Equal<RectTransform>([cell.Transform, _outside.Transform, hidden], c.items);
        Assert.Equal(new Vector2(10, 20), copy.Transform.AnchoredPosition);
        Assert.False(hidden.GameObject.ActiveSelf);
    }

    public static TheoryData<string> Kinds => new() { "dictionary", "set", "struct", "auto-property", "private field" };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Whatever_the_type_of_a_field_the_copy_holds_what_the_builder_gave(string kind)
    {
        var copy = EngineObject.Instantiate(Template);
        var c = copy.GetComponent<Holder>()!;
        var cell = copy.Transform.Find("Cell")!.GameObject;
        var hidden = copy.Transform.Find("Hidden")!;

        // The casts in the first arm give all arms the common type of two objects, so pairs,
        // booleans and numbers can go through one assertion. Tuples compare element by element,
        // and a kind with no arm throws instead of passing unnoticed.
        var (expected, actual) = kind switch
        {
            "dictionary" => ((object?)(cell, _outside), (object?)(c.byName.GetValueOrDefault("cell"), c.byName.GetValueOrDefault("outside"))),
            "set" => (true, c.marked.Count == 1 && c.marked.Contains(hidden)),
            "struct" => ((cell, 4), (c.first.cell, c.first.row)),
            "auto-property" => (hidden.GameObject, c.Auto),
            "private field" => (5, c.Hidden),
            _ => throw new ArgumentOutOfRangeException(nameof(kind)),
        };
        Assert.Equal(expected, actual);
    }

    [Fact]
    public void The_template_stays_off_scene_and_only_the_copy_wakes()
    {
        var template = Template;
        // The template is fetched before this, so anything its building might record is dropped
        // and the journal holds what the copy does.
        _journal.Clear();

        var copy = EngineObject.Instantiate(template);
        _host.Step();

        // The template belongs to no scene and is not active even after a frame, so the single run
        // of hooks below is the copy's.
        Assert.Null(template.Scene);
        Assert.False(template.ActiveInHierarchy);
        Assert.True(copy.ActiveInHierarchy);
        Assert.Equal(["Awake", "OnEnable", "Start", "Update"], _journal);
    }

    [Fact]
    public void Copies_share_no_state_with_the_template_or_each_other()
    {
        var a = EngineObject.Instantiate(Template).GetComponent<Holder>()!;
        var b = EngineObject.Instantiate(Template).GetComponent<Holder>()!;

        a.items.Clear();
        a.byName.Clear();

        // Emptying the lists of one copy must leave three items and two names in the other copy,
        // and likewise in the template.
        Assert.Equal((3, 2), (b.items.Count, b.byName.Count));
        Assert.Equal((3, 2), (Template.GetComponent<Holder>()!.items.Count, Template.GetComponent<Holder>()!.byName.Count));
    }

    [Fact]
    public void A_component_of_the_template_gives_the_same_component_of_a_copy_under_the_parent()
    {
        var board = new GameObject("Screen");
        board.Transform.AnchoredPosition = new Vector2(500, 500);

        // Passing a component copies the whole board and returns the matching component of the
        // copy, already placed under the given parent.
        var holder = EngineObject.Instantiate(Template.GetComponent<Holder>()!, board.Transform);

        Assert.Same(board.Transform, holder.Transform.Parent);
        Assert.Same(holder.GameObject, holder.self);
        // The position the builder gave is kept relative to the parent; the parent's (500, 500) is
        // not added to it or taken away.
        Assert.Equal(new Vector2(10, 20), holder.Transform.AnchoredPosition);
        Assert.Equal("Board", holder.GameObject.Name);
    }

    [Fact]
    public void A_copy_made_while_a_template_is_built_is_part_of_that_template()
    {
        _host.Templates.Register("Prefabs/Frame", () =>
        {
            var frame = new GameObject("Frame");
            // Instantiated while the Frame builder runs, so this copy must stay asleep as part of
            // the template and not wake as a live object would.
            var inner = EngineObject.Instantiate(_host.Templates.Get(BoardPath)!);
            inner.Transform.SetParent(frame.Transform, false);
            return frame;
        });
        _journal.Clear();

        var frameTemplate = _host.Templates.Get("Prefabs/Frame")!;
        _host.Step();

        Assert.Null(frameTemplate.Scene);
        Assert.Empty(_journal);
        // The nested copy keeps the name Board, which is why the path finds its cell.
        Assert.NotNull(frameTemplate.Transform.Find("Board/Cell"));
    }

    public static TheoryData<string> NotTemplates => new() { "live object", "live component", "template child", "component of a template child", "copy of a template" };

    [Theory]
    [MemberData(nameof(NotTemplates))]
    public void Only_a_registered_template_or_a_component_on_its_root_can_be_instantiated(string what)
    {
        // A copy is refused like any live object: it came from a template but is not one. Inside a
        // template, the child and its component are refused because they are not at the root.
        EngineObject original = what switch
        {
            "live object" => _outside,
            "live component" => _outside.AddComponent<Holder>(),
            "template child" => Template.Transform.Find("Cell")!.GameObject,
            "component of a template child" => Template.Transform.Find("Cell")!.GetComponent<Waker>()!,
            "copy of a template" => EngineObject.Instantiate(Template),
            _ => throw new ArgumentOutOfRangeException(nameof(what)),
        };

        var e = Assert.Throws<InvalidOperationException>(() => EngineObject.Instantiate(original));
        Assert.Contains("registered template", e.Message);
    }

    [Fact]
    public void A_builder_that_leaves_out_the_asked_component_is_named_in_the_error()
    {
        var builds = 0;
        _host.Templates.Register("Prefabs/Fickle", () =>
        {
            var go = new GameObject("Fickle");
            // The counter goes up on each run, so the first build has a Holder and the later ones
            // do not.
            if (builds++ == 0) go.AddComponent<Holder>();
            return go;
        });

        // The Holder passed in comes from the first build. Instantiating runs the builder again,
        // finds no Holder in the result and must name the template's path in its error.
        var e = Assert.Throws<InvalidOperationException>(() => EngineObject.Instantiate(_host.Templates.Get("Prefabs/Fickle")!.GetComponent<Holder>()!));

        Assert.Contains("Prefabs/Fickle", e.Message);
    }
}
