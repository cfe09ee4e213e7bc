using Zendu.Audio;
using Zendu.Data.Prefs;
using Zendu.Engine.Core;
using Zendu.Engine.UI.Controls;

namespace Zendu.UI.Screens.Dialogs;

/// <summary>
/// An on/off switch of the settings dialog: its button flips one stored setting, and the "on" or
/// "off" look shows what is stored, read again whenever the switch is shown.
/// </summary>
public sealed class AutoToggle : Behaviour
{
    public const string PushKey = "enable_push";

    public bool value;
    public Button? btn;
    public GameObject? openGo;
    public GameObject? closeGo;
    public AutoToggleType type;

    private Action? _onClick;

    /// <summary>The setting is off now.</summary>
    public bool IsMuted => type switch
    {
        AutoToggleType.SoundEffect => AudioManager.IsMuted,
        AutoToggleType.Music => AudioManager.IsMusicMuted,
        AutoToggleType.Shock => !ShakeUtils.GetSingleton().isEnable,
        AutoToggleType.Push => PrefsManager.GetValue(PushKey, false),
        _ => true,
    };

    public void SetMuted(bool muted)
    {
        switch (type)
        {
            case AutoToggleType.SoundEffect:
                AudioManager.IsMuted = muted;
                break;
            case AutoToggleType.Music:
                AudioManager.IsMusicMuted = muted;
                break;
            case AutoToggleType.Shock:
                var shake = ShakeUtils.GetSingleton();
                shake.IsEnable = !muted;
                // Turned on: one buzz shows it works.
                if (shake.IsEnable) shake.ShakeSuccess();
                break;
            case AutoToggleType.Push:
                PrefsManager.SetValue(PushKey, muted);
                break;
        }
    }

    /// <summary>Shows the look of the stored setting.</summary>
    public void Init()
    {
        var muted = IsMuted;
        openGo?.SetActive(!muted);
        closeGo?.SetActive(muted);
    }

    /// <summary>Flips the setting.</summary>
    public void OnEvent()
    {
        SetMuted(!IsMuted);
        Init();
    }

    protected override void Awake() => btn ??= GetComponent<Button>();

    protected override void Start()
    {
        if (btn is not null)
        {
            _onClick = OnEvent;
            btn.OnClick.AddListener(_onClick);
        }
        Init();
    }

    protected override void OnEnable() => Init();

    protected override void OnDestroy()
    {
        if (_onClick is not null && IsAlive(btn)) btn.OnClick.RemoveListener(_onClick);
        _onClick = null;
    }
}
