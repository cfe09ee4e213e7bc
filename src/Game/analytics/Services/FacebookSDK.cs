using Zendu.Core.Singletons;

namespace Zendu.Analytics.Services;

/// <summary>
/// The Facebook adapter: sign-in, sharing and invitations, connected to nothing. It listens for
/// the Firebase sign-out from creation until it is disposed.
/// </summary>
public sealed class FacebookSDK : Singleton<FacebookSDK>, IDisposable
{
    private readonly Action<object?> _onLogout;

    private FacebookSDK()
    {
        _onLogout = OnFirebaseLogoutEvent;
        ThirdSDK.inst.AddListener(THIRD_EVENT_TYPE.TET_FIREBASE_LOGOUT, _onLogout);
    }

#pragma warning disable IDE1006
    public static FacebookSDK inst => Instance;
#pragma warning restore IDE1006

    public void Init() { }

    public void OnActive() { }

    public void OnInitCallback() { }

    public void ActivateAppHandle() { }

    public void Login() { }

    public void Share(string contentURL, string contentTitle, string contentDescription, string photoURL) { }

    public void Invite(string message) { }

    public void OnFirebaseLogoutEvent(object? param) { }

    public void Dispose() => ThirdSDK.inst.RemoveListener(THIRD_EVENT_TYPE.TET_FIREBASE_LOGOUT, _onLogout);
}
