/*
 * Reads two shipped text assets into memory once Initialize is called, then serves them from
 * fields without touching the assets again. Until that call both getters return "", the same
 * result as a text that was not shipped. The instance is held per engine host.
 */
using Zendu.Engine.Assets;
using Zendu.Engine.Frame;

namespace Zendu.Data.Config;

/// <summary>Two configuration texts shipped with the app ("cfg/android_config", "cfg/test"); empty when not shipped.</summary>
public sealed class LocalCfgManager
{
    public const string ConfigPath = "cfg/android_config";
    public const string TestPath = "cfg/test";

    private static readonly HostLocal<LocalCfgManager> s_inst = new(static () => new LocalCfgManager());

    private string _configCfg = "";
    private string _testCfg = "";

    private LocalCfgManager() { }

#pragma warning disable IDE1006
    public static LocalCfgManager inst => s_inst.Value;
#pragma warning restore IDE1006

    public void Initialize()
    {
        _configCfg = ReadText(ConfigPath);
        _testCfg = ReadText(TestPath);
    }

    public string GetConfigCfg() => _configCfg;

    public string GetTestCfg() => _testCfg;

    /// <summary>
    /// An asset that is missing or not a TextAsset fails the pattern and gives "", so callers get
    /// no null from here.
    /// </summary>
    private static string ReadText(string path)
        => EngineHost.Current.Assets.Find(path, typeof(TextAsset)) is TextAsset asset ? asset.Text : "";
}
