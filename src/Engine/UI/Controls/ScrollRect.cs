/*
 * Turns pointer drags into changes of the content's AnchoredPosition and runs the motion that
 * follows release. The drag handlers record a start pair and place the content from it, while
 * LateUpdate applies glide, spring or clamping, measures the drag speed and raises OnValueChanged.
 * Both rely on ContentBounds, which measures the content in viewport space, and on
 * CalculateOffset, which turns that into a correction per axis. The velocity links the two phases:
 * it is sampled while dragging and spent afterwards. Setting a normalized position only moves the
 * content; listeners hear of it from LateUpdate.
 */
using System.Numerics;
using Zendu.Engine.Core;
using Zendu.Engine.Frame;
using Zendu.Engine.Input;
using Zendu.Engine.Math;
using Zendu.Engine.UI.Canvases;
using Zendu.Engine.UI.Graphics;
using Zendu.Engine.UI.Layout;
using Zendu.Engine.UI.Texts;

namespace Zendu.Engine.UI.Controls;

/// <summary>
/// A scroll area: dragging moves <see cref="Content"/> inside <see cref="Viewport"/> (its own
/// rectangle when none is set) horizontally and/or vertically; on release the content keeps
/// gliding (inertia) and, when elastic, springs back inside the edges. Normalized positions run
/// from 0 (content's left / bottom edge at the viewport's) to 1 (right / top edge at the viewport's).
/// The content is expected to be a child of the viewport, without rotation.
/// </summary>
public class ScrollRect : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    [SerializeField] private RectTransform? _content;
    [SerializeField] private RectTransform? _viewport;
    [SerializeField] private bool _horizontal = true;
    [SerializeField] private bool _vertical = true;
    [SerializeField] private MovementType _movementType = MovementType.Elastic;
    [SerializeField] private float _elasticity = 0.1f;
    [SerializeField] private bool _inertia = true;
    [SerializeField] private float _decelerationRate = 0.135f;

    private readonly UIValueEvent<Vector2> _onValueChanged = new();
    /// <summary>
    /// In AnchoredPosition units per second; LateUpdate sets an axis to zero once its speed falls
    /// below 1.
    /// </summary>
    private Vector2 _velocity;
    private bool _dragging;
    private Vector2 _pointerStart;
    private Vector2 _contentStart;
    private Vector2 _previousPosition;
    /// <summary>
    /// NaN means no position has been recorded yet, so the first one LateUpdate sees is stored
    /// without raising the event.
    /// </summary>
    private Vector2 _previousNormalized = new(float.NaN);

    public RectTransform? Content { get => _content; set => _content = value; }
    public RectTransform? Viewport { get => _viewport; set => _viewport = value; }
    public bool Horizontal { get => _horizontal; set => _horizontal = value; }
    public bool Vertical { get => _vertical; set => _vertical = value; }
    public MovementType MovementType { get => _movementType; set => _movementType = value; }
    /// <summary>Seconds the elastic spring-back takes, roughly.</summary>
    public float Elasticity { get => _elasticity; set => _elasticity = value; }
    public bool Inertia { get => _inertia; set => _inertia = value; }
    /// <summary>Share of the glide speed kept after one second.</summary>
    public float DecelerationRate { get => _decelerationRate; set => _decelerationRate = value; }
    public Vector2 Velocity { get => _velocity; set => _velocity = value; }
    public bool IsDragging => _dragging;

    /// <summary>Raised with the normalized position whenever the content moved.</summary>
    public UIValueEvent<Vector2> OnValueChanged => _onValueChanged;

    private RectTransform ViewRect => _viewport ?? Transform;

    public float HorizontalNormalizedPosition
    {
        get => GetNormalized(0);
        set => SetNormalized(value, 0);
    }

    public float VerticalNormalizedPosition
    {
        get => GetNormalized(1);
        set => SetNormalized(value, 1);
    }

    public Vector2 NormalizedPosition
    {
        get => new(GetNormalized(0), GetNormalized(1));
        set
        {
            SetNormalized(value.X, 0);
            SetNormalized(value.Y, 1);
        }
    }

    /// <summary>Stops the glide.</summary>
    public void StopMovement() => _velocity = Vector2.Zero;

    /// <summary>
    /// With a view from 0 to 200 and content from -50 to 350, 200 units are hidden and the result
    /// is (0 + 50) / 200 = 0.25.
    /// </summary>
    private float GetNormalized(int axis)
    {
        if (_content is null) return 0f;
        var view = ViewRect.Rect;
        var content = ContentBounds();
        var viewMin = RectTransformUtility.Get(view.min, axis);
        var contentMin = RectTransformUtility.Get(content.min, axis);
        var hidden = RectTransformUtility.Get(content.size, axis) - RectTransformUtility.Get(view.size, axis);
        // ContentBounds grows small content to the view's size, so nothing may be hidden; this
        // avoids dividing by zero and only tells which side the content lies on.
        if (hidden <= 0f) return viewMin > contentMin ? 1f : 0f;
        return (viewMin - contentMin) / hidden;
    }

    /// <summary>
    /// Inverse of GetNormalized: 0.25 with 200 units hidden puts the content's lower edge 50 below
    /// the view's. The value is not limited to 0..1, so one outside that range places the content
    /// past an edge.
    /// </summary>
    private void SetNormalized(float value, int axis)
    {
        if (_content is null) return;
        var view = ViewRect.Rect;
        var content = ContentBounds();
        var hidden = RectTransformUtility.Get(content.size, axis) - RectTransformUtility.Get(view.size, axis);
        var wantedMin = RectTransformUtility.Get(view.min, axis) - value * hidden;
        var delta = wantedMin - RectTransformUtility.Get(content.min, axis);
        if (MathF.Abs(delta) < 0.001f) return;
        var p = _content.AnchoredPosition;
        _content.AnchoredPosition = RectTransformUtility.With(p, axis, RectTransformUtility.Get(p, axis) + delta);
        // Ends the glide on this axis only, otherwise LateUpdate would carry the content away from
        // the position just set.
        _velocity = RectTransformUtility.With(_velocity, axis, 0f);
    }

    /// <summary>The content's rectangle in the viewport's local space, grown to the viewport's size when smaller (around its pivot).</summary>
    private Rect ContentBounds(Vector2 offset = default)
    {
        var content = _content!;
        var view = ViewRect;
        Span<Vector2> corners = stackalloc Vector2[4];
        content.GetWorldCorners(corners);
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var c in corners)
        {
            var local = view.InverseTransformPoint(c);
            min = Vector2.Min(min, local);
            max = Vector2.Max(max, local);
        }
        // The offset previews a move without making it. It is in AnchoredPosition units, which
        // match viewport space only while the content is an unrotated child of the viewport.
        min += offset;
        max += offset;
        var viewSize = view.Rect.size;
        var size = max - min;
        var pivot = content.Pivot;
        for (var axis = 0; axis < 2; axis++)
        {
            // Growing small content lets the edge tests treat it like content that fits exactly.
            // With a view of 200, content of 120 and pivot 0.25, the excess of 80 is split into 20
            // below and 60 above.
            var excess = RectTransformUtility.Get(viewSize, axis) - RectTransformUtility.Get(size, axis);
            if (excess <= 0f) continue;
            var p = RectTransformUtility.Get(pivot, axis);
            min = RectTransformUtility.With(min, axis, RectTransformUtility.Get(min, axis) - excess * p);
            max = RectTransformUtility.With(max, axis, RectTransformUtility.Get(max, axis) + excess * (1f - p));
        }
        return Rect.MinMax(min.X, min.Y, max.X, max.Y);
    }

    /// <summary>How far the content (moved by <paramref name="delta"/>) must move back to sit inside the viewport.</summary>
    private Vector2 CalculateOffset(Vector2 delta)
    {
        if (_movementType == MovementType.Unrestricted || _content is null) return Vector2.Zero;
        var view = ViewRect.Rect;
        var b = ContentBounds(delta);
        var offset = Vector2.Zero;
        if (_horizontal)
        {
            // The bounds are at least as large as the view, so a gap can open on one side at most.
            // Content from 30 to 430 in a view from 0 to 200 gives -30.
            if (b.xMin > view.xMin) offset.X = view.xMin - b.xMin;
            else if (b.xMax < view.xMax) offset.X = view.xMax - b.xMax;
        }
        if (_vertical)
        {
            if (b.yMin > view.yMin) offset.Y = view.yMin - b.yMin;
            else if (b.yMax < view.yMax) offset.Y = view.yMax - b.yMax;
        }
        return offset;
    }

    /// <summary>
    /// The pointer is measured against the viewport, which stays put while the content moves;
    /// measured against the content, each move would alter the next reading.
    /// </summary>
    private bool TryLocalPointer(PointerEventData e, out Vector2 local)
        => RectTransformUtility.ReferencePointToLocalPoint(ViewRect, e.Position, out local);

    public virtual void OnBeginDrag(PointerEventData eventData)
    {
        // The drag flag is set only after these checks pass, and OnDrag ignores events until then.
        if (eventData.Button != PointerButton.Left || _content is null || !IsActiveAndEnabled) return;
        if (!TryLocalPointer(eventData, out _pointerStart)) return;
        _velocity = Vector2.Zero;
        _contentStart = _content.AnchoredPosition;
        _dragging = true;
    }

    public virtual void OnDrag(PointerEventData eventData)
    {
        if (!_dragging || _content is null || !TryLocalPointer(eventData, out var local)) return;
        var drag = local - _pointerStart;
        // Computed from the start of the drag rather than added to the last position, so
        // resistance applied in one event does not build up in the next.
        var position = _contentStart + drag;
        var offset = CalculateOffset(position - _content.AnchoredPosition);
        // This puts the content exactly at the edge, which is the final place for Clamped; Elastic
        // then gives back part of the overshoot.
        position += offset;
        if (_movementType == MovementType.Elastic)
        {
            var viewSize = ViewRect.Rect.size;
            // The offset points back inside, so subtracting moves outwards again: pulled 100 past
            // the edge of a view 200 wide, the content shows about 43 past it.
            if (offset.X != 0f) position.X -= ScrollMath.RubberDelta(offset.X, viewSize.X);
            if (offset.Y != 0f) position.Y -= ScrollMath.RubberDelta(offset.Y, viewSize.Y);
        }
        SetContentPosition(position);
    }

    public virtual void OnEndDrag(PointerEventData eventData)
    {
        // The velocity is kept, as LateUpdate uses it for the glide after release.
        if (eventData.Button == PointerButton.Left) _dragging = false;
    }

    private void SetContentPosition(Vector2 position)
    {
        var c = _content!;
        var p = c.AnchoredPosition;
        // A switched-off axis keeps its current value, whatever the drag, glide or spring worked
        // out for it.
        if (!_horizontal) position.X = p.X;
        if (!_vertical) position.Y = p.Y;
        if (position != p) c.AnchoredPosition = position;
    }

    protected override void OnEnable()
    {
        if (_content is null) return;
        // Takes the present place as the baseline, so moves made while disabled raise no event and
        // do not count as drag speed.
        _previousPosition = _content.AnchoredPosition;
        _previousNormalized = NormalizedPosition;
    }

    protected override void OnDisable()
    {
        _dragging = false;
        _velocity = Vector2.Zero;
    }

    /// <summary>Frames are needed while a drag, a glide or a spring back is under way.</summary>
    protected internal override void ReportActivity(FrameActivity activity)
    {
        // The cheap tests come first; the offset, which needs the content's corners, is worked out
        // only when there is neither drag nor velocity.
        if (_content is not null && (_dragging || _velocity != Vector2.Zero || CalculateOffset(Vector2.Zero) != Vector2.Zero)) activity.KeepAwake();
    }

    protected override void LateUpdate()
    {
        if (_content is null) return;
        var dt = Host.Time.UnscaledDeltaTime;
        var offset = CalculateOffset(Vector2.Zero);
        // Motion waits while a drag holds the content, and a zero time step is left out here and
        // below, where it would be a divisor.
        if (!_dragging && dt > 0f && (offset != Vector2.Zero || _velocity != Vector2.Zero))
        {
            var position = _content.AnchoredPosition;
            for (var axis = 0; axis < 2; axis++)
            {
                var o = RectTransformUtility.Get(offset, axis);
                var v = RectTransformUtility.Get(_velocity, axis);
                var p = RectTransformUtility.Get(position, axis);
                if (_movementType == MovementType.Elastic && o != 0f)
                {
                    // The target is the current position plus the correction, that is, the edge
                    // itself; the velocity goes in and out, so a glide that crosses the edge runs
                    // smoothly into the spring.
                    p = ScrollMath.SmoothDamp(p, p + o, ref v, _elasticity, dt);
                    if (MathF.Abs(v) < 1f) v = 0f;
                }
                else if (_inertia)
                {
                    // The power makes the decay independent of frame rate: at 0.135, a speed of
                    // 1000 falls to 135 after one second, whether in one step or many.
                    v *= MathF.Pow(_decelerationRate, dt);
                    // Decay alone only approaches zero, and any remaining velocity would make
                    // ReportActivity keep frames coming.
                    if (MathF.Abs(v) < 1f) v = 0f;
                    p += v * dt;
                }
                else
                {
                    v = 0f;
                }
                position = RectTransformUtility.With(position, axis, p);
                _velocity = RectTransformUtility.With(_velocity, axis, v);
            }
            // The glide may have run past an edge in this step, so the new position is corrected
            // before it is applied.
            if (_movementType == MovementType.Clamped) position += CalculateOffset(position - _content.AnchoredPosition);
            SetContentPosition(position);
        }
        if (_dragging && _inertia && dt > 0f)
        {
            var v = (_content.AnchoredPosition - _previousPosition) / dt;
            // Blends the speed over several frames so one jerky frame does not decide the glide: a
            // step of 0.02 s takes 20% of the new speed, and 0.1 s or more takes all of it.
            _velocity = Vector2.Lerp(_velocity, v, MathF.Min(1f, dt * 10f));
        }
        // Stored after this frame's motion, so the next speed sample covers only what moves the
        // content from here on.
        _previousPosition = _content.AnchoredPosition;
        var normalized = NormalizedPosition;
        if (float.IsNaN(_previousNormalized.X))
        {
            // Content set after the area was enabled: take its place as the start, not as a move.
            _previousNormalized = normalized;
        }
        else if (normalized != _previousNormalized)
        {
            // Stored before the listeners run, so if one of them moves the content, the next
            // LateUpdate sees a difference and raises the event again.
            _previousNormalized = normalized;
            _onValueChanged.Invoke(normalized);
        }
    }
}
