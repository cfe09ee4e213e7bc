using System.Text.Json;
using Zendu.Core.Extensions;
using Zendu.Engine.Frame;
using Zendu.Engine.Logging;

namespace Zendu.Data.Config;

/// <summary>
/// The game's tunable numbers with their built-in defaults. A JSON text can replace them
/// (<see cref="Init"/>); members it leaves out keep their defaults, sub-records it leaves out stay
/// absent until their <c>inst</c> accessor makes a default one.
/// </summary>
public sealed class NumberConfig
{
    private static readonly HostLocal<NumberConfig?> s_instance = new();

    public bool isInited;

    /// <summary>Seconds in the background before an interstitial is shown on return.</summary>
    public float APP_RESUME_TIME_AD = 5f;

    public string blockAB = "bak";

    /// <summary>Minimum seconds between interstitials.</summary>
    public int intAdTimeDt;

    public int levelLimitFinishLevelRed = 50;
    public MonkeyConfig? monkeyConfig;
    public AdConfig? adConfig;
    public RateConfig? rateConfig;
    public GameConfig? gameConfig;
    public BattleConfig? battleConfig;

    /// <summary>The shared instance, made with the defaults when there is none.</summary>
    public static NumberConfig Instance
    {
        get => s_instance.Value ??= new NumberConfig();
        set => s_instance.Value = value;
    }

    /// <summary>Replaces the shared instance with one read from <paramref name="json"/>; empty or unreadable text gives the defaults.</summary>
    public static void Init(string? json)
    {
        if (string.IsNullOrEmpty(json))
        {
            Instance = new NumberConfig();
            return;
        }
        try
        {
            Instance = JsonHelper.DeserializeObject<NumberConfig>(json) ?? new NumberConfig();
        }
        catch (Exception e) when (e is JsonException or NotSupportedException)
        {
            Log.Error(e.Message + "\n" + e.StackTrace);
            Instance = new NumberConfig();
            DataPlatform.RecordException(e);
        }
    }
}
