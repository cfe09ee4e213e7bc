using System.Numerics;
using Zendu.Engine.Math;

namespace Zendu.Engine.Rendering;

/// <summary>
/// A rectangle of a texture, in pixels with the origin at the texture's top-left, and its slicing
/// border (left, bottom, right, top in pixels) for nine-slice drawing.
/// </summary>
public sealed class Sprite(string name, Texture texture, Rect rect, Vector4 border = default)
{
    public string Name { get; } = name;
    public Texture Texture { get; } = texture;
    public Rect Rect { get; } = rect;
    public Vector4 Border { get; } = border;

    public bool HasBorder => Border != Vector4.Zero;

    /// <summary>The sprite's own size in pixels (its native size).</summary>
    public Vector2 Size => new(Rect.width, Rect.height);

    public override string ToString() => Name;
}
