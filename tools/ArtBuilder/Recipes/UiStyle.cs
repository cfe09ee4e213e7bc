namespace Zendu.Tools.ArtBuilder.Recipes;

/// <summary>Dialog panel, buttons, icons, background and logo, and the end-of-game dialogs' ribbons, hearts, glow and gold.</summary>
public sealed record UiStyle(
    PanelStyle Panel,
    ButtonGeometry ButtonSize,
    IReadOnlyList<ButtonStyle> Buttons,
    int IconSize,
    BackgroundStyle Background,
    LogoStyle Logo,
    RingStyle? Ring = null,
    RibbonStyle? Ribbon = null,
    HeartStyle? Heart = null,
    GlowStyle? Glow = null,
    GoldStyle? Gold = null);
