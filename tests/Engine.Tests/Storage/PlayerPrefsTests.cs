/*
 * Checks that preferences reach the disk at the right moments and come back after a restart, and
 * that damaged files or failed saves do not stop the store. PlayerPrefs is static but works on the
 * current host, so a restart is played by disposing the host and starting another over the same
 * temporary folder. Tests set values, save or trigger a save, restart, and read back. Several
 * place files in the folder by hand before the first read, because that read is what loads the
 * store.
 */
using Zendu.Engine.Frame;
using Zendu.Engine.Logging;
using Zendu.Engine.Platform;
using Zendu.Engine.Storage;
using Zendu.Engine.Tests.Support;

namespace Zendu.Engine.Tests.Storage;

public class PlayerPrefsTests : IDisposable
{
    private readonly TempDir _dir = new();
    /// <summary>
    /// Not readonly, because Restart swaps in a new host while the folder stays the same.
    /// </summary>
    private HeadlessHost _host;

    public PlayerPrefsTests() => _host = StartHost();

    public void Dispose()
    {
        // The host goes before the folder because its data path points into it.
        _host.Dispose();
        _dir.Dispose();
    }

    private HeadlessHost StartHost()
    {
        var host = new HeadlessHost();
        // The path belongs to the current host, so it must be set after the host is made, and
        // before any preference is read, since the first read loads the file.
        Application.PersistentDataPath = _dir.Path;
        return host;
    }

    private void Restart()
    {
        // Disposing the host does not save, so only values already written by Save, pause or quit
        // are there afterwards.
        _host.Dispose();
        _host = StartHost();
    }

    private string PrefsFile => _dir.File(PrefsStore.FileName);

    [Fact]
    public void Values_survive_a_restart_after_save()
    {
        PlayerPrefs.SetInt("IsTutorial", 1);
        PlayerPrefs.SetFloat("volume", 0.35f);
        PlayerPrefs.SetString("UserProgress", "{\"coins\":3}");
        // JSON has no number literal for NaN, so this value tests that the file format can still
        // carry it.
        PlayerPrefs.SetFloat("odd", float.NaN);
        PlayerPrefs.Save();

        Restart();

        Assert.Equal(1, PlayerPrefs.GetInt("IsTutorial"));
        Assert.Equal(0.35f, PlayerPrefs.GetFloat("volume"));
        Assert.Equal("{\"coins\":3}", PlayerPrefs.GetString("UserProgress"));
        Assert.True(float.IsNaN(PlayerPrefs.GetFloat("odd")));
    }

    public static TheoryData<string, Action<EngineHost>> Triggers => new()
    {
        { "quit notification", h => h.NotifyQuit() },
        { "pause notification", h => h.NotifyPause(true) },
    };

    [Theory]
    [MemberData(nameof(Triggers))]
    public void The_file_is_written_when_the_app_pauses_or_quits(string name, Action<EngineHost> trigger)
    {
        // The name only labels the case in the test results; the discard marks it as deliberately
        // unused.
        _ = name;
        PlayerPrefs.SetInt("KEY_SHAKE_SWITCH", 0);
        // Setting a value changes memory only; the file must not appear until the trigger runs.
        Assert.False(File.Exists(PrefsFile));

        trigger(_host);

        Assert.True(File.Exists(PrefsFile));
        Restart();
        Assert.True(PlayerPrefs.HasKey("KEY_SHAKE_SWITCH"));
        // The stored value is 0, so the default of 1 tells it apart from a missing key.
        Assert.Equal(0, PlayerPrefs.GetInt("KEY_SHAKE_SWITCH", 1));
    }

    [Fact]
    public void Unsaved_changes_are_lost_on_restart()
    {
        PlayerPrefs.SetInt("Sfx", 0);
        Restart();
        Assert.False(PlayerPrefs.HasKey("Sfx"));
    }

    [Fact]
    public void A_key_holds_one_value_and_other_types_read_as_their_default()
    {
        PlayerPrefs.SetInt("k", 5);
        // The second set replaces the integer although the type differs, so GetInt then finds
        // nothing and returns the default it was given.
        PlayerPrefs.SetString("k", "five");

        Assert.Equal("five", PlayerPrefs.GetString("k"));
        Assert.Equal(-1, PlayerPrefs.GetInt("k", -1));
        Assert.Equal(2.5f, PlayerPrefs.GetFloat("k", 2.5f));
        Assert.Equal("none", PlayerPrefs.GetString("missing", "none"));
    }

    [Fact]
    public void Deleted_keys_stay_deleted_after_a_restart()
    {
        PlayerPrefs.SetInt("a", 1);
        PlayerPrefs.SetInt("b", 2);
        PlayerPrefs.SetInt("c", 3);
        // Puts all three keys on disk first, so the later save must really remove the deleted key
        // from an existing file.
        PlayerPrefs.Save();

        PlayerPrefs.DeleteKey("a");
        PlayerPrefs.Save();
        Restart();
        Assert.Equal([false, true, true], new[] { "a", "b", "c" }.Select(PlayerPrefs.HasKey));

        PlayerPrefs.DeleteAll();
        PlayerPrefs.Save();
        Restart();
        Assert.Equal([false, false, false], new[] { "a", "b", "c" }.Select(PlayerPrefs.HasKey));
    }

