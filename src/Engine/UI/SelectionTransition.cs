namespace Zendu.Engine.UI;

/// <summary>How a control shows its state on its target graphic.</summary>
public enum SelectionTransition
{
    None = 0,
    /// <summary>The target graphic is tinted by the colour of the state (normal, highlighted, pressed, disabled).</summary>
    ColorTint = 1,
}
