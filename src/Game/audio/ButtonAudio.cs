using Zendu.Engine.Core;
using Zendu.Engine.UI.Canvases;
using Zendu.Engine.UI.Controls;
using Zendu.Engine.UI.Graphics;
using Zendu.Engine.UI.Layout;
using Zendu.Engine.UI.Texts;

namespace Zendu.Audio;

/// <summary>Gives the button on the same object a click sound.</summary>
public sealed class ButtonAudio : Behaviour
{
    /// <summary>The sound of this button (set per button by its template).</summary>
    public eAudioId audioId = eAudioId.audio_btn;

    /// <summary>The button on the same object, found when the component wakes.</summary>
    public Button? button;

    private Action? _onClick;

    protected override void Awake() => Hook();

    // A template may add the button after this component; look again before the first frame.
    protected override void Start() => Hook();

    protected override void OnDestroy()
    {
        if (_onClick is not null && IsAlive(button)) button.OnClick.RemoveListener(_onClick);
        _onClick = null;
    }

    /// <summary>Plays the button's sound unless the object carries a <see cref="ButtonAudioIgnore"/>.</summary>
    public void PlayOneShot()
    {
        if (GetComponent<ButtonAudioIgnore>() is not null) return;
        AudioManager.Instance?.Play(audioId, false, true);
    }

    private void Hook()
    {
        if (_onClick is not null) return;
        button = GetComponent<Button>();
        if (button is null) return;
        _onClick = PlayOneShot;
        button.OnClick.AddListener(_onClick);
    }
}
