/*
 * Checks ButtonAudio and SfxButton by clicking a Button on a headless host and reading what
 * reached the recording sound backend, the mixer group, the icon and the stored preference. Each
 * test builds its objects, steps the host one frame so the components can start, then invokes
 * OnClick directly, with no pointer input involved. The sandbox field is built anew for each test
 * case and owns the host and backend that all the checks go through.
 */
using System.Numerics;
using Zendu.Audio;
using Zendu.Engine.Audio;
using Zendu.Engine.Core;
using Zendu.Engine.Math;
using Zendu.Engine.Rendering;
using Zendu.Engine.Storage;
using Zendu.Engine.UI.Canvases;
using Zendu.Engine.UI.Controls;
using Zendu.Engine.UI.Graphics;
using Zendu.Engine.UI.Layout;
using Zendu.Engine.UI.Texts;

namespace Zendu.Game.Tests.Audio;

/// <summary>The button sound and the old sound toggle: small components over a button.</summary>
public sealed class AudioControlTests : IDisposable
{
    private readonly AudioSandbox _s = new(("bgm", 10f), ("audio_btn", 0.25f), ("select", 0.25f));

    public void Dispose() => _s.Dispose();

    [Theory]
    [InlineData(true, false, eAudioId.audio_btn, "audio_btn")]
    [InlineData(false, false, eAudioId.select, "select")]
    [InlineData(true, true, eAudioId.audio_btn, null)]
    public void A_click_plays_the_button_sound_unless_the_object_is_marked_silent(bool buttonFirst, bool ignore, eAudioId id, string? heard)
    {
        var go = new GameObject("Button");
        // Button is added before or after ButtonAudio depending on the case, so the sound must not
        // depend on which component came first.
        if (buttonFirst) go.AddComponent<Button>();
        var audio = go.AddComponent<ButtonAudio>();
        audio.audioId = id;
        if (!buttonFirst) go.AddComponent<Button>();
        if (ignore) go.AddComponent<ButtonAudioIgnore>();
        _s.Host.Step(AudioSandbox.Dt);

        go.GetComponent<Button>()!.OnClick.Invoke();

        // Music is filtered out by clip name, so a playing bgm voice does not count as a click
        // sound.
        var effects = _s.Backend.Live.Where(static v => v.Clip.Name != "bgm").Select(static v => v.Clip.Name);
        Assert.Equal(heard is null ? [] : [heard], effects);
    }

    [Fact]
    public void A_copied_button_plays_once_per_click()
    {
        _s.Host.Templates.Register("Prefabs/Button", static () =>
        {
            var go = new GameObject("Button");
            go.AddComponent<Button>();
            go.AddComponent<ButtonAudio>();
            return go;
        });
        // The copy is made from a template that already carries both components; if the click were
        // wired twice, two voices would show up below.
        var copy = EngineObject.Instantiate(_s.Host.Templates.Get("Prefabs/Button")!);
        _s.Host.Step(AudioSandbox.Dt);

        copy.GetComponent<Button>()!.OnClick.Invoke();

        Assert.Single(_s.Voices("audio_btn"));
    }

    [Theory]
    [InlineData(null, true)]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void The_sound_toggle_shows_the_stored_state_when_it_starts_and_a_click_flips_it(int? stored, bool on)
    {
        // With null nothing is written, which covers a player who has no stored choice and expects
        // sound on.
        if (stored is { } v) PlayerPrefs.SetInt(SfxButton.PrefKey, v);
        var mixer = new AudioMixer("Game");
        mixer.AddGroup("Sfx");
        var onSprite = new Sprite("sfx_on", new Texture("icons", 64, 32, null), new Rect(0, 0, 32, 32));
        var offSprite = new Sprite("sfx_off", onSprite.Texture, new Rect(32, 0, 32, 32));
        var go = new GameObject("SfxButton");
        go.AddComponent<Button>();
        var toggle = go.AddComponent<SfxButton>();
        toggle.icon = go.AddComponent<Image>();
        toggle.sfxOn = new SfxButton.State { snapshot = mixer.AddSnapshot("On").SetVolume("Sfx", 1f), sprite = onSprite };
        toggle.sfxOff = new SfxButton.State { snapshot = mixer.AddSnapshot("Off").SetVolume("Sfx", 0f), sprite = offSprite };
        var sfx = mixer.FindGroup("Sfx")!;
        // Half volume matches neither snapshot (1 or 0), so the check after the step passes only
        // if the toggle applied one itself.
        sfx.Volume = 0.5f;

        _s.Host.Step(AudioSandbox.Dt);
        Assert.Equal(on, SfxButton.IsOn);
        Assert.Equal(on ? 1f : 0f, sfx.Volume);
        Assert.Same(on ? onSprite : offSprite, toggle.icon.Sprite);

        go.GetComponent<Button>()!.OnClick.Invoke();
        // The default of -1 tells a key that was never written apart from a stored 0.
        Assert.Equal(on ? 0 : 1, PlayerPrefs.GetInt(SfxButton.PrefKey, -1));
        Assert.Equal(on ? 0f : 1f, sfx.Volume);
        Assert.Same(on ? offSprite : onSprite, toggle.icon.Sprite);
    }
}
