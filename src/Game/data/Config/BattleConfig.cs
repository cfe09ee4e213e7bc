namespace Zendu.Data.Config;

/// <summary>Time steps of timed modes.</summary>
public sealed class BattleConfig
{
    public int changeGroupTimeDt = 1200000;
    public int HEART_DT_MIN = 540;
    public int HEART_DT_MAX = 660;

    /// <summary>The sub-record of the shared configuration, made with the defaults when absent.</summary>
#pragma warning disable IDE1006
    public static BattleConfig inst => NumberConfig.Instance.battleConfig ??= new BattleConfig();
#pragma warning restore IDE1006
}
