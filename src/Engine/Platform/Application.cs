using Zendu.Engine.Frame;

namespace Zendu.Engine.Platform;

/// <summary>The current host's application facts and requests, read by game code (see <see cref="AppInfo"/>).</summary>
public static class Application
{
    private static AppInfo A => EngineHost.Current.App;

    /// <summary>The folder for player data ("prefsData.txt", "enginePrefs.json", "game.log" ...).</summary>
    public static string PersistentDataPath { get => A.PersistentDataPath; set => A.PersistentDataPath = value; }

    /// <summary>Device language as an upper-case English name: ENGLISH, CHINESESIMPLIFIED, JAPANESE ...</summary>
    public static string SystemLanguage { get => A.SystemLanguage; set => A.SystemLanguage = value; }

    public static string Platform => A.Platform;
    public static string Version => A.Version;
    public static string ProductName => A.ProductName;
    public static string EngineName => A.EngineName;
    public static string EngineVersion => A.EngineVersion;

    /// <summary>The analytics service the game reports to (a local JSON-lines file on the desktop).</summary>
    public static IAnalyticsService Analytics => A.Analytics;

    /// <summary>The bridge to Java (none on the desktop: <see cref="Java.IJavaBridge.IsAvailable"/> is false).</summary>
    public static Java.IJavaBridge Java => A.Java;

    /// <summary>True while an engine host runs.</summary>
    public static bool IsPlaying => EngineHost.HasCurrent;

    public static bool IsQuitting => EngineHost.HasCurrent && EngineHost.Current.IsQuitting;

    /// <summary>Asks the host to stop at the end of the frame (the quit notification still runs).</summary>
    public static void Quit() => A.Quit();

    /// <summary>Opens an http or https address in the system browser; other addresses are refused.</summary>
    public static bool OpenURL(string url) => A.OpenURL(url);

    /// <summary>The app went to the background (true) or came back (false).</summary>
    public static event Action<bool>? PauseChanged
    {
        add => A.PauseChanged += value;
        remove => A.PauseChanged -= value;
    }

    /// <summary>The app is quitting; behaviours have heard it already.</summary>
    public static event Action? Quitting
    {
        add => A.Quitting += value;
        remove => A.Quitting -= value;
    }
}
