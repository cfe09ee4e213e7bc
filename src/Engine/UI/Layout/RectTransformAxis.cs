/*
 * Names the two axes with the numbers LayoutSystem settles them in: width, then height.
 */
using Zendu.Engine.UI.Canvases;
using Zendu.Engine.UI.Controls;
using Zendu.Engine.UI.Graphics;
using Zendu.Engine.UI.Texts;

namespace Zendu.Engine.UI.Layout;

public enum RectTransformAxis
{
    Horizontal = 0,
    Vertical = 1,
}
