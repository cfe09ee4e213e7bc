using Zendu.Data.Config;
using Zendu.Engine.Frame;
using Zendu.Engine.Logging;

namespace Zendu.UI.Screens.Dialogs;

/// <summary>
/// The calls the dialogs make into the session manager and the ad policy, which live elsewhere.
/// Each of those subsystems fills in its hook when it is installed. An empty hook logs what was
/// skipped; an empty interstitial hook counts as "no ad shown" and hands on at once. Each host
/// has its own hooks, all empty at first.
/// </summary>
public static class DialogHooks
{
    private static readonly HostLocal<Action<string, int>?> s_toHome = new();
    private static readonly HostLocal<Action<string, int>?> s_restartGame = new();
    private static readonly HostLocal<Action<AdConfig.IntType, string, Action>?> s_showInterstitial = new();
    private static readonly HostLocal<Action?> s_quitApp = new();

    /// <summary><c>GlobalGameManager.ToHome(source, delay)</c>.</summary>
    public static Action<string, int>? ToHome { get => s_toHome.Value; set => s_toHome.Value = value; }

    /// <summary><c>GlobalGameManager.RestartGame(source, delay)</c>.</summary>
    public static Action<string, int>? RestartGame { get => s_restartGame.Value; set => s_restartGame.Value = value; }

    /// <summary>An interstitial of a kind for a source; the action runs once it is closed or was not shown.</summary>
    public static Action<AdConfig.IntType, string, Action>? ShowInterstitial { get => s_showInterstitial.Value; set => s_showInterstitial.Value = value; }

    /// <summary>Quits the program.</summary>
    public static Action? QuitApp { get => s_quitApp.Value; set => s_quitApp.Value = value; }

    public static void CallToHome(string source, int delay)
    {
        if (ToHome is { } hook) hook(source, delay);
        else Log.Info($"Dialogs: no session manager to go home ({source})");
    }

    public static void CallRestartGame(string source, int delay)
    {
        if (RestartGame is { } hook) hook(source, delay);
        else Log.Info($"Dialogs: no session manager to restart the run ({source})");
    }

    public static void CallShowInterstitial(AdConfig.IntType type, string source, Action onDone)
    {
        if (ShowInterstitial is { } hook) hook(type, source, onDone);
        else onDone();
    }

    public static void CallQuitApp()
    {
        if (QuitApp is { } hook) hook();
        else Log.Info("Dialogs: nothing to quit the program with");
    }
}
