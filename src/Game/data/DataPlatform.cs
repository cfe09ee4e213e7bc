using Zendu.Engine.Frame;

namespace Zendu.Data;

/// <summary>
/// The two calls the data and session code makes into services that are not built yet: the
/// analytics services' exception recorder (filled in by the service adapters' facade) and the
/// ad policy's unlock (filled in by the ad policy). Until then both do nothing; a new host puts
/// the do-nothing calls back.
/// </summary>
public static class DataPlatform
{
    static DataPlatform()
    {
        Reset();
        StaticState.Register(Reset);
    }

    /// <summary>Hands a failure to the analytics services' exception recorder.</summary>
    public static Action<Exception> RecordException { get; set; } = null!;

    /// <summary>Unlocks ads once the tutorial is finished.</summary>
    public static Action UnlockAd { get; set; } = null!;

    private static void Reset()
    {
        RecordException = static _ => { };
        UnlockAd = static () => { };
    }
}
