namespace Zendu.Engine.UI;

/// <summary>Places its children top to bottom.</summary>
public sealed class VerticalLayoutGroup : LayoutGroup
{
    protected override bool IsVertical => true;
}
