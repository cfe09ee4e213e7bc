namespace Zendu.Data.Config;

/// <summary>Rating-prompt numbers.</summary>
public sealed class RateConfig
{
    public bool isEnable = true;
    public int APP_RATE_WEEK_PARAMT = 3;
    public int APP_RATE_UNLOCK_PARAMT = 7;

    /// <summary>The sub-record of the shared configuration, made with the defaults when absent.</summary>
#pragma warning disable IDE1006
    public static RateConfig inst => NumberConfig.Instance.rateConfig ??= new RateConfig();
#pragma warning restore IDE1006
}
