/*
 * Awake looks up the Text on its own object and subscribes OnToggle, which sets the colour at each
 * toggle change until OnDestroy unsubscribes it.
 */
using Zendu.Engine.Core;
using Zendu.Engine.Math;
using Zendu.Engine.UI.Canvases;
using Zendu.Engine.UI.Controls;
using Zendu.Engine.UI.Graphics;
using Zendu.Engine.UI.Layout;
using Zendu.Engine.UI.Texts;

namespace Zendu.UI.Widgets;

/// <summary>Colours its text by a toggle: the selected colour while on, the normal colour while off.</summary>
public sealed class ToggleTextColor : Behaviour
{
    public Toggle? toggle;
    public Color normalColor = Color.white;
    public Color selectedColor = Color.white;

    [NonSerialized] private Text? text;
    [NonSerialized] private Action<bool>? _onChanged;

    protected override void Awake()
    {
        text = GetComponent<Text>();
        _onChanged = OnToggle;
        toggle?.OnValueChanged.AddListener(_onChanged);
    }

    protected override void OnDestroy()
    {
        // The delegate is null if Awake never ran, and then there is no subscription to undo.
        if (_onChanged is not null) toggle?.OnValueChanged.RemoveListener(_onChanged);
    }

    private void OnToggle(bool on)
    {
        // Without a Text on the object, a toggle change has no effect here.
        if (text is not null) text.Color = on ? selectedColor : normalColor;
    }
}
