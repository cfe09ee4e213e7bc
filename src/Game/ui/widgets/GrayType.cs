namespace Zendu.UI.Widgets;

/// <summary>What a <see cref="UIGray"/> greys: any drawn component of its object, or its image.</summary>
public enum GrayType
{
    Renderer = 0,
    Image = 1,
}
