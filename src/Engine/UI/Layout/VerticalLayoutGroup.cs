using Zendu.Engine.UI.Canvases;
using Zendu.Engine.UI.Controls;
using Zendu.Engine.UI.Graphics;
using Zendu.Engine.UI.Texts;

namespace Zendu.Engine.UI.Layout;

/// <summary>Places its children top to bottom.</summary>
public sealed class VerticalLayoutGroup : LayoutGroup
{
    protected override bool IsVertical => true;
}
