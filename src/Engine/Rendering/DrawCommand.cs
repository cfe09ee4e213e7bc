using System.Numerics;
using Zendu.Engine.Core;
using Zendu.Engine.Math;

namespace Zendu.Engine.Rendering;

/// <summary>
/// One step of the frame's drawing, in reference coordinates (1080 x 1920, origin at the top-left,
/// y down). The backend executes these in order and decides nothing: slicing, fill, clipping and
/// group alpha are already applied.
/// </summary>
public struct DrawCommand
{
    public DrawCommandKind Kind;

    /// <summary>
    /// Corners of the quad or text box: bottom-left, top-left, top-right, bottom-right of the
    /// object's rectangle (rotation kept, so they need not be axis-aligned).
    /// </summary>
    public Vector2 P0, P1, P2, P3;

    /// <summary>Texture coordinates of P0..P3 in 0..1, origin at the texture's top-left (Quad with a sprite).</summary>
    public Vector2 UV0, UV1, UV2, UV3;

    /// <summary>Axis-aligned bounds of the corners; for PushClip the clip rectangle (already intersected with the enclosing clip).</summary>
    public Rect Bounds;

    /// <summary>
    /// For Text: maps glyph positions (units of the text box, origin at its top-left, y down) to
    /// reference points. For Particles: maps the emitter's local space (y up) to reference points.
    /// </summary>
    public Matrix3x2 Transform;

    /// <summary>Tint with every enclosing fade group's alpha applied.</summary>
    public Color Color;
    public Sprite? Sprite;
    public Material? Material;

    /// <summary>The quad is one cell of a nine-sliced sprite (informational: the geometry is already sliced).</summary>
    public bool Sliced;

    /// <summary>The image's fill amount (informational: the geometry is already cut).</summary>
    public float FillAmount;

    /// <summary>Text: the <see cref="UI.Texts.TextMesh"/> cached by its component. Particles: the emitter's <see cref="Particles.ParticleBatch"/>.</summary>
    public object? Payload;

    /// <summary>The component that produced the command (for inspection and tests).</summary>
    public Component? Source;
}
