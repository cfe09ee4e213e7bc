/*
 * Tests the preference store, which keeps five typed tables in memory and writes them as one JSON
 * file in the data folder. Most tests call Boot first, change values through Store, and then look
 * at the file or restart the sandbox to see what survived. With automatic saving off, changes
 * reach the disk on ManualySave, while some operations write the file themselves. Further cases
 * cover damaged files, failing saves, leftover temporary files and scrambling with a codeword.
 */
using Zendu.Data.Prefs;

namespace Zendu.Game.Tests.Data;

public sealed class PrefsManagerTests : IDisposable
{
    /// <summary>
    /// The exact text of a store without values. Some tests compare the file with it in full, so
    /// table names, their order and the lack of spaces all count.
    /// </summary>
    private const string Empty = "{\"StringData\":[],\"IntData\":[],\"UintData\":[],\"FloatData\":[],\"BoolData\":[]}";
    private readonly DataSandbox _sandbox = new();

    public void Dispose() => _sandbox.Dispose();

    /// <summary>
    /// A property and not a cached field, so inst is asked again after a restart.
    /// </summary>
    private static PrefsManager Store => PrefsManager.inst;

    /// <summary>
    /// Passes false for automatic saving and null for no codeword. A test that restarts the sandbox
    /// calls this again to load the file under the new host.
    /// </summary>
    private void Boot() => Store.Initialize(false, null);

    [Fact]
    public void FirstStartCreatesTheFileWithFiveEmptyTables()
    {
        Boot();
        // UTF-8 without a byte-order mark: the bytes are exactly the text's.
        Assert.Equal(System.Text.Encoding.UTF8.GetBytes(Empty), File.ReadAllBytes(_sandbox.PrefsFile));
        // Reading a missing key returns whatever default the caller gives, shown with 0 and then
        // 7.
        Assert.Equal(0, Store.GetInt("sound_effect", 0));
        Assert.Equal(7, Store.GetInt("sound_effect", 7));
    }

    /// <summary>
    /// Pairs a change with the fragment of JSON it must produce. Quotes are escaped but 中 is
    /// written as it is, and 4000000000 lies beyond the range of int. Setting a, b and then a again
    /// replaces the value in place, so a stays first. Arrays have no table of their own: they
    /// become comma-joined text in StringData, with bools spelled True and False.
    /// </summary>
    public static TheoryData<Action<PrefsManager>, string> TypedSetters => new()
    {
        { s => s.SetString("name", "bob \"b\" 中"), "\"StringData\":[{\"Key\":\"name\",\"Value\":\"bob \\\"b\\\" 中\"}],\"IntData\":[]" },
        { s => s.SetInt("n", -5), "\"IntData\":[{\"Key\":\"n\",\"Value\":-5}]" },
        { s => s.SetUint("u", 4000000000), "\"UintData\":[{\"Key\":\"u\",\"Value\":4000000000}]" },
        { s => s.SetFloat("f", 0.5f), "\"FloatData\":[{\"Key\":\"f\",\"Value\":0.5}]" },
        { s => s.SetBool("b", true), "\"BoolData\":[{\"Key\":\"b\",\"Value\":true}]" },
        { s => { s.SetInt("a", 1); s.SetInt("b", 2); s.SetInt("a", 3); }, "\"IntData\":[{\"Key\":\"a\",\"Value\":3},{\"Key\":\"b\",\"Value\":2}]" },
        { s => s.SetIntArray("ia", [1, -2, 3]), "\"StringData\":[{\"Key\":\"ia\",\"Value\":\"1,-2,3\"}]" },
        { s => s.SetBoolArray("ba", [true, false]), "\"StringData\":[{\"Key\":\"ba\",\"Value\":\"True,False\"}]" },
    };

    [Theory]
    [MemberData(nameof(TypedSetters))]
    public void TypedSettersWriteTheirTableInTheFileForm(Action<PrefsManager> set, string expectedPart)
    {
        Boot();
        set(Store);
        // Nothing is on disk until this call, because Boot turned automatic saving off.
        Store.ManualySave();
        Assert.Contains(expectedPart, File.ReadAllText(_sandbox.PrefsFile));
    }

