using System.Globalization;
using System.Reflection;
using System.Runtime.InteropServices;
using Zendu.Engine.Logging;
using Zendu.Engine.Platform.Java;

namespace Zendu.Engine.Platform;

/// <summary>
/// The application facts and requests of one host: data folder, device language, platform name,
/// version, quit and open-URL requests, and the pause and quit notifications. A new host starts
/// from the defaults; the desktop program overrides what its command line sets.
/// </summary>
public sealed class AppInfo
{
    private string? _persistentDataPath;
    private string? _language;
    private IUrlOpener _urlOpener = new LogUrlOpener();
    private IAnalyticsService? _analytics;
    private IJavaBridge _java = new NoJavaBridge();

    internal AppInfo()
    {
        var entry = Assembly.GetEntryAssembly();
        Version = entry?.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion?.Split('+')[0]
                  ?? entry?.GetName().Version?.ToString(3)
                  ?? "1.0.0";
    }

    /// <summary>The folder for player data; the per-user default until a host sets another before first use.</summary>
    public string PersistentDataPath
    {
        get => _persistentDataPath ??= DataDirectory.Default(ProductName);
        set => _persistentDataPath = Path.GetFullPath(value);
    }

    /// <summary>The device language as an upper-case English name; setting it overrides the UI culture.</summary>
    public string SystemLanguage
    {
        get => _language ?? SystemLanguageName.FromCulture(CultureInfo.CurrentUICulture);
        set => _language = string.IsNullOrWhiteSpace(value) ? null : value.Trim().ToUpperInvariant();
    }

    /// <summary>The runtime platform's name: "LinuxPlayer", "WindowsPlayer" or "OSXPlayer".</summary>
    public string Platform { get; set; } = DetectPlatform();

    /// <summary>The program's version ("1.0.0"); taken from the entry assembly unless set.</summary>
    public string Version { get; set; }

    /// <summary>
    /// The program's name, which also names its data folder: set by the game when it installs
    /// itself, before the data folder is first read; the entry assembly's name until then.
    /// </summary>
    public string ProductName { get; set; } = Assembly.GetEntryAssembly()?.GetName().Name ?? "Game";

    /// <summary>Name of this engine, e.g. for device descriptions that list the engine version under its name.</summary>
    public string EngineName => "Zendu";

    public string EngineVersion { get; } = typeof(AppInfo).Assembly.GetName().Version?.ToString(3) ?? "1.0.0";

    /// <summary>True while the app is in the background (between pause and resume notifications).</summary>
    public bool IsPaused { get; private set; }

    /// <summary>Set by <see cref="Quit"/>; the desktop loop reads it and ends after the quit notification.</summary>
    public bool IsQuitRequested { get; private set; }

    /// <summary>Raised by the first <see cref="Quit"/> call.</summary>
    public event Action? QuitRequested;

    /// <summary>The app went to the background (true) or came back (false), after every behaviour heard it.</summary>
    public event Action<bool>? PauseChanged;

    /// <summary>The app is quitting, after every behaviour heard it.</summary>
    public event Action? Quitting;

    /// <summary>Who opens web addresses; the desktop installs the system browser.</summary>
    public IUrlOpener UrlOpener
    {
        get => _urlOpener;
        set => _urlOpener = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>
    /// The analytics service the game reports to: unless one is installed, lines appended to
    /// "analytics.jsonl" in the data folder (the folder as it is at first use).
    /// </summary>
    public IAnalyticsService Analytics
    {
        get => _analytics ??= new JsonLinesAnalytics(Path.Combine(PersistentDataPath, JsonLinesAnalytics.DefaultFileName));
        set => _analytics = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>The bridge to Java: a phone build installs its own; the desktop's has no Java and says so.</summary>
    public IJavaBridge Java
    {
        get => _java;
        set => _java = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>Asks the host to stop; the desktop loop ends the program at the end of the frame.</summary>
    public void Quit()
    {
        if (IsQuitRequested) return;
        IsQuitRequested = true;
        QuitRequested?.Invoke();
    }

    /// <summary>Opens an absolute http or https address; anything else is refused with a log line. Returns whether it was handed on.</summary>
    public bool OpenURL(string? url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            Log.Warning($"OpenURL refused (only http and https addresses open): {url}");
            return false;
        }
        try
        {
            _urlOpener.Open(uri);
            return true;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Log.Error($"OpenURL failed for {uri.AbsoluteUri}: {e.Message}");
            return false;
        }
    }

    internal void RaisePause(bool paused)
    {
        IsPaused = paused;
        PauseChanged?.Invoke(paused);
    }

    internal void RaiseQuitting() => Quitting?.Invoke();

    private static string DetectPlatform()
    {
        if (RuntimeInformation.IsOSPlatform(OSPlatform.Windows)) return "WindowsPlayer";
        if (RuntimeInformation.IsOSPlatform(OSPlatform.OSX)) return "OSXPlayer";
        return "LinuxPlayer";
    }
}
