/*
 * Offers an Init with no effect, which FirebaseSDK.InitializeFirebase calls after database and
 * remote configuration, before reporting completion.
 */
using Zendu.Core.Singletons;

namespace Zendu.Analytics.Services;

/// <summary>The push-message adapter: connected to nothing.</summary>
public sealed class FirebaseMessage : Singleton<FirebaseMessage>
{
    private FirebaseMessage() { }

#pragma warning disable IDE1006
    public static FirebaseMessage inst => Instance;
#pragma warning restore IDE1006

    public void Init() { }
}
