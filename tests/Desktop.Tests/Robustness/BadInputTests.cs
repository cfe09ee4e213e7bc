/*
 * Starts the game on damaged files, or asks it for a screenshot that cannot be written, and checks
 * its answers, its standard error and what is left on the disk. Each Spoilt row carries an action
 * that damages a private copy of the assets or the data folder. The test first writes a valid
 * player record, then applies the action, and only then starts the game. The row's last value
 * picks the closing check: null means the saved score must still be in the preferences file, a
 * name means that one copy with the damaged bytes must exist.
 */
using System.Text.Json;
using Zendu.Desktop.Tests.Support;

namespace Zendu.Desktop.Tests.Robustness;

/// <summary>
/// What a player can break on the disk: a shipped data file or sound gone or garbled, a
/// preferences file of theirs garbled. Each is one clear line on standard error (no trail, no
/// stack trace), the game boots and plays on, and nothing saved is lost: a file that could not be
/// read is kept beside itself, and the player's best score survives a broken shipped file.
/// </summary>
public class BadInputTests
{
    /// <summary>
    /// Holds the backslashes as they stand in the file, where the record is JSON text inside a
    /// string. It is both written and searched for, so the check also relies on the game escaping
    /// quotes as \". 1234 differs from the 0 it replaces, so a reset record shows up.
    /// </summary>
    private const string BestScore = "\\\"bestScore\\\":1234";

    /// <summary>The case, what it spoils in the assets or data folder, the start of its one line, and the file kept aside (null: none).</summary>
    public static TheoryData<string, Action<string, string>, string, string?> Spoilt => new()
    {
        { "language file missing", (assets, _) => File.Delete(Path.Combine(assets, "Data", "Lang.bytes")), "[Error] Lang Asset is null!", null },
        { "language file garbled", (assets, _) => Garble(Path.Combine(assets, "Data", "Lang.bytes")), "[Error] Data/Lang: not a zlib stream", null },
        { "config file missing", (assets, _) => File.Delete(Path.Combine(assets, "Data", "GameConfig.bytes")), "[Warning] Data/GameConfig: the file is missing or empty", null },
        { "config file garbled", (assets, _) => Garble(Path.Combine(assets, "Data", "GameConfig.bytes")), "[Error] Data/GameConfig: not a zlib stream", null },
        { "music missing", (assets, _) => File.Delete(Path.Combine(assets, "audio", "bgm.ogg")), "[Error] load audioclip failured:audio/bgm", null },
        { "preferences garbled", (_, data) => File.WriteAllText(Path.Combine(data, PlayerData.PrefsFile), "{\"StringData\":[{\"Key\":"), "[Error] prefsData.txt could not be read", PlayerData.PrefsFile },
        { "preferences not the store", (_, data) => File.WriteAllText(Path.Combine(data, PlayerData.PrefsFile), "[1,2,3]"), "[Error] prefsData.txt could not be read", PlayerData.PrefsFile },
        { "player record garbled", (_, data) => File.WriteAllText(Path.Combine(data, PlayerData.PrefsFile), PlayerData.FinishedTutorial.Replace("{\\\"version\\\":0,", "{not json,", StringComparison.Ordinal)), "[Error] GetValue<T:PrefsInfo>", PlayerData.PrefsFile },
        { "engine preferences garbled", (_, data) => File.WriteAllText(Path.Combine(data, "enginePrefs.json"), "garbage{"), "[Error] Stored preferences file", "enginePrefs.json" },
    };

