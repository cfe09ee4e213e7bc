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
    /// <summary>Hands a configuration failure to the service adapters' exception recorder.</summary>
    public static Action<Exception> RecordException
    {
        get => s_recordException.Value;
        set => s_recordException.Value = value;
    }

    /// <summary>Unlocks ads once the tutorial is finished.</summary>
    public static Action UnlockAd
    {
        get => s_unlockAd.Value;
        set => s_unlockAd.Value = value;
    }

    private static readonly HostLocal<Action<Exception>> s_recordException = new(static () => static _ => { });
    private static readonly HostLocal<Action> s_unlockAd = new(static () => static () => { });
}