    /// <summary>
    /// One key holds a different value in each of the five tables, so a getter that looked in the
    /// wrong table would be noticed.
    /// </summary>
    [Fact]
    public void TypedValuesReadBackAfterARestartAndEachTableKeepsItsOwnKey()
    {
        Boot();
        Store.SetString("k", "text");
        Store.SetInt("k", 1);
        Store.SetUint("k", 2);
        Store.SetFloat("k", 3.25f);
        Store.SetBool("k", true);
        Store.SetFloatArray("fa", [0.1f, -2.5f]);
        Store.SetStringArray("sa", ["x", "y"]);
        Store.ManualySave();
        _sandbox.Restart();
        Boot();

        Assert.Equal("text", Store.GetString("k", ""));
        Assert.Equal(1, Store.GetInt("k", 0));
        Assert.Equal(2u, Store.GetUint("k", 0));
        Assert.Equal(3.25f, Store.GetFloat("k", 0));
        Assert.True(Store.GetBool("k", false));
        Assert.Equal([0.1f, -2.5f], Store.GetFloatArray("fa"));
        Assert.Equal(["x", "y"], Store.GetStringArray("sa"));
        // A missing array reads as empty and not as null, so callers can loop over it directly.
        Assert.Empty(Store.GetStringArray("missing"));
        Assert.Empty(Store.GetIntArray("missing"));
    }

    [Fact]
    public void FloatsAreWidenedInTheFileAndNarrowedOnRead()
    {
        Boot();
        Store.SetFloat("x", 0.1f);
        Store.ManualySave();
        // The file holds the double nearest to what the float really contains: 0.1f is
        // 0.10000000149011612 when widened. Narrowing that number gives back the same float, so
        // nothing is lost.
        Assert.Contains("{\"Key\":\"x\",\"Value\":0.10000000149011612}", File.ReadAllText(_sandbox.PrefsFile));
        Assert.Equal(0.1f, Store.GetFloat("x", 0));
    }

