namespace Zendu.Content.Templates;

/// <summary>Sizes of the board in reference units (the layout is 1080 x 1920).</summary>
public static class BoardLayout
{
    public const int Columns = 5;
    public const int Rows = 5;

    /// <summary>Edge of the square that holds the bricks.</summary>
    public const float ContainerSize = 950f;

    /// <summary>Edge of one cell; a brick's rectangle and its outline cover exactly one cell.</summary>
    public const float CellSize = ContainerSize / Columns;

    /// <summary>Edge of a brick's face and of a cell slot, centred in the cell.</summary>
    public const float FaceSize = 180f;

    /// <summary>Margin of the board panel around the container.</summary>
    public const float PanelMargin = 20f;

    public const float PanelSize = ContainerSize + 2 * PanelMargin;

    /// <summary>Thickness of an outline strip and edge of an outline corner (the pictures' own sizes).</summary>
    public const float LightThickness = 16f;

    public const float LightCorner = 32f;
}
