namespace Zendu.Data.Config;

/// <summary>Interstitial switches: a level of 1 or more turns that kind of interstitial off.</summary>
public sealed class AdConfig
{
    /// <summary>The kind of an interstitial request.</summary>
    public enum IntType
    {
        CDT123 = 0,
        CDT45 = 1,
        CDT6 = 2,
    }

    public int ControlStep1Lv = 20;
    public int ControlStep1Value;
    public int ControlStep2Lv = 25;
    public int ControlStep2Value;
    public int ControlStep3Lv = 28;
    public int ControlStep3Value;
    public int cdt123Level;
    public int cdt45Level;
    public int cdt6Level;

    /// <summary>The sub-record of the shared configuration, made with the defaults when absent.</summary>
#pragma warning disable IDE1006
    public static AdConfig inst => NumberConfig.Instance.adConfig ??= new AdConfig();
#pragma warning restore IDE1006
}
