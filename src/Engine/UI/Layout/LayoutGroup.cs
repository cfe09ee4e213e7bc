/*
 * Measures and places children one axis at a time, 0 being horizontal and 1 vertical.
 * CalculateLayoutInput turns the children's sizes into the group's totals, which its own parent
 * can read through ILayoutElement. SetLayout then lets Place work out positions from those totals
 * and writes them to the children. Measuring therefore has to come before placing, and the
 * horizontal measure before the vertical one, because it also gathers the child list both share. A
 * hash per axis lets an unforced pass skip the writes when the result is the same.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using Zendu.Engine.Core;
using Zendu.Engine.Frame;
using Zendu.Engine.UI.Canvases;
using Zendu.Engine.UI.Controls;
using Zendu.Engine.UI.Graphics;
using Zendu.Engine.UI.Texts;

namespace Zendu.Engine.UI.Layout;

/// <summary>
/// Places its active children in a row or a column: padding, spacing, child alignment, and per
/// axis whether it sets the children's sizes (from their min / preferred / flexible sizes) and
/// whether spare room is shared out among them. Children that a layout element marks as ignored
/// are left alone. Placements are written when they change (or when the group is enabled,
/// changed or rebuilt), so children moved by an animation keep their place until then.
/// </summary>
public abstract class LayoutGroup : Behaviour, ILayoutElement
{
    internal override TreeRoles Roles => TreeRoles.LayoutController;

    [SerializeField] private RectOffset _padding = new();
    [SerializeField] private TextAnchor _childAlignment = TextAnchor.UpperLeft;
    [SerializeField] private float _spacing;
    [SerializeField] private bool _childControlWidth = true;
    [SerializeField] private bool _childControlHeight = true;
    [SerializeField] private bool _childForceExpandWidth = true;
    [SerializeField] private bool _childForceExpandHeight = true;
    [SerializeField] private bool _childScaleWidth;
    [SerializeField] private bool _childScaleHeight;
    [SerializeField] private bool _reverseArrangement;

    /// <summary>
    /// The active children that take part in layout, in tree order. Placements are matched to it by
    /// index.
    /// </summary>
    private readonly List<RectTransform> _children = new();
    /// <summary>
    /// Totals from the last measure, X for horizontal and Y for vertical. Minimum and preferred
    /// include the padding; flexible does not.
    /// </summary>
    private Vector2 _totalMin;
    private Vector2 _totalPreferred;
    private Vector2 _totalFlexible;
    /// <summary>
    /// Hash of the placements last written, indexed by axis.
    /// </summary>
    private readonly int[] _appliedHash = new int[2];
    /// <summary>
    /// Makes an unforced SetLayout write even when the hash matches. The setters and OnEnable raise
    /// it; this class does not clear it.
    /// </summary>
    internal bool dirty = true;

    // One placement per child for the axis being laid out. Each group keeps its own: hosts on
    // other threads (tests, tools) lay out at the same time as this one.
    private (float position, float size, bool setSize)[] _placements = new (float, float, bool)[4];

    /// <summary>True for a column (vertical group), false for a row.</summary>
    protected abstract bool IsVertical { get; }

    /// <summary>
    /// A null is replaced by a new RectOffset, because measuring and placing read the padding
    /// without a null check.
    /// </summary>
    public RectOffset Padding { get => _padding; set { _padding = value ?? new RectOffset(); dirty = true; } }
    public TextAnchor ChildAlignment { get => _childAlignment; set { _childAlignment = value; dirty = true; } }
    public float Spacing { get => _spacing; set { _spacing = value; dirty = true; } }
    public bool ChildControlWidth { get => _childControlWidth; set { _childControlWidth = value; dirty = true; } }
    public bool ChildControlHeight { get => _childControlHeight; set { _childControlHeight = value; dirty = true; } }
    public bool ChildForceExpandWidth { get => _childForceExpandWidth; set { _childForceExpandWidth = value; dirty = true; } }
    public bool ChildForceExpandHeight { get => _childForceExpandHeight; set { _childForceExpandHeight = value; dirty = true; } }
    public bool ChildScaleWidth { get => _childScaleWidth; set { _childScaleWidth = value; dirty = true; } }
    public bool ChildScaleHeight { get => _childScaleHeight; set { _childScaleHeight = value; dirty = true; } }
    public bool ReverseArrangement { get => _reverseArrangement; set { _reverseArrangement = value; dirty = true; } }

    /// <summary>
    /// These return the stored totals without measuring, so a nested group has to be measured
    /// before its parent.
    /// </summary>
    public float MinWidth => _totalMin.X;
    public float PreferredWidth => _totalPreferred.X;
    public float FlexibleWidth => _totalFlexible.X;
    public float MinHeight => _totalMin.Y;
    public float PreferredHeight => _totalPreferred.Y;
    public float FlexibleHeight => _totalFlexible.Y;
    public int LayoutPriority => 0;

    protected override void OnEnable()
    {
        // The hash only remembers what was last written, so it would not notice children that
        // moved while the group was disabled.
        dirty = true;
        Host.GetSystem<LayoutSystem>();
    }

    /// <summary>Works out the group's own sizes along the horizontal axis from its children's (children first).</summary>
    public void CalculateLayoutInputHorizontal() => CalculateLayoutInput(0);
    /// <summary>
    /// Works on the child list gathered by the horizontal call, so that one has to run first.
    /// </summary>
    public void CalculateLayoutInputVertical() => CalculateLayoutInput(1);

    /// <summary>Places the children along the horizontal axis now.</summary>
    public void SetLayoutHorizontal() => SetLayout(0, force: true);
    /// <summary>
    /// Gathers the children again but does not measure them; the totals are those of the last
    /// CalculateLayoutInput for this axis.
    /// </summary>
    public void SetLayoutVertical() => SetLayout(1, force: true);

    internal void CalculateLayoutInput(int axis)
    {
        if (axis == 0) CollectChildren();
        var main = IsMainAxis(axis);
        var padding = axis == 0 ? _padding.Horizontal : _padding.Vertical;
        var control = axis == 0 ? _childControlWidth : _childControlHeight;
        var expand = axis == 0 ? _childForceExpandWidth : _childForceExpandHeight;
        var useScale = axis == 0 ? _childScaleWidth : _childScaleHeight;
        // Starting from the padding means a group without children still asks for room for its
        // padding.
        float totalMin = padding, totalPreferred = padding, totalFlexible = 0f;
        foreach (var child in _children)
        {
            ChildSizes(child, axis, control, expand, out var min, out var preferred, out var flexible);
            // Sizes are scaled here just as Place scales the distance it advances per child, so
            // the totals match the room really used.
            var scale = useScale ? RectTransformUtility.Get(new Vector2(child.LocalScale.X, child.LocalScale.Y), axis) : 1f;
            min *= scale;
            preferred *= scale;
            flexible *= scale;
            // Along the main axis sizes add up; across it the largest child decides. A row with
            // padding 10 + 10, spacing 5 and minimum widths 30 and 50 reaches 20 + 35 + 55 = 110,
            // and 105 once the spacing after the last child is taken off.
            if (main)
            {
                totalMin += min + _spacing;
                totalPreferred += preferred + _spacing;
                totalFlexible += flexible;
            }
            else
            {
                totalMin = MathF.Max(totalMin, min + padding);
                totalPreferred = MathF.Max(totalPreferred, preferred + padding);
                totalFlexible = MathF.Max(totalFlexible, flexible);
            }
        }
        if (main && _children.Count > 0)
        {
            totalMin -= _spacing;
            totalPreferred -= _spacing;
        }
        // Keeps preferred from falling below minimum, so the range Place interpolates over is
        // never negative.
        totalPreferred = MathF.Max(totalMin, totalPreferred);
        _totalMin = RectTransformUtility.With(_totalMin, axis, totalMin);
        _totalPreferred = RectTransformUtility.With(_totalPreferred, axis, totalPreferred);
        _totalFlexible = RectTransformUtility.With(_totalFlexible, axis, totalFlexible);
    }

    internal void SetLayout(int axis, bool force)
    {
        if (force) CollectChildren();
        var n = _children.Count;
        // The array grows at least twofold and is not shrunk, so entries from n on may be stale;
        // the loops below stop at n.
        if (_placements.Length < n) _placements = new (float, float, bool)[System.Math.Max(n, _placements.Length * 2)];
        Place(axis);
        var hash = new HashCode();
        for (var i = 0; i < n; i++)
        {
            // The child's identity is hashed too, so swapping in another child at the same
            // placement still causes a write.
            hash.Add(RuntimeHelpers.GetHashCode(_children[i]));
            hash.Add(_placements[i]);
        }
        var h = hash.ToHashCode();
        // This compares computed placements, not where the children are now. The own size of an
        // uncontrolled child is part of its placement, so resizing that child does cause a write.
        if (!force && !dirty && h == _appliedHash[axis]) return;
        _appliedHash[axis] = h;
        var edge = axis == 0 ? RectTransformEdge.Left : RectTransformEdge.Top;
        for (var i = 0; i < n; i++)
        {
            var (position, size, _) = _placements[i];
            // The size is written for uncontrolled children as well, but theirs is the size they
            // already had.
            RectTransformUtility.SetInsetAndSizeFromParentEdge(_children[i], edge, position, size);
        }
    }

    /// <summary>
    /// Fills the first n placements from the group's current size and touches no child. Across the
    /// main axis each child is aligned alone; along it a running position moves from child to
    /// child.
    /// </summary>
    private void Place(int axis)
    {
        var size = RectTransformUtility.Get(Transform.Rect.size, axis);
        var control = axis == 0 ? _childControlWidth : _childControlHeight;
        var expand = axis == 0 ? _childForceExpandWidth : _childForceExpandHeight;
        var useScale = axis == 0 ? _childScaleWidth : _childScaleHeight;
        var alignment = AlignmentOnAxis(axis);
        var n = _children.Count;
        if (!IsMainAxis(axis))
        {
            var inner = size - (axis == 0 ? _padding.Horizontal : _padding.Vertical);
            for (var i = 0; i < n; i++)
            {
                var child = _children[i];
                ChildSizes(child, axis, control, expand, out var min, out var preferred, out var flexible);
                var scale = ScaleOf(child, axis, useScale);
                // A flexible child may take the whole inner size, while a fixed one stops at its
                // preferred size. With inner size 80, minimum 20 and preferred 50, the fixed child
                // gets 50 and a flexible one 80.
                var required = System.Math.Clamp(inner, min, flexible > 0f ? size : preferred);
                var start = StartOffset(axis, required * scale);
                if (control)
                {
                    _placements[i] = (start, required, true);
                }
                else
                {
                    var own = CurrentSize(child, axis);
                    // The child keeps its size and is aligned inside its slot: a slot of 100, an
                    // own size of 40 and alignment 0.5 move it 30 from the start.
                    _placements[i] = (start + (required - own) * scale * alignment, own, false);
                }
            }
            return;
        }

        var pos = axis == 0 ? _padding.Left : _padding.Top;
        var totalPreferred = RectTransformUtility.Get(_totalPreferred, axis);
        var totalMin = RectTransformUtility.Get(_totalMin, axis);
        var totalFlexible = RectTransformUtility.Get(_totalFlexible, axis);
        var flexibleMultiplier = 0f;
        var surplus = size - totalPreferred;
        if (surplus > 0f)
        {
            // Without flexible children the whole run is aligned as one block; the padding is
            // subtracted because StartOffset adds it again. Otherwise the surplus is shared by
            // weight: 60 spare units over weights 1 and 2 give a multiplier of 20, so 20 and 40
            // extra.
            if (totalFlexible == 0f) pos = StartOffset(axis, totalPreferred - (axis == 0 ? _padding.Horizontal : _padding.Vertical));
            else flexibleMultiplier = surplus / totalFlexible;
        }
        // Between the totals, children shrink from preferred towards minimum together: totals of
        // 100 and 200 in a size of 150 give 0.5. Below the minimum total it stays 0, so the
        // children keep their minimum and run past the edge.
        var minMaxLerp = totalMin != totalPreferred ? System.Math.Clamp((size - totalMin) / (totalPreferred - totalMin), 0f, 1f) : 0f;
        for (var k = 0; k < n; k++)
        {
            // Reversing changes the order of the walk only; the placement is still stored at the
            // child's own index.
            var i = _reverseArrangement ? n - 1 - k : k;
            var child = _children[i];
            ChildSizes(child, axis, control, expand, out var min, out var preferred, out var flexible);
            var scale = ScaleOf(child, axis, useScale);
            var childSize = float.Lerp(min, preferred, minMaxLerp) + flexible * flexibleMultiplier;
            if (control)
            {
                _placements[i] = (pos, childSize, true);
            }
            else
            {
                var own = CurrentSize(child, axis);
                _placements[i] = (pos + (childSize - own) * alignment * scale, own, false);
            }
            pos += childSize * scale + _spacing;
        }
    }

    private bool IsMainAxis(int axis) => IsVertical == (axis == 1);

    /// <summary>
    /// Reads the anchor as a cell in a grid of three columns, counted row by row. Value 5 is column
    /// 2 and row 1, giving 1 horizontally and 0.5 vertically. The row uses integer division before
    /// the multiplication.
    /// </summary>
    private float AlignmentOnAxis(int axis) => axis == 0 ? (int)_childAlignment % 3 * 0.5f : (int)_childAlignment / 3 * 0.5f;

    /// <summary>
    /// Gives the inset at which content of this size starts. In a size of 200 with padding 10 + 10,
    /// content of 100 leaves 80, so centring starts it at 10 + 40 = 50. Content that is too large
    /// makes the surplus negative and moves the start back unless the alignment is 0.
    /// </summary>
    private float StartOffset(int axis, float requiredWithoutPadding)
    {
        var padding = axis == 0 ? _padding.Horizontal : _padding.Vertical;
        var available = RectTransformUtility.Get(Transform.Rect.size, axis);
        var surplus = available - (requiredWithoutPadding + padding);
        return (axis == 0 ? _padding.Left : _padding.Top) + surplus * AlignmentOnAxis(axis);
    }

    private static float ScaleOf(RectTransform child, int axis, bool useScale)
        => useScale ? (axis == 0 ? child.LocalScale.X : child.LocalScale.Y) : 1f;

    private static float CurrentSize(RectTransform child, int axis) => RectTransformUtility.Get(child.Rect.size, axis);

    private static void ChildSizes(RectTransform child, int axis, bool control, bool expand, out float min, out float preferred, out float flexible)
    {
        if (!control)
        {
            // The group may not resize this child, so its current size serves as both minimum and
            // preferred and it cannot be squeezed.
            min = CurrentSize(child, axis);
            preferred = min;
            flexible = 0f;
        }
        else
        {
            min = LayoutUtility.GetMinSize(child, axis);
            preferred = LayoutUtility.GetPreferredSize(child, axis);
            flexible = LayoutUtility.GetFlexibleSize(child, axis);
        }
        // Expanding gives each child a weight of at least 1, so all share the spare room; a larger
        // weight such as 3 is kept.
        if (expand) flexible = MathF.Max(flexible, 1f);
    }

    private void CollectChildren()
    {
        _children.Clear();
        var children = Transform.children;
        for (var i = 0; i < children.Count; i++)
        {
            var c = children[i];
            if (!c.GameObject.ActiveInHierarchy || LayoutUtility.IgnoresLayout(c)) continue;
            _children.Add(c);
        }
    }
}
