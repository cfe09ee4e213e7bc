namespace Zendu.UI.Widgets;

/// <summary>The press feedback of a <see cref="UIEffect"/>.</summary>
public enum UIEffectType
{
    None = 0,
    Zoom = 1,
}