    [Fact]
    public void The_file_is_read_on_first_use_not_when_the_host_starts()
    {
        // Written after the host started but before any preference was read.
        File.WriteAllText(PrefsFile, """{ "ints": { "test_log": 1 } }""");

        Assert.Equal(1, PlayerPrefs.GetInt("test_log"));
    }

    /// <summary>
    /// The cases are: no JSON, an array at the root, text where an integer belongs, an integer
    /// above 2147483647, a number beyond the range of float, an unknown section, and a file cut off
    /// in the middle. One bad entry rejects the whole file.
    /// </summary>
    [Theory]
    [InlineData("not json at all")]
    [InlineData("[1, 2, 3]")]
    [InlineData("""{ "ints": { "IsTutorial": "yes" } }""")]
    [InlineData("""{ "ints": { "big": 3000000000 } }""")]
    [InlineData("""{ "floats": { "x": 1e50 } }""")]
    [InlineData("""{ "bools": { "x": true } }""")]
    [InlineData("""{ "ints": { "IsTutorial": 1 """)]
    public void An_unreadable_file_is_kept_aside_and_the_store_starts_empty(string content)
    {
        File.WriteAllText(PrefsFile, content);
        using var log = new LogCapture();

        // This first read loads the file, so the copy and the log entry are made here; the capture
        // above has to exist by then.
        Assert.False(PlayerPrefs.HasKey("IsTutorial"));

        var kept = Directory.GetFiles(_dir.Path, PrefsStore.FileName + ".corrupt-*");
        Assert.Single(kept);
        Assert.Equal(content, File.ReadAllText(kept[0]));
        var error = Assert.Single(log.At(LogLevel.Error));
        // The error must name the copy, so that whoever reads the log can find the old data.
        Assert.Contains(Path.GetFileName(kept[0]), error);

        // The store goes on working and writes a good file again.
        PlayerPrefs.SetInt("IsTutorial", 1);
        PlayerPrefs.Save();
        Restart();
        Assert.Equal(1, PlayerPrefs.GetInt("IsTutorial"));
    }

    [Fact]
    public void Temporary_files_that_a_killed_save_left_are_removed_when_the_file_is_first_read()
    {
        File.WriteAllText(PrefsFile, "{\"ints\":{\"a\":1}}");
        _dir.Write(PrefsStore.FileName + ".tmp-0123abcd", "{\"ints\":");
        // Has the same temporary suffix but another file's name in front, so the cleanup must
        // leave it alone.
        _dir.Write("prefsData.txt.tmp-0123abcd", "another store's");

        Assert.Equal(1, PlayerPrefs.GetInt("a"));

        Assert.Equal([PrefsStore.FileName, "prefsData.txt.tmp-0123abcd"], _dir.Files().Order(StringComparer.Ordinal));
    }

    [Fact]
    public void A_missing_file_is_an_empty_store_without_errors()
    {
        using var log = new LogCapture();

        Assert.Equal(7, PlayerPrefs.GetInt("IsTutorial", 7));

        Assert.Empty(log.At(LogLevel.Error));
        // Reading must not create the file either.
        Assert.Empty(Directory.GetFiles(_dir.Path));
    }

    [Fact]
    public void A_failed_save_is_logged_and_retried_by_the_next_save()
    {
        PlayerPrefs.SetInt("Sfx", 1);
        Directory.CreateDirectory(PrefsFile); // a folder where the file should go
        using var log = new LogCapture();

        // The failure goes to the log and is not thrown, so the game carries on.
        PlayerPrefs.Save();
        Assert.Single(log.At(LogLevel.Error));

        Directory.Delete(PrefsFile);
        // No value is set between the two saves, so the failed one must have left the change
        // pending for this one to write it.
        PlayerPrefs.Save();
        Restart();
        Assert.Equal(1, PlayerPrefs.GetInt("Sfx"));
    }

    [Fact]
    public void Each_host_uses_its_own_folder_by_default()
    {
        // Becomes the current host in place of the fixture's and keeps its default data path,
        // because StartHost is not used here.
        using var first = new HeadlessHost();
        PlayerPrefs.SetInt("IsTutorial", 1);
        PlayerPrefs.Save();
        var firstFolder = Application.PersistentDataPath;
        // The using declaration disposes this host again when the test ends, so Dispose must
        // tolerate a second call.
        first.Dispose();

        using var second = new HeadlessHost();
        Assert.NotEqual(firstFolder, Application.PersistentDataPath);
        Assert.False(PlayerPrefs.HasKey("IsTutorial"));
        Assert.False(Directory.Exists(firstFolder));
    }
}
