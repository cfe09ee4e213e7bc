using System.Numerics;

namespace Zendu.Engine.Core;

/// <summary>World placement: the transforms of all parents composed, with y up.</summary>
public sealed partial class RectTransform
{
    /// <summary>Maps a point of this object's local space (pivot at the origin) to the parent's local space.</summary>
    public Matrix3x2 LocalToParentMatrix =>
        Matrix3x2.CreateScale(_localScale.X, _localScale.Y)
        * Matrix3x2.CreateRotation(_localRotationZ * MathF.PI / 180f)
        * Matrix3x2.CreateTranslation(LocalPosition);

    /// <summary>Maps a point of this object's local space to world space.</summary>
    public Matrix3x2 LocalToWorldMatrix
    {
        get
        {
            var m = LocalToParentMatrix;
            for (var p = _parent; p is not null; p = p._parent)
                m *= p.LocalToParentMatrix;
            return m;
        }
    }

    /// <summary>The pivot's position in world space.</summary>
    public Vector2 WorldPosition
    {
        get => TransformPoint(Vector2.Zero);
        set
        {
            var inParent = _parent is null ? value : _parent.InverseTransformPoint(value);
            var delta = inParent - LocalPosition;
            AnchoredPosition += delta;
        }
    }

    /// <summary>Scale of this object in world space, parents included.</summary>
    public Vector2 LossyScale
    {
        get
        {
            var s = new Vector2(_localScale.X, _localScale.Y);
            for (var p = _parent; p is not null; p = p._parent)
                s *= new Vector2(p._localScale.X, p._localScale.Y);
            return s;
        }
    }

    public Vector2 TransformPoint(Vector2 local) => Vector2.Transform(local, LocalToWorldMatrix);

    public Vector2 InverseTransformPoint(Vector2 world)
        => Matrix3x2.Invert(LocalToWorldMatrix, out var inv) ? Vector2.Transform(world, inv) : Vector2.Zero;

    /// <summary>The four corners of the rectangle in world space: bottom-left, top-left, top-right, bottom-right.</summary>
    public void GetWorldCorners(Span<Vector2> corners)
    {
        var r = Rect;
        var m = LocalToWorldMatrix;
        corners[0] = Vector2.Transform(new Vector2(r.xMin, r.yMin), m);
        corners[1] = Vector2.Transform(new Vector2(r.xMin, r.yMax), m);
        corners[2] = Vector2.Transform(new Vector2(r.xMax, r.yMax), m);
        corners[3] = Vector2.Transform(new Vector2(r.xMax, r.yMin), m);
    }

    private (Vector2 position, Vector2 scale, float rotation) CaptureWorldPlacement()
    {
        var rotation = _localRotationZ;
        for (var p = _parent; p is not null; p = p._parent) rotation += p._localRotationZ;
        return (WorldPosition, LossyScale, rotation);
    }

    private void RestoreWorldPlacement((Vector2 position, Vector2 scale, float rotation) keep)
    {
        var parentScale = _parent?.LossyScale ?? Vector2.One;
        var parentRotation = 0f;
        for (var p = _parent; p is not null; p = p._parent) parentRotation += p._localRotationZ;
        _localScale = new Vector3(
            parentScale.X == 0 ? keep.scale.X : keep.scale.X / parentScale.X,
            parentScale.Y == 0 ? keep.scale.Y : keep.scale.Y / parentScale.Y,
            _localScale.Z);
        _localRotationZ = keep.rotation - parentRotation;
        WorldPosition = keep.position;
    }
}
