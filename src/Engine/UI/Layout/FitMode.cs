using Zendu.Engine.UI.Canvases;
using Zendu.Engine.UI.Controls;
using Zendu.Engine.UI.Graphics;
using Zendu.Engine.UI.Texts;

namespace Zendu.Engine.UI.Layout;

public enum FitMode
{
    /// <summary>The size along this axis is left alone.</summary>
    Unconstrained = 0,
    MinSize = 1,
    PreferredSize = 2,
}
