namespace Zendu.Data.Config;

/// <summary>Difficulty steps of the board.</summary>
public sealed class GameConfig
{
    public int defaultColorCnt = 3;
    public int ControlStep1Lv = 50;
    public int ControlStep1Value = 4;
    public int ControlStep2Lv = 100;
    public int ControlStep2Value = 5;

    /// <summary>The sub-record of the shared configuration, made with the defaults when absent.</summary>
#pragma warning disable IDE1006
    public static GameConfig inst => NumberConfig.Instance.gameConfig ??= new GameConfig();
#pragma warning restore IDE1006
}
