using Zendu.Engine.UI.Controls;
using Zendu.Engine.UI.Graphics;
using Zendu.Engine.UI.Layout;
using Zendu.Engine.UI.Texts;

namespace Zendu.Engine.UI.Canvases;

public enum CanvasScaleMode
{
    /// <summary>Canvas units are screen units times <see cref="CanvasScaler.ScaleFactor"/>.</summary>
    ConstantPixelSize = 0,
    /// <summary>The canvas keeps the reference resolution's size, scaled to the screen by the match mode.</summary>
    ScaleWithScreenSize = 1,
}
