using Zendu.Engine.Frame;

namespace Zendu.Data;

/// <summary>
/// The two calls the data and session code makes into services that are not built yet: the
/// exception recorder of the service adapters (ThirdSDK.RecordException) and the ad policy's
/// unlock (AdTool.UnlockAd). Those services point the hooks at themselves when they start; until
/// then both do nothing, and a new host puts the do-nothing calls back.
/// </summary>
public static class DataPlatform
{
    static DataPlatform()
    {
        Reset();
        StaticState.Register(Reset);
    }

    /// <summary>Hands a configuration failure to the service adapters' exception recorder.</summary>
    public static Action<Exception> RecordException { get; set; } = null!;

    /// <summary>Unlocks ads once the tutorial is finished.</summary>
    public static Action UnlockAd { get; set; } = null!;

    private static void Reset()
    {
        RecordException = static _ => { };
        UnlockAd = static () => { };
    }
}
