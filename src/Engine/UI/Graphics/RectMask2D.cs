using System.Numerics;
using Zendu.Engine.Core;
using Zendu.Engine.UI.Canvases;
using Zendu.Engine.UI.Controls;
using Zendu.Engine.UI.Layout;
using Zendu.Engine.UI.Texts;

namespace Zendu.Engine.UI.Graphics;

/// <summary>Clips everything beneath it to its rectangle (the axis-aligned bounds on screen).</summary>
public sealed class RectMask2D : Behaviour
{
    internal override TreeRoles Roles => TreeRoles.Mask;

    [SerializeField] private Vector4 _padding;

    /// <summary>
    /// Insets of the clip from the rectangle's edges, in its own units: left, bottom, right, top.
    /// Positive values shrink the clip, negative ones let children spill that far past the edge.
    /// </summary>
    public Vector4 Padding { get => _padding; set => SetLook(ref _padding, value); }
}
