/*
 * Covers the player record behind GameData: its defaults, its storage as JSON text in the
 * preference store, the handling of damaged or partial records, item counts and the tutorial flag.
 * The constructor initialises only the store; tests call GameData's Init themselves, so they can
 * plant a stored record beforehand. Saving has two stages, from record to store and from store to
 * file, and several tests look at both.
 */
using Zendu.Data;
using Zendu.Data.Prefs;
using Zendu.Engine.Storage;
using Zendu.Game.Session;
using Zendu.Game.Tests.Data;

namespace Zendu.Game.Tests.Session;

public sealed class GameDataTests : IDisposable
{
    private readonly DataSandbox _sandbox = new();

    public GameDataTests() => PrefsManager.inst.Initialize(false, null);

    public void Dispose() => _sandbox.Dispose();

    /// <summary>
    /// Follows the order a real start needs: the store must be loaded before Init, which reads the
    /// record from it.
    /// </summary>
    private void Reboot()
    {
        _sandbox.Restart();
        PrefsManager.inst.Initialize(false, null);
        GameData.Instance.Init();
    }

    [Fact]
    public void FirstStartGivesADefaultRecordWithThreeMagneticItems()
    {
        var before = DateTimeOffset.UtcNow.ToUnixTimeSeconds();
        GameData.Instance.Init();
        // The extra second leaves room for a login time rounded up.
        var after = DateTimeOffset.UtcNow.ToUnixTimeSeconds() + 1;

        var p = GameData.Prefs;
        Assert.Equal(1, p.startAppCnt);
        Assert.InRange(p.lastLoginTime, before, after);
        Assert.Equal(3, GameData.GetItemCnt(ItemType.Magnetic));
        Assert.Equal(0, GameData.GetItemCnt(ItemType.Heart));
        Assert.True(p.hasFreeRedPack);
        Assert.True(p.hasUseItemHint);
        Assert.False(p.hasFinishTutorial);
        Assert.Empty(p.progress);
    }

    [Fact]
    public void TheRecordIsStoredAsJsonTextUnderItsPrefixedKey()
    {
        GameData.Instance.Init();
        GameData.BestScore = 120;
        // Pins the one member that depends on the clock, so the whole text can be compared.
        GameData.Instance.prefsInfo.lastLoginTime = 1700000000;
        GameData.Instance.SaveData(true);

        var file = File.ReadAllText(_sandbox.PrefsFile);
        // Fixes member names and their order. Item counts are keyed by the number of their type,
        // so "0":3 is three Magnetic items.
        var stored = "{\"version\":0,\"startAppCnt\":1,\"lastLoginTime\":1700000000,\"hasFreeRedPack\":true,"
            + "\"hasFinishTutorial\":false,\"hasFinishMerge11\":false,\"itemLists\":{\"0\":3},\"hasUseItemHint\":true,"
            + "\"bestScore\":120,\"score\":0,\"progress\":[]}";
        Assert.Equal(stored, PrefsManager.inst.GetString("user_GamePrefs", ""));
        // In the file the record is a string inside JSON, so its quotes appear escaped.
        Assert.Contains("{\"Key\":\"user_GamePrefs\",\"Value\":\"{\\\"version\\\":0,", file);
    }

    [Fact]
    public void ASavedRecordSurvivesARestartAndCountsTheStart()
    {
        GameData.Instance.Init();
        GameData.BestScore = 300;
        GameData.HasFirshMerge11 = true;
        GameData.ChangeItemCnt(ItemType.Heart, 2);
        GameData.Instance.SaveData(true);
        Reboot();

        Assert.Equal(300, GameData.BestScore);
        Assert.True(GameData.HasFirshMerge11);
        Assert.Equal(2, GameData.GetItemCnt(ItemType.Heart));
        // The first Init counted 1 and saved it; the Init in Reboot makes it 2.
        Assert.Equal(2, GameData.Prefs.startAppCnt);
    }

