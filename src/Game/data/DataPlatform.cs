using Zendu.Engine.Assets;
using Zendu.Engine.Frame;

namespace Zendu.Data;

/// <summary>
/// Everything the data, session and language code needs from the platform and from services
/// outside it, in one place: the data folder, the device language, the engine's stored
/// preferences, shipped resources, the exception recorder and the ad unlock. The composition
/// root points these at the real services; a new host puts the stand-ins back.
/// </summary>
public static class DataPlatform
{
    static DataPlatform()
    {
        Reset();
        StaticState.Register(Reset);
    }

    /// <summary>The folder for player data ("prefsData.txt" ...); null until the program sets it.</summary>
    public static string? PersistentDataPath { get; set; }

    /// <summary>The device language as an upper-case English name (ENGLISH, CHINESESIMPLIFIED ...).</summary>
    public static string SystemLanguage { get; set; } = "ENGLISH";

    /// <summary>The app's package identifier, used in download addresses.</summary>
    public static string AppIdentifier { get; set; } = "";

    /// <summary>The app's version text, used in download addresses.</summary>
    public static string AppVersion { get; set; } = "";

    /// <summary>The engine's stored preferences.</summary>
    public static IEnginePrefs EnginePrefs { get; set; } = new MemoryEnginePrefs();

    /// <summary>Loads a shipped file as bytes on a later frame: (resource path, callback with the asset or null).</summary>
    public static Action<string, Action<TextAsset?>> LoadBytesAsync { get; set; } = null!;

    /// <summary>Hands a failure to the analytics services' exception recorder.</summary>
    public static Action<Exception> RecordException { get; set; } = null!;

    /// <summary>Unlocks ads once the tutorial is finished (the ad policy installs its own call here).</summary>
    public static Action UnlockAd { get; set; } = null!;

    /// <summary>The screen scale factor of the utility library.</summary>
    public static Func<float> ScaleFactor { get; set; } = null!;

    /// <summary>The data folder, or a clear failure when the program has not set one.</summary>
    public static string RequireDataPath()
        => PersistentDataPath ?? throw new InvalidOperationException("The persistent-data directory has not been set.");

    private static void Reset()
    {
        PersistentDataPath = null;
        SystemLanguage = "ENGLISH";
        AppIdentifier = "com.zendu.puzzle";
        AppVersion = "1.0.0";
        EnginePrefs = new MemoryEnginePrefs();
        LoadBytesAsync = static (path, callback) =>
        {
            var request = EngineHost.Current.Assets.LoadAsync(path, typeof(TextAsset));
            request.Completed += done => callback(done.Asset as TextAsset);
        };
        RecordException = static _ => { };
        UnlockAd = static () => { };
        ScaleFactor = static () => 1f;
    }
}
