using Zendu.Core.Singletons;
using Zendu.Data;
using Zendu.Data.Prefs;
using Zendu.Engine.Storage;

namespace Zendu.Game.Session;

/// <summary>
/// The player record in memory: loaded once at boot from the preferences store and written back
/// as one value when the app is paused or quits. The rest of the game uses the static accessors.
/// </summary>
public sealed class GameData : Singleton<GameData>
{
    /// <summary>The record's key; stored as "user_GamePrefs".</summary>
    public const string KEY_GAME_DATA = "GamePrefs";

    /// <summary>The engine preference that marks the tutorial as done.</summary>
    public const string TutorialPrefKey = "IsTutorial";

    private const string KeyFormat = "user_{0}";

    /// <summary>Set once <see cref="Init"/> has run; nothing is saved before.</summary>
    public bool hasInit;

    // Defaults until Init loads the stored record, so early readers never see nothing.
    public PrefsInfo prefsInfo = new();

    private GameData() { }

    public T? GetValue<T>(string key, T? defaultValue) => PrefsManager.GetValue(string.Format(KeyFormat, key), defaultValue);

    public void SetValue<T>(string key, T value) => PrefsManager.SetValue(string.Format(KeyFormat, key), value);

    /// <summary>Loads and completes the record, stamps the login time and counts the start.</summary>
    public void Init()
    {
        prefsInfo = GetValue<PrefsInfo>(KEY_GAME_DATA, null)!;
        HandleConfig();
        hasInit = true;
        prefsInfo.startAppCnt++;
    }

    /// <summary>Fills in a missing record, an empty item map and the login time.</summary>
    public void HandleConfig()
    {
        prefsInfo ??= new PrefsInfo();
        prefsInfo.progress ??= [];
        if (prefsInfo.itemLists is null || prefsInfo.itemLists.Count == 0)
            prefsInfo.itemLists = new Dictionary<int, int>(LocalGlobalSetting.defalutItems);
        prefsInfo.lastLoginTime = (long)Math.Round(DateTimeOffset.UtcNow.ToUnixTimeMilliseconds() / 1000.0);
    }

    /// <summary>Stores the record; with <paramref name="writeIO"/> the store is also written to its file.</summary>
    public void SaveData(bool writeIO)
    {
        if (!hasInit) return;
        SetValue(KEY_GAME_DATA, prefsInfo);
        if (writeIO) PrefsManager.inst.ManualySave();
    }

    private static PrefsInfo P => Instance.prefsInfo;

    public static PrefsInfo Prefs => P;

    public static int BestScore { get => P.bestScore; set => P.bestScore = value; }

    /// <summary>Setting true also marks the engine preference "IsTutorial" and unlocks ads.</summary>
    public static bool HasFinishTutorial
    {
        get => P.hasFinishTutorial;
        set
        {
            P.hasFinishTutorial = value;
            if (!value) return;
            PlayerPrefs.SetInt(TutorialPrefKey, 100);
            DataPlatform.UnlockAd();
        }
    }

    public static bool HasFirshMerge11 { get => P.hasFinishMerge11; set => P.hasFinishMerge11 = value; }
    public static bool HasFreeRedPack { get => P.hasFreeRedPack; set => P.hasFreeRedPack = value; }
    public static bool HasUseItemHint { get => P.hasUseItemHint; set => P.hasUseItemHint = value; }
    public static long LastLoginTime { get => P.lastLoginTime; set => P.lastLoginTime = value; }
    public static int[] Progress { get => P.progress; set => P.progress = value; }

    public static int GetItemCnt(ItemType itemType) => Items.TryGetValue((int)itemType, out var n) ? n : 0;

    /// <summary>Sets a count, never below 0; a missing entry is only made for a positive count.</summary>
    public static void SetItemCnt(ItemType itemType, int value)
    {
        var items = Items;
        var key = (int)itemType;
        if (items.ContainsKey(key)) items[key] = Math.Max(0, value);
        else if (value > 0) items[key] = value;
    }

    /// <summary>Adds to a count (negative to spend), never below 0; a missing entry is only made for a positive change.</summary>
    public static void ChangeItemCnt(ItemType itemType, int value)
    {
        var items = Items;
        var key = (int)itemType;
        if (items.TryGetValue(key, out var n))
        {
            var sum = n + value;
            items[key] = value < 0 ? Math.Max(0, sum) : sum;
        }
        else if (value > 0)
        {
            items[key] = value;
        }
    }

    public static bool HasEnoughItem(ItemType itemType, int needValue) => GetItemCnt(itemType) >= needValue;

    private static Dictionary<int, int> Items => P.itemLists ??= new Dictionary<int, int>();
}
