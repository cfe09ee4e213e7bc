namespace Zendu.Tools.ArtBuilder.Recipes;

/// <summary>
/// Shape of every brick sprite. The face sits inside <see cref="Margin"/> so the shadow and the
/// selection glow fit in the same square; <see cref="Lip"/> is the darker underside that makes it
/// read as raised.
/// </summary>
public sealed record BrickGeometry(
    int Size,
    float Margin,
    float Radius,
    float Lip,
    float NumberSize1,
    float NumberSize2,
    float SelectedLift,
    float SelectedBrighten,
    string SelectedGlow,
    string SelectedRim);