    /// <summary>
    /// JSON has no number for these values. The second key shows that such a value does not spoil
    /// the rest of the file, and Assert.Equal treats NaN as equal to NaN.
    /// </summary>
    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NegativeInfinity)]
    public void FloatsWithoutANumberFormStillSaveAndReadBack(float value)
    {
        Boot();
        Store.SetFloat("odd", value);
        Store.SetInt("other", 3);
        Store.ManualySave();
        _sandbox.Restart();
        Boot();
        Assert.Equal(value, Store.GetFloat("odd", 0));
        Assert.Equal(3, Store.GetInt("other", 0));
    }

    [Fact]
    public void WithoutAutomaticSavingChangesReachTheFileOnlyOnManualSave()
    {
        Boot();
        Store.SetInt("kept", 1);
        Store.ManualySave();
        Store.SetInt("lost", 2);
        // The unsaved value is visible in memory at once; only the restart below loses it.
        Assert.Equal(2, Store.GetInt("lost", 0));
        _sandbox.Restart();
        Boot();
        Assert.Equal(1, Store.GetInt("kept", 0));
        Assert.False(Store.HasKey("lost"));
    }

    [Fact]
    public void BeforeInitializeEveryChangeIsWrittenAtOnce()
    {
        // Boot is left out on purpose: until Initialize turns it off, automatic saving is in
        // effect, so the file exists without a call to ManualySave.
        Store.SetInt("early", 4);
        Assert.Contains("\"early\"", File.ReadAllText(_sandbox.PrefsFile));
    }

    [Fact]
    public void DeleteKeyRemovesTheKeyFromEveryTable()
    {
        Boot();
        Store.SetString("dup", "a");
        Store.SetInt("dup", 1);
        Store.SetBool("other", true);
        // DeleteKey clears the name from all tables, whereas DeleteInt further down touches the
        // integer table and leaves the text under the same key.
        Store.DeleteKey("dup");
        Assert.False(Store.HasKeyForString("dup"));
        Assert.False(Store.HasKeyForInt("dup"));
        Assert.True(Store.HasKeyForBool("other"));

        Store.SetString("one", "a");
        Store.SetInt("one", 1);
        Store.DeleteInt("one");
        Assert.True(Store.HasKeyForString("one"));
        Assert.False(Store.HasKeyForInt("one"));
    }

    [Fact]
    public void KeysCompareCaseSensitively()
    {
        Boot();
        Store.SetInt("Key", 1);
        Assert.False(Store.HasKey("key"));
        Assert.Equal(0, Store.GetInt("KEY", 0));
    }

    [Fact]
    public void OverwriteLocalSaveFileIsReadAgainOnNextAccess()
    {
        Boot();
        Store.SetInt("a", 1);
        // The new text replaces the file and the tables in memory are dropped, so the unsaved "a"
        // is gone and the next read loads "b" from disk.
        Store.OverwriteLocalSaveFile("{\"StringData\":[],\"IntData\":[{\"Key\":\"b\",\"Value\":9}],\"UintData\":[],\"FloatData\":[],\"BoolData\":[]}");
        Assert.False(Store.HasKey("a"));
        Assert.Equal(9, Store.GetInt("b", 0));
    }

    [Fact]
    public void DeleteAllEmptiesBothTheModelAndTheFile()
    {
        Boot();
        Store.SetInt("a", 1);
        Store.ManualySave();
        // This rewrites the file by itself; no ManualySave follows, although automatic saving is
        // off.
        Store.DeleteAll();
        Assert.False(Store.HasKey("a"));
        Assert.Equal(Empty, File.ReadAllText(_sandbox.PrefsFile));
    }

    [Fact]
    public void SideFilesAreNamedJsonAndMissingOnesReadEmpty()
    {
        Assert.Equal("", Store.ReadFileAsString("notes"));
        // The caller gives a bare name, and the store adds .json and places the file in the data
        // folder.
        Store.WriteStringAsJson("notes", "{\"a\":1}");
        Assert.Equal("{\"a\":1}", File.ReadAllText(Path.Combine(_sandbox.DataDir, "notes.json")));
        Assert.Equal("{\"a\":1}", Store.ReadFileAsString("notes"));
    }

    [Fact]
    public void ASaveReplacesTheFileWholeRatherThanRewritingItInPlace()
    {
        Boot();
        Store.SetString("v", "old");
        Store.ManualySave();
        var before = File.ReadAllText(_sandbox.PrefsFile);
        // A reader that opened the file before the save must still see the old file whole.
        using var reader = new FileStream(_sandbox.PrefsFile, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        // The save puts a new file in place of the old one, so the open handle keeps the old
        // content. FileShare.Delete above is what allows such a replacement on Windows while the
        // reader is open.
        Store.SetString("v", "new value that is longer");
        Store.ManualySave();
        using var text = new StreamReader(reader);
        Assert.Equal(before, text.ReadToEnd());
        Assert.Contains("new value", File.ReadAllText(_sandbox.PrefsFile));
        // No temporary file may remain once the save is done.
        Assert.Equal(["prefsData.txt"], Directory.GetFiles(_sandbox.DataDir).Select(Path.GetFileName));
    }

    /// <summary>
    /// A file is rejected as a whole when it does not parse, when a value has the wrong type for
    /// its table, or when it lacks the shape of the store. One 1.5 among the integers is enough,
    /// and table names compare case-sensitively, so "intdata" does not count as a table.
    /// </summary>
    [Theory]
    [InlineData("{ not json")]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("{\"IntData\":[{\"Key\":\"a\",\"Value\":1.5}]}")]
    [InlineData("{\"BoolData\":[{\"Key\":\"a\",\"Value\":\"yes\"}]}")]
    // JSON, but not the store: the root is no object, no table is there, or a table is no array.
    [InlineData("[{\"Key\":\"a\",\"Value\":1}]")]
    [InlineData("5")]
    [InlineData("\"IntData\"")]
    [InlineData("{}")]
    [InlineData("{\"user_GamePrefs\":\"{\\\"bestScore\\\":9}\"}")]
    [InlineData("{\"intdata\":[{\"Key\":\"a\",\"Value\":1}]}")]
    [InlineData("{\"IntData\":{\"a\":1}}")]
    [InlineData("{\"StringData\":\"a\",\"IntData\":[]}")]
    public void AnUnreadableFileIsKeptAsideAndTheStoreStartsEmpty(string broken)
    {
        // The file must be in place before Boot, which loads it.
        File.WriteAllText(_sandbox.PrefsFile, broken);
        Boot();

        Assert.False(Store.HasKey("a"));
        Assert.Equal(Empty, File.ReadAllText(_sandbox.PrefsFile));
        // The old content survives unchanged under a new name, while an empty store takes its
        // place on disk straight away.
        var kept = Assert.Single(Directory.GetFiles(_sandbox.DataDir, "prefsData.txt.corrupt-*"));
        Assert.Equal(broken, File.ReadAllText(kept));
        // The log has to name both files, so that someone can find the copy that was kept.
        Assert.Contains(_sandbox.Lines, l => l.Text.Contains("prefsData.txt") && l.Text.Contains(Path.GetFileName(kept)));
        // The store remains usable after the recovery.
        Store.SetInt("after", 1);
        Assert.Equal(1, Store.GetInt("after", 0));
    }

    public static TheoryData<string, Action<string>> WaysASaveFails => new()
    {
        // Both fail for every user, root included (a read-only folder does not stop root).
        { "prefsData.txt became a folder", dir => { File.Delete(Path.Combine(dir, "prefsData.txt")); Directory.CreateDirectory(Path.Combine(dir, "prefsData.txt")); } },
        { "the data folder became a file", dir => { Directory.Delete(dir, recursive: true); File.WriteAllText(dir, ""); } },
    };

    /// <summary>
    /// A failed save must not throw or lose values in memory. The first part breaks the target and
    /// expects one error on a single line; the second repairs the folder and expects the next save
    /// to succeed without the value being set again.
    /// </summary>
    [Theory]
    [MemberData(nameof(WaysASaveFails))]
    public void ASaveThatFailsIsOneErrorLineAndTheGameGoesOnWithItsValues(string way, Action<string> breakFolder)
    {
        Boot();
        Store.SetInt("best", 120);
        breakFolder(_sandbox.DataDir);
        // Drops lines logged so far, so that the single error counted below belongs to the failing
        // save.
        _sandbox.Lines.Clear();

        // A change and a save, the way the player record is saved.
        Store.SetInt("best", 121);
        Store.ManualySave();

        var error = Assert.Single(_sandbox.Errors);
        Assert.True(error.StartsWith("prefsData.txt could not be saved to " + _sandbox.PrefsFile + ": ", StringComparison.Ordinal) && !error.Contains('\n'), $"{way}: {error}");
        Assert.Equal(121, Store.GetInt("best", 0));

        // Once the folder is usable again the next save writes everything kept in memory.
        if (File.Exists(_sandbox.DataDir)) File.Delete(_sandbox.DataDir);
        // Only one of these two repairs applies, depending on how the row broke the folder.
        // CreateDirectory does nothing if the folder is still there.
        if (Directory.Exists(_sandbox.PrefsFile)) Directory.Delete(_sandbox.PrefsFile);
        Directory.CreateDirectory(_sandbox.DataDir);
        Store.ManualySave();
        Assert.Contains("{\"Key\":\"best\",\"Value\":121}", File.ReadAllText(_sandbox.PrefsFile));
    }

    /// <summary>
    /// Three lookalikes are planted and just one may go. The name ending in "-notes" lacks the kind
    /// of suffix a save uses, and the other belongs to a different file, so a broader pattern for
    /// the cleanup would delete files that must stay.
    /// </summary>
    [Fact]
    public void TemporaryFilesThatAKilledSaveLeftAreRemovedWhenTheStoreLoads()
    {
        File.WriteAllText(_sandbox.PrefsFile, Empty);
        File.WriteAllText(_sandbox.PrefsFile + ".tmp-0a1b2c3d", "{\"IntData\":[");
        File.WriteAllText(_sandbox.PrefsFile + ".tmp-notes", "not one of ours");
        File.WriteAllText(Path.Combine(_sandbox.DataDir, "other.txt.tmp-0a1b2c3d"), "another file's");

        Boot();

        // Directory.GetFiles promises no order, so the names are sorted before they are compared.
        Assert.Equal(["other.txt.tmp-0a1b2c3d", "prefsData.txt", "prefsData.txt.tmp-notes"],
            Directory.GetFiles(_sandbox.DataDir).Select(Path.GetFileName).Order(StringComparer.Ordinal));
    }

    [Fact]
    public void AFileSavedWithAByteOrderMarkStillLoads()
    {
        // The true argument makes the encoder write the mark ahead of the text. It must not be
        // taken for damage, so no copy is set aside.
        File.WriteAllText(_sandbox.PrefsFile, "{\"IntData\":[{\"Key\":\"a\",\"Value\":2}]}", new System.Text.UTF8Encoding(true));
        Boot();
        Assert.Equal(2, Store.GetInt("a", 0));
        Assert.Empty(Directory.GetFiles(_sandbox.DataDir, "*.corrupt-*"));
    }

    [Fact]
    public void AFileWithMissingOrNullTablesStillLoads()
    {
        // One real table is enough for the file to count as a store; the tables that are missing
        // or null start empty. Compare "{}", which has no table and is treated as unreadable.
        File.WriteAllText(_sandbox.PrefsFile, "{\"IntData\":[{\"Key\":\"a\",\"Value\":2}],\"StringData\":null}");
        Boot();
        Assert.Equal(2, Store.GetInt("a", 0));
        // The table that was null in the file must accept new values.
        Store.SetString("s", "x");
        Assert.Equal("x", Store.GetString("s", ""));
        Assert.Empty(Directory.GetFiles(_sandbox.DataDir, "*.corrupt-*"));
    }

    /// <summary>
    /// Scrambling keeps the length and undoes itself when applied twice with the same codeword, so
    /// one method serves for saving and loading. Text equal to the codeword turns into zero
    /// characters, as it does when each character is XORed with itself: 'a' ^ 'a' = 0. Empty text
    /// has nothing to change, so it is left out of the inequality check.
    /// </summary>
    [Theory]
    [InlineData("abc", "abc")]
    [InlineData("{\"StringData\":[]} 中文", "k3y")]
    [InlineData("", "word")]
    public void ScramblingTwiceRestoresTheText(string text, string codeword)
    {
        Store.Initialize(false, codeword);
        var once = Store.DataScrambler(text);
        Assert.Equal(text.Length, once.Length);
        Assert.Equal(text, Store.DataScrambler(once));
        if (text == codeword) Assert.All(once, c => Assert.Equal('\0', c));
        else if (text.Length > 0) Assert.NotEqual(text, once);
    }

    [Fact]
    public void AScrambledFileIsUnreadableAsJsonAndRoundTripsWithTheSameCodeword()
    {
        Store.Initialize(false, "secret");
        Store.SetString("name", "value");
        Store.ManualySave();
        // This returns the file's text as stored, still scrambled, which is why the table name
        // cannot be found in it.
        var raw = Store.GetSaveFileAsJson();
        Assert.DoesNotContain("StringData", raw);
        _sandbox.Restart();
        // The codeword is not remembered across the restart by this test; it has to be passed
        // again, and be the same, for the file to load.
        Store.Initialize(false, "secret");
        Assert.Equal("value", Store.GetString("name", ""));
    }
}