    [Fact]
    public void SaveWithoutFileWriteReachesTheFileOnlyAtTheNextStoreSave()
    {
        GameData.Instance.Init();
        GameData.BestScore = 50;
        // With false the record stops at the store, and the file stays as it was until ManualySave
        // writes the whole store.
        GameData.Instance.SaveData(false);
        Assert.DoesNotContain("user_GamePrefs", File.ReadAllText(_sandbox.PrefsFile));
        PrefsManager.inst.ManualySave();
        Assert.Contains("user_GamePrefs", File.ReadAllText(_sandbox.PrefsFile));
    }

    [Fact]
    public void SaveDataBeforeInitWritesNothing()
    {
        GameData.BestScore = 999;
        // Even with a file write asked for, nothing is stored before Init, so an early save cannot
        // replace a stored record with defaults.
        GameData.Instance.SaveData(true);
        Assert.False(PrefsManager.inst.HasKey("user_GamePrefs"));
        Assert.DoesNotContain("user_GamePrefs", File.ReadAllText(_sandbox.PrefsFile));
    }

    /// <summary>
    /// Only a map without entries gets the three Magnetic items. {"1":2} has an entry and stays
    /// without them, and {"0":0} counts as filled, so a player who used up the items gets no new
    /// ones.
    /// </summary>
    [Theory]
    [InlineData("{}", 3, 0)]
    [InlineData("{\"1\":2}", 0, 2)]
    [InlineData("{\"0\":0}", 0, 0)]
    public void AStoredItemMapIsRefilledOnlyWhenEmpty(string items, int magnetic, int hearts)
    {
        PrefsManager.inst.SetString("user_GamePrefs", "{\"bestScore\":5,\"itemLists\":" + items + "}");
        GameData.Instance.Init();
        Assert.Equal(magnetic, GameData.GetItemCnt(ItemType.Magnetic));
        Assert.Equal(hearts, GameData.GetItemCnt(ItemType.Heart));
        Assert.Equal(5, GameData.BestScore);
        // Key 0 is expected after the refill and in the map that already held it with a zero, but
        // not in {"1":2}.
        Assert.Equal(magnetic > 0 || items == "{\"0\":0}", GameData.Prefs.itemLists.ContainsKey(0));
    }

    /// <summary>
    /// Three ways to fail: text cut off before its closing brace, an array where an object belongs,
    /// and a number written as a string. One bad member makes the whole record unreadable.
    /// </summary>
    [Theory]
    [InlineData("{\"bestScore\":4200,\"hasFinishTutorial\":true")]
    [InlineData("[4200]")]
    [InlineData("{\"bestScore\":\"4200\",\"hasFinishTutorial\":true}")]
    public void AnUnreadableRecordIsKeptWithTheStoreBeforeTheNextSaveReplacesIt(string record)
    {
        PrefsManager.inst.SetString("user_GamePrefs", record);
        // The bad text must be in the file before Reboot, which reads the store from disk again.
        PrefsManager.inst.ManualySave();
        Reboot();
        GameData.Instance.SaveData(true);

        Assert.Equal(0, GameData.BestScore);
        // SaveData has already replaced the record, so the old text survives only in this copy;
        // Single also rules out a second copy from the same start.
        var kept = Assert.Single(Directory.GetFiles(_sandbox.DataDir, "prefsData.txt.corrupt-*"));
        using (var copy = System.Text.Json.JsonDocument.Parse(File.ReadAllText(kept)))
        {
            var strings = copy.RootElement.GetProperty("StringData").EnumerateArray();
            // Parsing undoes the escaping, so the value can be compared with the planted text as
            // it was.
            Assert.Contains(strings, i => i.GetProperty("Key").GetString() == "user_GamePrefs" && i.GetProperty("Value").GetString() == record);
        }
        // One error line must name both the key and the copy's file, so that the lost record can
        // be found from the log.
        var line = Assert.Single(_sandbox.Errors, e => e.StartsWith("GetValue<T:PrefsInfo>", StringComparison.Ordinal));
        Assert.Contains("user_GamePrefs", line);
        Assert.Contains(Path.GetFileName(kept), line);
    }

