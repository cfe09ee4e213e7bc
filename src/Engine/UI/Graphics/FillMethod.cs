using Zendu.Engine.UI.Canvases;
using Zendu.Engine.UI.Controls;
using Zendu.Engine.UI.Layout;
using Zendu.Engine.UI.Texts;

namespace Zendu.Engine.UI.Graphics;

/// <summary>The direction a filled image grows in; the fill origin picks the edge it grows from.</summary>
public enum FillMethod
{
    /// <summary>From the left (origin 0) or the right (origin 1).</summary>
    Horizontal = 0,
    /// <summary>From the bottom (origin 0) or the top (origin 1).</summary>
    Vertical = 1,
    /// <summary>A full turn about the centre, from the bottom (origin 0), right (1), top (2) or left (3).</summary>
    Radial360 = 2,
}
