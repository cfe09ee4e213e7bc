/*
 * Checks the arithmetic that turns anchors, pivot, size delta, offsets, scale and rotation into
 * world positions, and how reparenting and sibling moves change a transform. Tests read the
 * results straight after setting the properties, with no frame step, and compare them with figures
 * worked out by hand. The rectangle tests hang a child under Parent(), whose lower-left corner is
 * the world origin, and read it back through WorldRect.
 */
using System.Numerics;
using Zendu.Engine.Core;
using Zendu.Engine.Frame;
using Zendu.Engine.Math;

namespace Zendu.Engine.Tests.UI;

public class RectTransformMathTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>A root covering (0, 0)-(400, 300) in world space, y up.</summary>
    private static RectTransform Parent()
    {
        var p = new GameObject("parent").Transform;
        p.SizeDelta = new Vector2(400f, 300f);
        p.AnchoredPosition = new Vector2(200f, 150f);
        return p;
    }

    /// <summary>
    /// Takes corner 0 as the minimum and corner 2 as the maximum, which holds only while the
    /// rectangle is not rotated or flipped.
    /// </summary>
    private static Rect WorldRect(RectTransform t)
    {
        Span<Vector2> c = stackalloc Vector2[4];
        t.GetWorldCorners(c);
        return Rect.MinMax(c[0].X, c[0].Y, c[2].X, c[2].Y);
    }

    /// <summary>
    /// Values run anchor min, anchor max, pivot, size delta, position, expected. The size is the
    /// anchor span plus the size delta: 400 - 40 = 360 wide when stretched. The position moves the
    /// pivot away from the anchors: (200, 150) + (30, -40) puts a top-left pivot at (230, 110), so
    /// a 100 x 50 box covers 230 to 330 and 60 to 110.
    /// </summary>
    public static TheoryData<string, Vector2, Vector2, Vector2, Vector2, Vector2, Rect> Placements => new()
    {
        { "centred", new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), new(100, 50), new(0, 0), Rect.MinMax(150, 125, 250, 175) },
        { "centre anchor, top-left pivot, moved", new(0.5f, 0.5f), new(0.5f, 0.5f), new(0, 1), new(100, 50), new(30, -40), Rect.MinMax(230, 60, 330, 110) },
        { "stretched with a negative size delta", new(0, 0), new(1, 1), new(0.5f, 0.5f), new(-40, -60), new(0, 0), Rect.MinMax(20, 30, 380, 270) },
        { "top-left corner", new(0, 1), new(0, 1), new(0, 1), new(100, 50), new(10, -10), Rect.MinMax(10, 240, 110, 290) },
        { "bottom-right corner", new(1, 0), new(1, 0), new(1, 0), new(50, 50), new(-5, 5), Rect.MinMax(345, 5, 395, 55) },
        { "horizontal stretch, moved up", new(0, 0.5f), new(1, 0.5f), new(0.5f, 0.5f), new(-100, 80), new(0, 20), Rect.MinMax(50, 130, 350, 210) },
        { "stretch with an off-centre pivot", new(0, 0), new(1, 1), new(0, 0), new(-100, -100), new(10, 10), Rect.MinMax(10, 10, 310, 210) },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void Anchors_pivot_size_and_position_place_the_rectangle(string _, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 sizeDelta, Vector2 position, Rect expected)
    {
        var child = new GameObject("child", Parent()).Transform;
        child.AnchorMin = anchorMin;
        child.AnchorMax = anchorMax;
        child.Pivot = pivot;
        child.SizeDelta = sizeDelta;
        child.AnchoredPosition = position;

        Assert.Equal(expected, WorldRect(child));
    }

    /// <summary>
    /// Arguments are the anchors, the two offsets, then the expected edges. An edge is its anchor
    /// line plus its offset: stretched, the right edge lies at 400 - 30 = 370; with centred
    /// anchors, the left edge lies at 200 - 50 = 150.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 10f, 20f, -30f, -40f, 10f, 20f, 370f, 260f)]
    [InlineData(0f, 0f, 0f, 0f, 0f, 0f, 0f, 0f, 400f, 300f)]
    [InlineData(0.5f, 0.5f, -50f, -25f, 50f, 25f, 150f, 125f, 250f, 175f)]
    public void Offsets_set_the_edges_against_the_anchors(float aMin, float aMax, float minX, float minY, float maxX, float maxY,
        float xMin, float yMin, float xMax, float yMax)
    {
        var child = new GameObject("child", Parent()).Transform;
        child.AnchorMin = new Vector2(aMin);
        // An aMax of 0 stands for 1, so the first two rows stretch over the whole parent.
        child.AnchorMax = new Vector2(aMax == 0f ? 1f : aMax);
        child.OffsetMin = new Vector2(minX, minY);
        child.OffsetMax = new Vector2(maxX, maxY);

        Assert.Equal(Rect.MinMax(xMin, yMin, xMax, yMax), WorldRect(child));
        Assert.Equal(new Vector2(minX, minY), child.OffsetMin);
        Assert.Equal(new Vector2(maxX, maxY), child.OffsetMax);
    }

    /// <summary>
    /// The parent's pivot is at the world origin, so the child's world position is its offset
    /// scaled and turned: (10, 5) times 3 is (30, 15), and half a turn makes it (-30, -15).
    /// </summary>
    public static TheoryData<string, float, float, Vector2, Vector2> NestedPoints => new()
    {
        // parent scale, parent rotation, child anchored position -> child pivot in world space
        { "scaled parent doubles the offset", 2f, 0f, new(10, 0), new(20, 0) },
        { "rotated parent turns the offset counter-clockwise", 1f, 90f, new(10, 0), new(0, 10) },
        { "scale and rotation compose", 3f, 180f, new(10, 5), new(-30, -15) },
    };

    [Theory]
    [MemberData(nameof(NestedPoints))]
    public void Nested_transforms_compose_scale_rotation_and_position(string _, float scale, float rotation, Vector2 childPos, Vector2 expected)
    {
        var parent = new GameObject("p").Transform;
        parent.LocalScale = new Vector3(scale, scale, 1f);
        parent.LocalRotationZ = rotation;
        var child = new GameObject("c", parent).Transform;
        child.AnchoredPosition = childPos;

        var world = child.WorldPosition;
        Assert.Equal(expected.X, world.X, 3);
        Assert.Equal(expected.Y, world.Y, 3);
        // The way back must undo both scale and rotation; three decimals leave room for
        // floating-point rounding.
        var back = parent.InverseTransformPoint(world);
        Assert.Equal(childPos.X, back.X, 3);
        Assert.Equal(childPos.Y, back.Y, 3);
    }

    /// <summary>
    /// The child covers (50, 50) to (350, 250). The grandchild adds (10, 20) at the lower left
    /// only, so its upper right corner stays on the child's.
    /// </summary>
    [Fact]
    public void A_grandchild_stretched_in_a_stretched_child_follows_both_margins()
    {
        var child = new GameObject("c", Parent()).Transform;
        child.Stretch();
        child.OffsetMin = new Vector2(50f, 50f);
        child.OffsetMax = new Vector2(-50f, -50f);
        var grandchild = new GameObject("g", child).Transform;
        grandchild.Stretch();
        grandchild.OffsetMin = new Vector2(10f, 20f);

        Assert.Equal(Rect.MinMax(60, 70, 350, 250), WorldRect(grandchild));
    }

    /// <summary>
    /// Keeping the world place solves for the local one: ((50, 60) - (100, 100)) / 2 = (-25, -20).
    /// Keeping the local values gives (100, 100) + 2 x (50, 60) = (200, 220) and takes on the
    /// parent's scale of 2.
    /// </summary>
    public static TheoryData<bool, Vector2, Vector2, Vector2> Reparenting => new()
    {
        // keep world?, expected world position, expected anchored position, expected lossy scale
        { true, new(50, 60), new(-25, -20), new(1, 1) },
        { false, new(200, 220), new(50, 60), new(2, 2) },
    };

    [Theory]
    [MemberData(nameof(Reparenting))]
    public void SetParent_keeps_the_world_placement_or_the_local_values(bool worldPositionStays, Vector2 world, Vector2 anchored, Vector2 lossyScale)
    {
        var target = new GameObject("target").Transform;
        target.LocalScale = new Vector3(2f, 2f, 1f);
        target.AnchoredPosition = new Vector2(100f, 100f);
        var moved = new GameObject("moved").Transform;
        moved.AnchoredPosition = new Vector2(50f, 60f);

        moved.SetParent(target, worldPositionStays);

        Assert.Equal(world, moved.WorldPosition);
        Assert.Equal(anchored, moved.AnchoredPosition);
        Assert.Equal(lossyScale, moved.LossyScale);
        Assert.Same(target, moved.Parent);
    }

    [Fact]
    public void Sibling_order_moves_children_and_roots()
    {
        var parent = new GameObject("p").Transform;
        var a = new GameObject("a", parent).Transform;
        var b = new GameObject("b", parent).Transform;
        var c = new GameObject("c", parent).Transform;

        // From a, b, c the first move gives c, a, b and the second gives c, b, a.
        c.SetAsFirstSibling();
        a.SetAsLastSibling();
        Assert.Equal(new[] { "c", "b", "a" }, Enumerable.Range(0, parent.ChildCount).Select(i => parent.GetChild(i).Name));
        // An index past the end is cut down to the last place, here 2 with three children.
        b.SetSiblingIndex(99);
        Assert.Equal(2, b.GetSiblingIndex());
        Assert.Equal(0, c.GetSiblingIndex());
    }

    [Fact]
    public void World_rotation_and_direction_follow_the_parents()
    {
        var parent = new GameObject("p").Transform;
        parent.LocalRotationZ = 30f;
        var child = new GameObject("c", parent).Transform;

        // The setter takes off the parent's 30 degrees, which leaves 60 as the local rotation. A
        // quarter turn counter-clockwise brings up from (0, 1) to (-1, 0).
        child.WorldRotationZ = 90f;

        Assert.Equal(60f, child.LocalRotationZ, 3);
        Assert.Equal(-1f, child.Up.X, 3);
        Assert.Equal(0f, child.Up.Y, 3);
    }
}
