namespace Zendu.Analytics;

/// <summary>Places events come from; the value names serve as source texts (the ad policy sends <see cref="AppResume"/>).</summary>
public enum AnalyticsPlace
{
    Init = 0,
    LevelComplete = 1,
    LevelStart = 2,
    LevelReStart = 3,
    LevelItemAutoUse = 4,
    LevelItemManulUse = 5,
    Revive = 6,
    ReviveBox = 7,
    ReviveGameStart = 8,
    RewardLogin = 9,
    CollectInGame = 10,
    AutoRecovery = 11,
    Shop = 12,
    CoinExchange = 13,
    FirstReward = 14,
    AppResume = 15,
    LevelBox = 16,
    RewardBox = 17,
    CheckUpdate = 18,
}
