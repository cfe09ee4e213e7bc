/*
 * Drives the settings dialog through simulated taps and checks that a switch's two pictures, its
 * IsMuted flag and the setting behind it change together. The constructor initialises the
 * preference store, hooks the vibration event, pushes the dialog and runs half a second before a
 * test begins. Tests then find a switch by its path inside the shown view, tap it and compare.
 */
using Zendu.Audio;
using Zendu.Data.Prefs;
using Zendu.Engine.Core;
using Zendu.UI.Framework;
using Zendu.UI.Screens.Dialogs;

namespace Zendu.Game.Tests.Screens.Dialogs;

public sealed class SettingViewTests : IDisposable
{
    private readonly DialogSandbox _s = new();
    private readonly List<HapticKind> _buzz = new();

    public SettingViewTests()
    {
        PrefsManager.inst.Initialize(false, null);
        ShakeUtils.GetSingleton().Vibrated += _buzz.Add;
        _s.Stack.Push(new SettingContext(), true);
        _s.Run(0.5f);
    }

    public void Dispose() => _s.Dispose();

    /// <summary>
    /// Row and switch share the name: "SoundToggle" resolves to
    /// SafeArea/Panel/SoundToggleRow/SoundToggle.
    /// </summary>
    private AutoToggle Toggle(string name) => _s.Framework.UI._UIDict[UIType.SettingView].Transform.Find($"SafeArea/Panel/{name}Row/{name}")!.GameObject.GetComponent<AutoToggle>()!;

    private static (bool On, bool Off) Looks(AutoToggle t) => (t.openGo!.ActiveSelf, t.closeGo!.ActiveSelf);

    public static TheoryData<string> Names => new() { "SoundToggle", "MusicToggle", "ShockToggle", "PushToggle" };

    [Theory]
    [MemberData(nameof(Names))]
    public void Every_switch_starts_on_and_a_tap_turns_its_setting_off_and_back_on(string name)
    {
        var toggle = Toggle(name);
        Assert.Equal((true, false), Looks(toggle));

        _s.Tap(UIType.SettingView, $"SafeArea/Panel/{name}Row/{name}");
        Assert.Equal((false, true), Looks(toggle));
        Assert.True(toggle.IsMuted);
        // Vibration stores the opposite sense, hence the negation. The push value is read with a
        // default of false, so a tap that stored nothing fails here.
        Assert.True(toggle.type switch
        {
            AutoToggleType.SoundEffect => AudioManager.IsMuted,
            AutoToggleType.Music => AudioManager.IsMusicMuted,
            AutoToggleType.Shock => !ShakeUtils.GetSingleton().IsEnable,
            _ => PrefsManager.GetValue(AutoToggle.PushKey, false),
        });

        _s.Tap(UIType.SettingView, $"SafeArea/Panel/{name}Row/{name}");
        Assert.Equal((true, false), Looks(toggle));
        Assert.False(toggle.IsMuted);
    }

    [Fact]
    public void Turning_vibration_on_buzzes_once_and_turning_it_off_does_not()
    {
        _s.Tap(UIType.SettingView, "SafeArea/Panel/ShockToggleRow/ShockToggle");
        // The switch starts on, so this first tap turned vibration off.
        Assert.Empty(_buzz);

        _s.Tap(UIType.SettingView, "SafeArea/Panel/ShockToggleRow/ShockToggle");
        Assert.Single(_buzz);
    }

    [Fact]
    public void A_switch_shown_again_reads_the_setting_changed_meanwhile()
    {
        _s.Tap(UIType.SettingView, "SafeArea/Panel/closeBtn");
        _s.Run(1f);
        // Changed while the dialog is closed, so only a fresh read on showing can turn the
        // switch's picture.
        AudioManager.IsMusicMuted = true;

        _s.Stack.Push(new SettingContext(), true);

        Assert.Equal((false, true), Looks(Toggle("MusicToggle")));
    }
}
