using System.Numerics;
using Zendu.Engine.Core;
using Zendu.Engine.Frame;

namespace Zendu.Engine.Tests.Core;

public class TemplateCopyTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public TemplateCopyTests() => Recorder.Journal.Clear();

    public void Dispose() => _host.Dispose();

    [Serializable]
    public sealed class Slot
    {
        public GameObject? target;
        public int count;
    }

    private sealed class Holder : Behaviour
    {
        public GameObject? self;
        public GameObject? child;
        public Recorder? childRecorder;
        public GameObject? outside;
        public List<RectTransform> items = new();
        public Component?[] array = [];
        public int[] numbers = [];
        public Slot slot = new();
        [SerializeField] private int _kept;
        private int _notCopied;
        [NonSerialized] public int skipped;

        public int Kept { get => _kept; set => _kept = value; }
        public int NotCopied { get => _notCopied; set => _notCopied = value; }
    }

    private GameObject BuildTemplate(GameObject outside)
    {
        _host.Templates.Register("Prefabs/Board", () =>
        {
            var root = new GameObject("Board");
            root.Transform.AnchoredPosition = new Vector2(10, 20);
            var child = new GameObject("Cell", root.Transform);
            child.AddComponent<Recorder>();
            var hidden = new GameObject("Hidden", root.Transform);
            hidden.SetActive(false);
            var h = root.AddComponent<Holder>();
            h.self = root;
            h.child = child;
            h.childRecorder = child.GetComponent<Recorder>();
            h.outside = outside;
            h.items = [child.Transform, outside.Transform, hidden.Transform];
            h.array = [child.GetComponent<Recorder>(), outside.Transform, null];
            h.numbers = [1, 2, 3];
            h.slot = new Slot { target = child, count = 4 };
            h.Kept = 5;
            h.NotCopied = 6;
            h.skipped = 7;
            return root;
        });
        return _host.Templates.Get("Prefabs/Board")!;
    }

    [Fact]
    public void References_inside_the_copy_point_at_the_copy_and_outside_references_stay()
    {
        var outside = new GameObject("Outside");
        var template = BuildTemplate(outside);
        var t = template.GetComponent<Holder>()!;

        var copy = EngineObject.Instantiate(template);
        var c = copy.GetComponent<Holder>()!;
        var cell = copy.Transform.Find("Cell")!.GameObject;
        var hidden = copy.Transform.Find("Hidden")!;

        Assert.NotSame(template, copy);
        Assert.Same(copy, c.self);
        Assert.Same(cell, c.child);
        Assert.Same(cell.GetComponent<Recorder>(), c.childRecorder);
        Assert.Same(outside, c.outside);
        Assert.Equal<RectTransform>([cell.Transform, outside.Transform, hidden], c.items);
        Assert.NotSame(t.items, c.items);
        Assert.Equal<Component?>([cell.GetComponent<Recorder>(), outside.Transform, null], c.array);
        Assert.Equal([1, 2, 3], c.numbers);
        Assert.NotSame(t.numbers, c.numbers);
        Assert.NotSame(t.slot, c.slot);
        Assert.Same(cell, c.slot.target);
        Assert.Equal(4, c.slot.count);
        Assert.Equal(new Vector2(10, 20), copy.Transform.AnchoredPosition);
        Assert.False(hidden.GameObject.ActiveSelf);
    }

    [Fact]
    public void Only_public_and_marked_fields_are_copied()
    {
        var template = BuildTemplate(new GameObject("Outside"));

        var c = EngineObject.Instantiate(template).GetComponent<Holder>()!;

        Assert.Equal((5, 0, 0), (c.Kept, c.NotCopied, c.skipped));
    }

    [Fact]
    public void The_template_stays_off_scene_and_only_the_copy_wakes()
    {
        var template = BuildTemplate(new GameObject("Outside"));

        var copy = EngineObject.Instantiate(template);
        _host.Step();

        Assert.Null(template.Scene);
        Assert.False(template.ActiveInHierarchy);
        Assert.True(copy.ActiveInHierarchy);
        Assert.Equal(["Cell.Awake", "Cell.OnEnable", "Cell.Start", "Cell.Update", "Cell.LateUpdate"], Recorder.Journal);
        // Changing the copy leaves the template as it was.
        copy.GetComponent<Holder>()!.items.Clear();
        Assert.Equal(3, template.GetComponent<Holder>()!.items.Count);
    }

    [Fact]
    public void Copying_a_live_object_places_it_under_the_parent_and_maps_references_to_its_own_tree()
    {
        var board0 = new GameObject("Elsewhere");
        var original = new GameObject("Brick");
        var label = new GameObject("Label", original.Transform);
        var h = original.AddComponent<Holder>();
        h.child = label;
        h.self = original;
        h.outside = board0;
        var board = new GameObject("Board");

        var copy = EngineObject.Instantiate(h, board.Transform);

        Assert.Same(board.Transform, copy.Transform.Parent);
        Assert.Same(copy.Transform.Find("Label")!.GameObject, copy.child);
        Assert.Same(copy.GameObject, copy.self);
        Assert.Same(board0, copy.outside);
        Assert.Same(label, h.child);
    }
}
