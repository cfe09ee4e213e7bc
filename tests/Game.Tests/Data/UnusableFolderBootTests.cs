/*
 * Boots the game with a data path that cannot be used and expects the progress reports to end at
 * 100 percent and the move to the next screen to happen. Each case spoils a fresh temporary folder
 * and returns the data path inside it, which must be set before Boot runs.
 */
using Zendu.Game.Tests.Screens;

namespace Zendu.Game.Tests.Data;

/// <summary>A data folder the game cannot save in must not stop the boot: the store lives in memory and says why.</summary>
public sealed class UnusableFolderBootTests
{
    /// <summary>
    /// The first case puts a file where a parent folder is needed; the second puts a folder where
    /// the prefs file belongs.
    /// </summary>
    public static TheoryData<string, Func<string, string>> Folders => new()
    {
        { "under a file", dir => { File.WriteAllText(Path.Combine(dir, "file"), ""); return Path.Combine(dir, "file", "data"); } },
        { "prefsData.txt a folder", dir => { Directory.CreateDirectory(Path.Combine(dir, "data", "prefsData.txt")); return Path.Combine(dir, "data"); } },
    };

    [Theory]
    [MemberData(nameof(Folders))]
    public void TheBootRunsToTheEndWithTheStoreInMemory(string what, Func<string, string> spoil)
    {
        using var s = new LaunchSandbox();
        var root = Path.Combine(Path.GetTempPath(), "zendu-spoilt-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(root);
        try
        {
            s.Host.App.PersistentDataPath = spoil(root);

            s.Boot();

            Assert.True(s.Reports.Count > 0 && s.Reports[^1].percent == 100, $"{what}: the boot stopped at {(s.Reports.Count > 0 ? s.Reports[^1].percent : 0)} %");
            Assert.NotNull(s.MovedAt);
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }
}
