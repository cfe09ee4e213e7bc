using System.Text.Json;
using Zendu.Core.Extensions;
using Zendu.Engine.Assets;
using Zendu.Engine.Frame;
using Zendu.Engine.Logging;

namespace Zendu.Data.Config;

/// <summary>
/// Deployment settings that belong to whoever ships the game, never to the code: ad network
/// placement ids, analytics ids, the remote-configuration host, the feedback address. Read from
/// the shipped "Data/settings" JSON file; every value is empty unless that file sets it.
/// </summary>
public sealed class AppSettings
{
    public const string ResourcePath = "Data/settings";

    private static readonly HostLocal<AppSettings?> s_current = new();

    public string AD_UNIT_INT_NORMAL = "";
    public string AD_UNIT_REWARD = "";
    public string AD_UNIT_BANNER = "";
    public string AD_APPKEY = "";
    public string AD_APPID = "";
    public string TKDATA_APPID = "";
    public string BuglyAppID = "";
    public string RemoteConfigHost = "";
    public string EAMIL_FEEFBACE_DIR = "";
    public string StringSecurityKey = "";
    public string StringSecurityIV = "";

    /// <summary>The settings, read from the shipped file on first use (all empty when there is none).</summary>
    public static AppSettings Current
    {
        get => s_current.Value ??= Load();
        set => s_current.Value = value;
    }

    /// <summary>Reads the shipped settings; a missing file gives empty settings, an unreadable one logs an error and gives them too.</summary>
    public static AppSettings Load()
    {
        var asset = EngineHost.HasCurrent ? EngineHost.Current.Assets.Find(ResourcePath, typeof(TextAsset)) as TextAsset : null;
        return asset is null ? new AppSettings() : Parse(asset.Text);
    }

    public static AppSettings Parse(string json)
    {
        try
        {
            var settings = JsonHelper.DeserializeObject<AppSettings>(json) ?? new AppSettings();
            settings.FillNulls();
            return settings;
        }
        catch (JsonException e)
        {
            Log.Error($"{ResourcePath} could not be read: {e.Message}");
            return new AppSettings();
        }
    }

    private void FillNulls()
    {
        AD_UNIT_INT_NORMAL ??= "";
        AD_UNIT_REWARD ??= "";
        AD_UNIT_BANNER ??= "";
        AD_APPKEY ??= "";
        AD_APPID ??= "";
        TKDATA_APPID ??= "";
        BuglyAppID ??= "";
        RemoteConfigHost ??= "";
        EAMIL_FEEFBACE_DIR ??= "";
        StringSecurityKey ??= "";
        StringSecurityIV ??= "";
    }
}
