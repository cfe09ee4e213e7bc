using Zendu.Content;
using Zendu.Core.Messaging;
using Zendu.Data.Config;
using Zendu.Engine.Assets;
using Zendu.Engine.Core;
using Zendu.Engine.Input;
using Zendu.Game.Tests.Framework;
using Zendu.UI.Framework;
using Zendu.UI.Screens.Dialogs;

namespace Zendu.Game.Tests.Screens.Dialogs;

/// <summary>
/// The framework sandbox with the game's real dialog templates registered, the dialog hooks
/// recording what they were asked (home, restart, interstitials held until released), and the
/// play-state messages recorded.
/// </summary>
internal sealed class DialogSandbox : IDisposable
{
    private readonly Action<object?> _onPlayState;

    public DialogSandbox()
    {
        foreach (var template in GameContent.TemplateBuilders) Resources.RegisterTemplate(template.Path, template.Build);
        DialogHooks.ToHome = (source, _) => Calls.Add("ToHome " + source);
        DialogHooks.RestartGame = (source, _) => Calls.Add("RestartGame " + source);
        DialogHooks.ShowInterstitial = (type, source, done) =>
        {
            Calls.Add($"Interstitial {type} {source}");
            if (HoldAds) PendingAds.Add(done);
            else done();
        };
        _onPlayState = payload => Calls.Add("PlayState " + payload);
        Message.AddListener(MsgType.GAME_PLAY_STATE, _onPlayState);
    }

    public FrameworkSandbox Framework { get; } = new();

    public List<string> Calls { get; } = new();

    /// <summary>Interstitials stay "showing" until <see cref="CloseAds"/>.</summary>
    public bool HoldAds { get; set; }

    public List<Action> PendingAds { get; } = new();

    public ContextManager Stack => Framework.Stack;

    public void CloseAds()
    {
        var ads = PendingAds.ToArray();
        PendingAds.Clear();
        foreach (var done in ads) done();
    }

    /// <summary>The live view of <paramref name="type"/>.</summary>
    public TView View<TView>(UIType type) where TView : Component => Framework.View<TView>(type);

    /// <summary>A tap through the pointer path on the object at <paramref name="path"/> under the view of <paramref name="type"/>; true when a control took the click.</summary>
    public bool Tap(UIType type, string path)
    {
        var go = Framework.UI._UIDict[type].Transform.Find(path)?.GameObject ?? throw new InvalidOperationException($"no {path} in {type.Name}");
        return EventSystem.Current.TapObject(go).Clicked is not null;
    }

    /// <summary>Runs frames for <paramref name="seconds"/>.</summary>
    public void Run(float seconds) => Framework.Host.Step((int)MathF.Ceiling(seconds / FrameworkSandbox.Dt), FrameworkSandbox.Dt);

    public void Dispose()
    {
        Message.RemoveListener(MsgType.GAME_PLAY_STATE, _onPlayState);
        Framework.Dispose();
    }
}
