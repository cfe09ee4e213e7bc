using System.Numerics;
using Zendu.Engine.Math;

namespace Zendu.Engine.Rendering;

/// <summary>
/// One step of the frame's drawing, in reference coordinates (1080 x 1920, origin at the top-left,
/// y down). The backend executes these in order and decides nothing.
/// </summary>
public struct DrawCommand
{
    public DrawCommandKind Kind;

    /// <summary>Corners of the quad or text box: bottom-left, top-left, top-right, bottom-right (rotation kept).</summary>
    public Vector2 P0, P1, P2, P3;

    /// <summary>Axis-aligned bounds of the corners (clip rectangle for PushClip).</summary>
    public Rect Bounds;

    public Color Color;
    public Sprite? Sprite;
    public Material? Material;

    /// <summary>Nine-slice the sprite by its border.</summary>
    public bool Sliced;

    /// <summary>Horizontal fill from the left, 0..1 (1 draws all).</summary>
    public float FillAmount;

    /// <summary>The text payload (for Text commands), cached by its component.</summary>
    public object? Payload;
}
