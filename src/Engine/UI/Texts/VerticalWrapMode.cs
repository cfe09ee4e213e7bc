using Zendu.Engine.UI.Canvases;
using Zendu.Engine.UI.Controls;
using Zendu.Engine.UI.Graphics;
using Zendu.Engine.UI.Layout;

namespace Zendu.Engine.UI.Texts;

public enum VerticalWrapMode
{
    /// <summary>Lines that do not fit the box's height are dropped.</summary>
    Truncate = 0,
    /// <summary>Lines run past the box's bottom.</summary>
    Overflow = 1,
}
