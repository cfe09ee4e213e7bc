namespace Zendu.Game.Session;

/// <summary>
/// The stored player record. Field order is the order of the stored JSON text; the item map is
/// keyed by the item type's number.
/// </summary>
public sealed class PrefsInfo
{
    /// <summary>Stored, not read.</summary>
    public int version;

    /// <summary>Number of app starts; raised at every boot.</summary>
    public int startAppCnt;

    /// <summary>Seconds since 1970-01-01 UTC of the latest boot.</summary>
    public long lastLoginTime;

    /// <summary>Stored, not read.</summary>
    public bool hasFreeRedPack = true;

    public bool hasFinishTutorial;

    /// <summary>An 11 has been made in the current game; cleared at every game start.</summary>
    public bool hasFinishMerge11;

    /// <summary>Item type number → count.</summary>
    public Dictionary<int, int> itemLists = new();

    /// <summary>The item hint is still to be shown before an item is used.</summary>
    public bool hasUseItemHint = true;

    public int bestScore;

    /// <summary>Stored, not read.</summary>
    public int score;

    /// <summary>A saved board, numbers[x * H + y], 0 for an empty cell.</summary>
    public int[] progress = [];
}
