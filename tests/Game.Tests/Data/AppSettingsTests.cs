/*
 * Covers how settings and local configuration texts are read from an asset folder, and what
 * callers get when a file is absent or broken. The constructor points the sandbox host at an empty
 * folder tree, a test writes the files it needs there, and only then reads the settings. Values
 * derived from the settings, such as the remote address, are checked along with them.
 */
using Zendu.Data.Config;
using Zendu.Data.Prefs;

namespace Zendu.Game.Tests.Data;

public sealed class AppSettingsTests : IDisposable
{
    private readonly DataSandbox _sandbox = new();
    private readonly string _assets;

    public AppSettingsTests()
    {
        _assets = Path.Combine(_sandbox.DataDir, "assets");
        // File.WriteAllText does not create missing folders, so both must exist before a test
        // writes into them.
        Directory.CreateDirectory(Path.Combine(_assets, "Data"));
        Directory.CreateDirectory(Path.Combine(_assets, "cfg"));
        _sandbox.Host.Assets.Directory = _assets;
    }

    public void Dispose() => _sandbox.Dispose();

    [Fact]
    public void WithoutASettingsFileEverySettingIsEmpty()
    {
        var s = AppSettings.Current;
        Assert.Equal(("", "", ""), (s.AD_UNIT_INT_NORMAL, s.TKDATA_APPID, s.RemoteConfigHost));
        // Without a host the address is empty as a whole; the fixed path is not returned alone.
        Assert.Equal("", NumberHelper.RemoteConfigUrl);
        Assert.Equal("", LocalGlobalSetting.EAMIL_FEEFBACE_DIR);
    }

    [Fact]
    public void TheShippedSettingsFileFillsTheSettingsAndTheRemoteAddress()
    {
        File.WriteAllText(Path.Combine(_assets, "Data", "settings.json"),
            "{\"AD_UNIT_REWARD\":\"r0123456789abc\",\"RemoteConfigHost\":\"https://cfg.example/\",\"EAMIL_FEEFBACE_DIR\":\"me@example.org\",\"BuglyAppID\":null}");
        Assert.Equal("r0123456789abc", AppSettings.Current.AD_UNIT_REWARD);
        // An explicit JSON null reads as empty text, so callers do not meet null here.
        Assert.Equal("", AppSettings.Current.BuglyAppID);
        Assert.Equal("https://cfg.example/admin/main/ZenduPuzzle/", NumberHelper.RemoteConfigUrl);
        Assert.Equal("me@example.org", LocalGlobalSetting.EAMIL_FEEFBACE_DIR);
    }

    [Fact]
    public void AnUnreadableSettingsFileIsLoggedAndGivesEmptySettings()
    {
        // The text stops after the colon, so parsing fails and the error names the asset.
        File.WriteAllText(Path.Combine(_assets, "Data", "settings.json"), "{\"AD_UNIT_REWARD\":");
        Assert.Equal("", AppSettings.Current.AD_UNIT_REWARD);
        Assert.Contains(_sandbox.Errors, e => e.StartsWith("Data/settings", StringComparison.Ordinal));
    }

    [Fact]
    public void LocalConfigTextsAreReadWhenShippedAndEmptyOtherwise()
    {
        File.WriteAllText(Path.Combine(_assets, "cfg", "android_config.json"), "{\"a\":1}");
        LocalCfgManager.inst.Initialize();
        Assert.Equal("{\"a\":1}", LocalCfgManager.inst.GetConfigCfg());
        // Only the other file was written, so this one takes the path for a missing text.
        Assert.Equal("", LocalCfgManager.inst.GetTestCfg());
    }
}
