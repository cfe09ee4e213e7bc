using Zendu.Engine.UI.Controls;
using Zendu.Engine.UI.Graphics;
using Zendu.Engine.UI.Layout;
using Zendu.Engine.UI.Texts;

namespace Zendu.Engine.UI.Canvases;

/// <summary>How a scaler fits the reference resolution to a screen of another shape.</summary>
public enum ScreenMatchMode
{
    /// <summary>Blend between fitting the width (0) and the height (1) by the match factor.</summary>
    MatchWidthOrHeight = 0,
    /// <summary>Scale so the whole reference area fits: the canvas is at least the reference size.</summary>
    Expand = 1,
    /// <summary>Scale so the reference area covers the screen: the canvas is at most the reference size.</summary>
    Shrink = 2,
}
