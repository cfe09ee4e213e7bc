using Zendu.Engine.UI.Canvases;
using Zendu.Engine.UI.Controls;
using Zendu.Engine.UI.Graphics;
using Zendu.Engine.UI.Texts;

namespace Zendu.Engine.UI.Layout;

/// <summary>Places its children left to right.</summary>
public sealed class HorizontalLayoutGroup : LayoutGroup
{
    protected override bool IsVertical => false;
}