    [SkippableTheory]
    [MemberData(nameof(Spoilt))]
    public void A_spoilt_file_is_one_clear_line_and_the_game_plays_on_with_what_was_saved(string what, Action<string, string> spoil, string line, string? keptAside)
    {
        Display.Require();
        using var assets = new TempDir();
        using var data = new TempDir();
        // The rows delete and overwrite assets, so they work on a copy and leave the build output
        // whole for other tests.
        CopyTree(Path.Combine(Path.GetDirectoryName(BuildPaths.DesktopProgram)!, "assets"), assets.Path);
        // Replace changes nothing when the text is not found, so PlayerData.FinishedTutorial has
        // to keep a bestScore of 0 for 1234 to get in.
        File.WriteAllText(data.File(PlayerData.PrefsFile), PlayerData.FinishedTutorial.Replace("\\\"bestScore\\\":0", BestScore, StringComparison.Ordinal));
        spoil(assets.Path, data.Path);
        // Read after the damage and before the start: the kept copy must equal the damaged
        // content, which the game may replace while it runs.
        var spoilt = keptAside is null ? null : File.ReadAllBytes(data.File(keptAside));

        using var game = GameProcess.Start(["--script", "-", "--assets", assets.Path, "--data-dir", data.Path, "--lang", "ENGLISH", "--window", "270x480"], withDisplay: true);
        Assert.Equal("ok", game.Ask("wait 6"));
        using (var dump = JsonDocument.Parse(game.Ask("dump")))
        {
            var objects = dump.RootElement.GetProperty("objects").EnumerateArray().ToList();
            // Either screen counts, because a player whose record cannot be read may be taken for
            // a new one and get the guide.
            Assert.True(objects.Any(o => o.GetProperty("path").GetString() is "CanvasRoot/HomeView" or "CanvasRoot/LaunchGuideView"), $"{what}: the boot did not reach a screen");
        }
        Assert.Equal("ok", game.Ask("quit"));
        Assert.Equal(0, game.WaitForExit());

        // Read after the exit, when the game writes no more. The sound device warning depends on
        // the machine and not on the spoilt file, so it is left out of the count.
        var lines = game.StandardError.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            .Where(static l => !l.StartsWith("[Warning] No sound device", StringComparison.Ordinal)).ToList();
        // The count is tested first, so lines[0] is not touched when nothing was printed. A stack
        // trace would add lines and fail here.
        Assert.True(lines.Count == 1 && lines[0].StartsWith(line, StringComparison.Ordinal), $"{what}: standard error was\n{string.Join('\n', lines)}");
        if (keptAside is null)
        {
            Assert.Contains(BestScore, File.ReadAllText(data.File(PlayerData.PrefsFile)));
            return;
        }
        var kept = Assert.Single(Directory.GetFiles(data.Path, keptAside + ".corrupt-*"));
        Assert.Equal(spoilt, File.ReadAllBytes(kept));
    }

    /// <summary>The answer to a screenshot the disk cannot take, by where it was asked for.</summary>
    public static TheoryData<string, string> UnwritableShots => new()
    {
        { "folder is a file", "prefsData.txt/shot.png" },
        { "system folder", "/proc/zendu-shot.png" },
    };

    [SkippableTheory]
    [MemberData(nameof(UnwritableShots))]
    public void A_screenshot_the_disk_cannot_take_is_one_error_answer_with_its_reason_and_the_script_goes_on(string what, string where)
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "the system folder case is Linux's /proc");
        Display.Require();
        using var data = new TempDir();
        File.WriteAllText(data.File(PlayerData.PrefsFile), PlayerData.FinishedTutorial);
        using var game = GameProcess.Start(["--script", "-", "--data-dir", data.Path, "--window", "270x480"], withDisplay: true);
        Assert.Equal("ok", game.Ask("frames 5"));
        // A rooted path is used as it is. The other lands in the data folder, where prefsData.txt
        // is a file, so it cannot serve as the folder of shot.png.
        var path = Path.IsPathRooted(where) ? where : data.File(where);

        var answer = game.Ask($"screenshot {path}");

        Assert.StartsWith($"error: could not write {path}: ", answer);
        // One more frame and a screenshot to a writable place show that the failure ended only its
        // own command.
        Assert.Equal("ok", game.Ask("frames 1"));
        Assert.Equal("ok", game.Ask($"screenshot {data.File("after.png")}"));
        Assert.Equal("ok", game.Ask("quit"));
        Assert.Equal(0, game.WaitForExit());
        Assert.True(File.Exists(data.File("after.png")), what);
        Assert.Contains("\\\"hasFinishTutorial\\\":true", File.ReadAllText(data.File(PlayerData.PrefsFile)));
        // The failure belongs in the answer alone. "after.png" does not contain "shot.png", so the
        // good screenshot cannot trip the next check.
        Assert.DoesNotContain("zendu-shot", game.StandardError);
        Assert.DoesNotContain("shot.png", game.StandardError);
    }

    /// <summary>
    /// Fixed bytes, the same in each run: 0, 37, 74 and so on, with 7 * 37 = 259 wrapping to 8. A
    /// zlib stream cannot begin with 0, since the low four bits of its first byte must be 8.
    /// </summary>
    private static void Garble(string file) => File.WriteAllBytes(file, [.. Enumerable.Range(0, 600).Select(static i => (byte)(i * 37 % 251))]);

    private static void CopyTree(string from, string to)
    {
        // Folders come first because File.Copy does not create them. It also throws on an existing
        // target, so the destination must not hold these files yet.
        foreach (var dir in Directory.GetDirectories(from, "*", SearchOption.AllDirectories))
            Directory.CreateDirectory(Path.Combine(to, Path.GetRelativePath(from, dir)));
        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
            File.Copy(file, Path.Combine(to, Path.GetRelativePath(from, file)));
    }
}
