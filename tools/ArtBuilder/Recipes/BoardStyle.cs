namespace Zendu.Tools.ArtBuilder.Recipes;

/// <summary>The board's backing panel (nine-slice) and the empty cell slot.</summary>
public sealed record BoardStyle(
    int PanelSize,
    float PanelRadius,
    int PanelBorder,
    string PanelFill,
    string PanelRim,
    string PanelShade,
    int CellSize,
    float CellRadius,
    string CellFill,
    string CellInnerShade);
