using Zendu.Engine.Core;
using Zendu.Engine.Storage;
using Zendu.Engine.UI.Canvases;
using Zendu.Engine.UI.Controls;
using Zendu.Engine.UI.Graphics;
using Zendu.Engine.UI.Layout;
using Zendu.Engine.UI.Texts;

namespace Zendu.Audio;

/// <summary>
/// A sound toggle over an audio mixer: the switch is "Sfx" in the engine's stored preferences
/// (1 = on, the default); each state moves the mixer to its snapshot at once and shows its sprite.
/// A button on the same object flips it.
/// </summary>
public sealed partial class SfxButton : Behaviour
{
    public const string PrefKey = "Sfx";

    public Image? icon;
    public State sfxOn = new();
    public State sfxOff = new();

    private Button? _button;
    private Action? _onClick;

    public static bool IsOn
    {
        get => PlayerPrefs.GetInt(PrefKey, 1) == 1;
        set => PlayerPrefs.SetInt(PrefKey, value ? 1 : 0);
    }

    public void ChangeState()
    {
        IsOn = !IsOn;
        UpdateState();
    }

    /// <summary>Applies the stored switch: the state's snapshot at once and its sprite on the icon.</summary>
    public void UpdateState()
    {
        var state = IsOn ? sfxOn : sfxOff;
        state.snapshot?.TransitionTo(0f);
        if (icon is not null && state.sprite is not null) icon.Sprite = state.sprite;
    }

    protected override void Start()
    {
        _button = GetComponent<Button>();
        if (_button is not null)
        {
            _onClick = ChangeState;
            _button.OnClick.AddListener(_onClick);
        }
        UpdateState();
    }

    protected override void OnDestroy()
    {
        if (_onClick is not null && IsAlive(_button)) _button.OnClick.RemoveListener(_onClick);
    }
}
