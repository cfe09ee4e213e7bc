using Zendu.Engine.UI.Canvases;
using Zendu.Engine.UI.Graphics;
using Zendu.Engine.UI.Layout;
using Zendu.Engine.UI.Texts;

namespace Zendu.Engine.UI.Controls;

/// <summary>How a control shows its state on its target graphic.</summary>
public enum SelectionTransition
{
    None = 0,
    /// <summary>The target graphic is tinted by the colour of the state (normal, highlighted, pressed, disabled).</summary>
    ColorTint = 1,
}
