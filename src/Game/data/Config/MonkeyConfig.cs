namespace Zendu.Data.Config;

/// <summary>Rates by level and the red-pack range (levels are integers, the rest 64-bit floats).</summary>
public sealed class MonkeyConfig
{
    public double defaultRate = 0.25;
    public int ControlStep1Lv = 90;
    public double ControlStep1Value = 0.25;
    public int ControlStep2Lv = 96;
    public double ControlStep2Value = 0.25;
    public int ControlStep3Lv = 98;
    public double ControlStep3Value = 0.25;
    public int ControlStep4Lv = 99;
    public double ControlStep4Value = 0.25;
    public bool ActiveNotice = true;
    public double RedPackMinValue = 100;
    public double RedPackMaxValue = 150;

    /// <summary>The sub-record of the shared configuration, made with the defaults when absent.</summary>
#pragma warning disable IDE1006
    public static MonkeyConfig inst => NumberConfig.Instance.monkeyConfig ??= new MonkeyConfig();
#pragma warning restore IDE1006
}
