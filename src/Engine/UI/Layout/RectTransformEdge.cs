/*
 * Names a rectangle's four sides; 0 and 1 lie across, 2 and 3 upright.
 */
using Zendu.Engine.UI.Canvases;
using Zendu.Engine.UI.Controls;
using Zendu.Engine.UI.Graphics;
using Zendu.Engine.UI.Texts;

namespace Zendu.Engine.UI.Layout;

public enum RectTransformEdge
{
    Left = 0,
    Right = 1,
    Top = 2,
    Bottom = 3,
}
