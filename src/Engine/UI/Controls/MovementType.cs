using Zendu.Engine.UI.Canvases;
using Zendu.Engine.UI.Graphics;
using Zendu.Engine.UI.Layout;
using Zendu.Engine.UI.Texts;

namespace Zendu.Engine.UI.Controls;

/// <summary>What a scroll area does when its content is pulled past its edges.</summary>
public enum MovementType
{
    /// <summary>No limits.</summary>
    Unrestricted = 0,
    /// <summary>It may be pulled past, with resistance, and springs back on release.</summary>
    Elastic = 1,
    /// <summary>It stops at the edges.</summary>
    Clamped = 2,
}
