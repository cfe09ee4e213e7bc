namespace Zendu.Engine.UI;

/// <summary>Places its children left to right.</summary>
public sealed class HorizontalLayoutGroup : LayoutGroup
{
    protected override bool IsVertical => false;
}
