using Zendu.Engine.UI.Canvases;
using Zendu.Engine.UI.Controls;
using Zendu.Engine.UI.Layout;
using Zendu.Engine.UI.Texts;

namespace Zendu.Engine.UI.Graphics;

public enum ImageType
{
    /// <summary>The sprite stretched over the rectangle.</summary>
    Simple = 0,
    /// <summary>Nine-sliced by the sprite's border: corners keep their size, edges and centre stretch.</summary>
    Sliced = 1,
    /// <summary>Only a share of the sprite, by <see cref="Image.FillAmount"/> and <see cref="Image.FillMethod"/>.</summary>
    Filled = 3,
}
