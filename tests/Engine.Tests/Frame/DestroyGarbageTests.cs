/*
 * Measures the memory allocated by the frame that destroys a tree. Two trees of three nested
 * objects are built, and destroying the first lets the engine grow whatever buffers it reuses. The
 * frame that destroys the second must then allocate nothing.
 */
using Zendu.Engine.Core;
using Zendu.Engine.Frame;

namespace Zendu.Engine.Tests.Frame;

/// <summary>Once the frame has destroyed one tree, destroying another of its shape makes no garbage.</summary>
public class DestroyGarbageTests
{
    private sealed class Hooked : Behaviour
    {
        public int Destroyed;

        protected override void OnDestroy() => Destroyed++;
    }

    private static GameObject Tree()
    {
        var root = new GameObject("root");
        root.AddComponent<Hooked>();
        var child = new GameObject("child", root.Transform);
        child.AddComponent<Hooked>();
        new GameObject("grandchild", child.Transform).AddComponent<Hooked>();
        return root;
    }

    [Fact]
    public void Destroying_a_second_tree_of_the_same_shape_makes_no_garbage()
    {
        using var host = new HeadlessHost();
        var first = Tree();
        var second = Tree();
        host.Step();
        EngineObject.Destroy(first);
        host.Step();

        var hook = second.GetComponent<Hooked>()!;
        // Requested before the first reading, so the measurement covers the frame and not the
        // request.
        EngineObject.Destroy(second);
        var before = GC.GetAllocatedBytesForCurrentThread();
        host.Step();
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(second.IsDestroyed);
        // Shows that the hook did run, as a frame that destroyed nothing could also allocate
        // nothing.
        Assert.Equal(1, hook.Destroyed);
        Assert.Equal(0, bytes);
    }
}