    [Fact]
    public void AStoredRecordWithNullMembersIsCompleted()
    {
        // Explicit nulls, unlike missing members, can reach the record as null, so Init has to
        // fill them in: the item map with its three Magnetic items, the progress with an empty
        // list.
        PrefsManager.inst.SetString("user_GamePrefs", "{\"itemLists\":null,\"progress\":null}");
        GameData.Instance.Init();
        Assert.Equal(3, GameData.GetItemCnt(ItemType.Magnetic));
        Assert.Empty(GameData.Progress);
    }

    // Start map (type:count pairs), operation, type, value → count and whether the map holds the type.
    [Theory]
    [InlineData("", "change", ItemType.Heart, -1, 0, false)]
    [InlineData("1:1", "change", ItemType.Heart, -1, 0, true)]
    [InlineData("1:1", "change", ItemType.Heart, -5, 0, true)]
    [InlineData("1:1", "change", ItemType.Heart, 2, 3, true)]
    [InlineData("", "change", ItemType.Heart, 2, 2, true)]
    [InlineData("", "change", ItemType.Heart, 0, 0, false)]
    [InlineData("0:3", "set", ItemType.Magnetic, -4, 0, true)]
    [InlineData("0:3", "set", ItemType.Magnetic, 7, 7, true)]
    [InlineData("", "set", ItemType.Heart, 0, 0, false)]
    [InlineData("", "set", ItemType.Heart, -2, 0, false)]
    [InlineData("", "set", ItemType.Heart, 4, 4, true)]
    public void ItemCountsNeverGoBelowZeroAndEntriesAppearOnlyForPositiveCounts(
        string start, string op, ItemType type, int value, int count, bool hasEntry)
    {
        // This is the record's own map, so filling it here sets the starting state that the calls
        // below work on.
        var map = GameData.Prefs.itemLists;
        map.Clear();
        foreach (var pair in start.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var kv = pair.Split(':');
            map[int.Parse(kv[0])] = int.Parse(kv[1]);
        }
        if (op == "set") GameData.SetItemCnt(type, value);
        else GameData.ChangeItemCnt(type, value);

        Assert.Equal(count, GameData.GetItemCnt(type));
        // GetItemCnt gives 0 both for a missing entry and for a stored zero, so the map is checked
        // itself. One Heart changed by -5 stops at 0 and keeps its entry, while -1 on an empty map
        // adds none.
        Assert.Equal(hasEntry, map.ContainsKey((int)type));
        Assert.Equal(count >= 1, GameData.HasEnoughItem(type, 1));
    }

    [Fact]
    public void FinishingTheTutorialMarksTheEnginePreferenceAndUnlocksAds()
    {
        var unlocks = 0;
        DataPlatform.UnlockAd = () => unlocks++;

        // Setting the flag to false must neither write the mark nor unlock ads; both belong to the
        // change to true.
        GameData.HasFinishTutorial = false;
        Assert.False(PlayerPrefs.HasKey("IsTutorial"));
        Assert.Equal(0, unlocks);

        GameData.HasFinishTutorial = true;
        Assert.True(GameData.HasFinishTutorial);
        Assert.Equal(100, PlayerPrefs.GetInt("IsTutorial"));
        Assert.Equal(1, unlocks);

        // The mark lives in the engine's own file, written when the app goes to the background.
        _sandbox.Host.NotifyPause(true);
        _sandbox.Restart();
        // Read back after the restart, so the value comes from what the pause wrote to disk and
        // not from memory.
        Assert.Equal(100, PlayerPrefs.GetInt("IsTutorial"));
    }
}
