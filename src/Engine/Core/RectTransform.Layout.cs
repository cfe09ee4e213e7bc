using System.Numerics;
using Zendu.Engine.Math;

namespace Zendu.Engine.Core;

/// <summary>
/// Rectangle layout values, in the parent's units with y up: anchors and pivot are fractions of the
/// parent's rectangle and of this one; the anchored position places the pivot relative to the anchor
/// reference point; the size delta is the size beyond the anchors' span.
/// </summary>
public sealed partial class RectTransform
{
    [SerializeField] private Vector2 _anchorMin = new(0.5f, 0.5f);
    [SerializeField] private Vector2 _anchorMax = new(0.5f, 0.5f);
    [SerializeField] private Vector2 _pivot = new(0.5f, 0.5f);
    [SerializeField] private Vector2 _sizeDelta = new(100f, 100f);
    [SerializeField] private Vector3 _anchoredPosition3D;
    [SerializeField] private Vector3 _localScale = Vector3.One;
    [SerializeField] private float _localRotationZ;

    public Vector2 AnchorMin { get => _anchorMin; set => SetLook(ref _anchorMin, value); }
    public Vector2 AnchorMax { get => _anchorMax; set => SetLook(ref _anchorMax, value); }
    public Vector2 Pivot { get => _pivot; set => SetLook(ref _pivot, value); }
    public Vector2 SizeDelta { get => _sizeDelta; set => SetLook(ref _sizeDelta, value); }
    public Vector3 AnchoredPosition3D { get => _anchoredPosition3D; set => SetLook(ref _anchoredPosition3D, value); }

    public Vector2 AnchoredPosition
    {
        get => new(_anchoredPosition3D.X, _anchoredPosition3D.Y);
        set => SetLook(ref _anchoredPosition3D, new Vector3(value.X, value.Y, _anchoredPosition3D.Z));
    }

    public Vector3 LocalScale { get => _localScale; set => SetLook(ref _localScale, value); }

    /// <summary>Rotation about the screen's z axis, in degrees, counter-clockwise.</summary>
    public float LocalRotationZ { get => _localRotationZ; set => SetLook(ref _localRotationZ, value); }

    /// <summary>Anchors both at one point.</summary>
    public void SetAnchors(Vector2 anchor)
    {
        AnchorMin = anchor;
        AnchorMax = anchor;
    }

    /// <summary>Stretches over the whole parent with no margin.</summary>
    public void Stretch()
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        SizeDelta = Vector2.Zero;
        AnchoredPosition3D = Vector3.Zero;
    }

    /// <summary>The size of the parent's rectangle; a root uses its own size delta as its rectangle.</summary>
    private Vector2 ParentSize => _parent?.Rect.size ?? Vector2.Zero;

    /// <summary>This rectangle in its own local space, relative to its pivot.</summary>
    public Rect Rect
    {
        get
        {
            var size = _parent is null ? _sizeDelta : ParentSize * (_anchorMax - _anchorMin) + _sizeDelta;
            return new Rect(-_pivot.X * size.X, -_pivot.Y * size.Y, size.X, size.Y);
        }
    }

    /// <summary>Lower-left corner offset from the lower-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - _sizeDelta * _pivot;
        set
        {
            var offsetMax = OffsetMax;
            SizeDelta = offsetMax - value;
            AnchoredPosition = value + _sizeDelta * _pivot;
        }
    }

    /// <summary>Upper-right corner offset from the upper-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + _sizeDelta * (Vector2.One - _pivot);
        set
        {
            var offsetMin = OffsetMin;
            SizeDelta = value - offsetMin;
            AnchoredPosition = offsetMin + _sizeDelta * _pivot;
        }
    }

    /// <summary>The pivot's position in the parent's local space (pivot of the parent at the origin).</summary>
    public Vector2 LocalPosition
    {
        get
        {
            if (_parent is null) return AnchoredPosition;
            var pr = _parent.Rect;
            var anchorRef = new Vector2(
                pr.x + pr.width * (_anchorMin.X + (_anchorMax.X - _anchorMin.X) * _pivot.X),
                pr.y + pr.height * (_anchorMin.Y + (_anchorMax.Y - _anchorMin.Y) * _pivot.Y));
            return anchorRef + AnchoredPosition;
        }
    }
}
