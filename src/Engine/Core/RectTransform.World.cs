using System.Numerics;
using Zendu.Engine.Math;

namespace Zendu.Engine.Core;

/// <summary>World placement: the transforms of all parents composed, with y up.</summary>
public sealed partial class RectTransform
{
    /// <summary>Maps a point of this object's local space (pivot at the origin) to the parent's local space.</summary>
    public Matrix3x2 LocalToParentMatrix => ComposeLocal(LocalPosition);

    private Matrix3x2 ComposeLocal(Vector2 position)
    {
        var m = Matrix3x2.CreateScale(_localScale.X, _localScale.Y);
        if (_localRotationZ != 0f) m *= Matrix3x2.CreateRotation(_localRotationZ * MathF.PI / 180f);
        m.M31 = position.X;
        m.M32 = position.Y;
        return m;
    }

    /// <summary>
    /// This object's rectangle when the parent's rectangle is already known (tree walks pass it down
    /// instead of asking every parent again). A root ignores the argument.
    /// </summary>
    internal Rect RectIn(in Rect parentRect)
    {
        if (_parent is null) return Rect;
        var size = parentRect.size * (_anchorMax - _anchorMin) + _sizeDelta;
        return new Rect(-_pivot.X * size.X, -_pivot.Y * size.Y, size.X, size.Y);
    }

    /// <summary><see cref="LocalToParentMatrix"/> when the parent's rectangle is already known.</summary>
    internal Matrix3x2 LocalToParentIn(in Rect parentRect)
    {
        if (_parent is null) return ComposeLocal(AnchoredPosition);
        var anchorRef = new Vector2(
            parentRect.x + parentRect.width * (_anchorMin.X + (_anchorMax.X - _anchorMin.X) * _pivot.X),
            parentRect.y + parentRect.height * (_anchorMin.Y + (_anchorMax.Y - _anchorMin.Y) * _pivot.Y));
        return ComposeLocal(anchorRef + AnchoredPosition);
    }

    /// <summary>Maps a point of this object's local space to world space.</summary>
    public Matrix3x2 LocalToWorldMatrix => WorldMatrixAndRect(out _);

    /// <summary>The world matrix and the rectangle together, each parent visited once.</summary>
    internal Matrix3x2 WorldMatrixAndRect(out Rect rect)
    {
        if (_parent is null)
        {
            rect = Rect;
            return ComposeLocal(AnchoredPosition);
        }
        var parentWorld = _parent.WorldMatrixAndRect(out var parentRect);
        rect = RectIn(parentRect);
        return LocalToParentIn(parentRect) * parentWorld;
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

    /// <summary>Rotation about z in world space, in degrees counter-clockwise (the sum over the parents).</summary>
    public float WorldRotationZ
    {
        get
        {
            var r = _localRotationZ;
            for (var p = _parent; p is not null; p = p._parent) r += p._localRotationZ;
            return r;
        }
        set => LocalRotationZ = value - (_parent?.WorldRotationZ ?? 0f);
    }

    /// <summary>The object's own up direction in world space (unit length).</summary>
    public Vector2 Up => Direction(90f);

    /// <summary>The object's own right direction in world space (unit length).</summary>
    public Vector2 Right => Direction(0f);

    private Vector2 Direction(float degrees)
    {
        var a = (WorldRotationZ + degrees) * MathF.PI / 180f;
        return new Vector2(MathF.Cos(a), MathF.Sin(a));
    }

    /// <summary>Moves the pivot to <paramref name="position"/> in the parent's local space (the anchored position absorbs the change).</summary>
    public void SetLocalPosition(Vector2 position) => AnchoredPosition += position - LocalPosition;

    public Vector2 TransformPoint(Vector2 local) => Vector2.Transform(local, LocalToWorldMatrix);

    public Vector2 InverseTransformPoint(Vector2 world)
        => Matrix3x2.Invert(LocalToWorldMatrix, out var inv) ? Vector2.Transform(world, inv) : Vector2.Zero;

    /// <summary>The four corners of the rectangle in world space: bottom-left, top-left, top-right, bottom-right.</summary>
    public void GetWorldCorners(Span<Vector2> corners)
    {
        var m = WorldMatrixAndRect(out var r);
        corners[0] = Vector2.Transform(new Vector2(r.xMin, r.yMin), m);
        corners[1] = Vector2.Transform(new Vector2(r.xMin, r.yMax), m);
        corners[2] = Vector2.Transform(new Vector2(r.xMax, r.yMax), m);
        corners[3] = Vector2.Transform(new Vector2(r.xMax, r.yMin), m);
    }

    private (Vector2 position, Vector2 scale, float rotation) CaptureWorldPlacement()
        => (WorldPosition, LossyScale, WorldRotationZ);

    private void RestoreWorldPlacement((Vector2 position, Vector2 scale, float rotation) keep)
    {
        var local = LocalScaleFor(keep.scale);
        LocalScale = new Vector3(local.X, local.Y, _localScale.Z);
        WorldRotationZ = keep.rotation;
        WorldPosition = keep.position;
    }

    /// <summary>The local x and y scale that gives <paramref name="world"/> under the current parents (an axis a parent flattens to 0 takes the value as is).</summary>
    internal Vector2 LocalScaleFor(Vector2 world)
    {
        var parentScale = _parent?.LossyScale ?? Vector2.One;
        return new Vector2(
            parentScale.X == 0f ? world.X : world.X / parentScale.X,
            parentScale.Y == 0f ? world.Y : world.Y / parentScale.Y);
    }
}
