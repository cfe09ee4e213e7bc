namespace Zendu.Tools.ArtBuilder.Recipes;

/// <summary>Dialog panel, buttons, icons, background and logo.</summary>
public sealed record UiStyle(
    PanelStyle Panel,
    ButtonGeometry ButtonSize,
    IReadOnlyList<ButtonStyle> Buttons,
    int IconSize,
    BackgroundStyle Background,
    LogoStyle Logo,
    RingStyle? Ring = null);
