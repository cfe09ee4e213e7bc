namespace Zendu.UI.Screens.Dialogs;

/// <summary>The setting an <see cref="AutoToggle"/> switches.</summary>
public enum AutoToggleType
{
    SoundEffect = 0,
    Music = 1,
    Shock = 2,
    Push = 3,
}
