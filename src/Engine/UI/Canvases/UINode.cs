using System.Numerics;
using Zendu.Engine.Frame;
using Zendu.Engine.Math;
using Zendu.Engine.Rendering;
using Zendu.Engine.UI.Controls;
using Zendu.Engine.UI.Graphics;
using Zendu.Engine.UI.Layout;
using Zendu.Engine.UI.Texts;

namespace Zendu.Engine.UI.Canvases;

/// <summary>
/// What a tree walk knows at one object: its placement (local to world and to reference points),
/// its rectangle, the root canvas it is drawn through, and what enclosing fade groups, canvases
/// and masks make of it.
/// </summary>
internal struct UINode
{
    public Matrix3x2 ToWorld;
    /// <summary>Local point to reference point (origin top-left, y down).</summary>
    public Matrix3x2 ToRef;
    /// <summary>The root canvas's world-to-reference mapping (the overlay flip outside canvases).</summary>
    public Matrix3x2 WorldToRef;
    public Rect Rect;
    /// <summary>The camera the root canvas is drawn through; null for overlays.</summary>
    public Camera? Camera;
    /// <summary>0: drawn through a camera; 1: overlay (drawn after every camera).</summary>
    public int Group;
    public float Alpha;
    public bool InCanvas;
    public bool Interactable;
    public bool BlocksRaycasts;
    /// <summary>The nearest canvas has an enabled raycaster.</summary>
    public bool Raycastable;
    public bool HasClip;
    /// <summary>Clip rectangle in reference points (valid with <see cref="HasClip"/>).</summary>
    public Rect Clip;

    /// <summary>True when a walk entering an object with either state draws the same.</summary>
    public readonly bool SameAs(in UINode o) =>
        ToWorld == o.ToWorld && ToRef == o.ToRef && WorldToRef == o.WorldToRef && Rect == o.Rect
        && ReferenceEquals(Camera, o.Camera) && Group == o.Group && Alpha == o.Alpha && InCanvas == o.InCanvas
        && Interactable == o.Interactable && BlocksRaycasts == o.BlocksRaycasts && Raycastable == o.Raycastable
        && HasClip == o.HasClip && Clip == o.Clip;

    /// <summary>The state above every scene root.</summary>
    public static UINode Top(EngineHost host) => new()
    {
        ToWorld = Matrix3x2.Identity,
        ToRef = Camera.ScreenToReference(host),
        WorldToRef = Camera.ScreenToReference(host),
        Group = 1,
        Alpha = 1f,
        Interactable = true,
        BlocksRaycasts = true,
    };
}
