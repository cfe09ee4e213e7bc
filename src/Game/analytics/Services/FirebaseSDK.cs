/*
 * Holds the database address and a ready flag, and passes remote-configuration calls on to
 * RemoteConfig; sign-in, analytics and user-data calls have empty bodies or return fixed values.
 * Creation subscribes two handlers through ThirdSDK, and Dispose removes them. Init does not make
 * the services ready: only InitializeFirebase sets the flag and starts the other adapters.
 * SetDataBaseUrl must run before it, because the address is read at that moment.
 */
using Zendu.Core.Singletons;

namespace Zendu.Analytics.Services;

/// <summary>
/// The Firebase adapter: sign-in, analytics, the cloud database, push messages and remote
/// configuration, connected to nothing; it keeps the database address it is given. It listens
/// for the Facebook sign-in and the Firebase sign-out from creation until it is disposed.
/// </summary>
public sealed class FirebaseSDK : Singleton<FirebaseSDK>, IDisposable
{
    /// <summary>
    /// Both delegates are kept in fields so that Dispose removes the same instances the constructor
    /// added.
    /// </summary>
    private readonly Action<object?> _onFbLogin;
    private readonly Action<object?> _onLogout;
    private bool _firebaseInitComplete;
    private string _dataBaseUrl = "";
    private string _dateBaseRootName = "";

    private FirebaseSDK()
    {
        _onFbLogin = OnFbLoginSuccessEvent;
        _onLogout = OnFirebaseLogoutEvent;
        ThirdSDK.inst.AddListener(THIRD_EVENT_TYPE.TET_FB_LOGIN_SUCCESS, _onFbLogin);
        ThirdSDK.inst.AddListener(THIRD_EVENT_TYPE.TET_FIREBASE_LOGOUT, _onLogout);
    }

#pragma warning disable IDE1006
    public static FirebaseSDK inst => Instance;
#pragma warning restore IDE1006

    public bool FirebaseInitComplete => _firebaseInitComplete;
    public string DataBaseUrl => _dataBaseUrl;
    public string DateBaseRootName => _dateBaseRootName;

    public void Init() { }

    public void OnActive() { }

    /// <summary>Marks the services ready, readies the database and remote configuration, and reports it on the service-event channel.</summary>
    public void InitializeFirebase()
    {
        // Set before the event is sent, so a listener that reads FirebaseInitComplete on delivery
        // finds it true.
        _firebaseInitComplete = true;
        Database.inst.Init(_dataBaseUrl, _dateBaseRootName);
        RemoteConfig.inst.Init();
        FirebaseMessage.inst.Init();
        // Only queued here: listeners run in a later ThirdEvent.Update, on the thread that calls
        // it. Each call of this method queues another event.
        ThirdEvent.inst.SendEvent(THIRD_EVENT_TYPE.TET_FIREBASE_INIT_COMPLETE, null);
    }

    public void InitAuth() { }

    public void InitAnalytics() { }

    public void AuthStateChanged(object? sender, EventArgs eventArgs) { }

    public void OnAuthSignedIn(string userId, string providerId) { }

    public void OnFbLoginSuccessEvent(object? param) { }

    public void LoginWithGoogle(string webClientId) { }

    public void LoginAnonymous() { }

    public void OnFirebaseLogoutEvent(object? param) { }

    public void SignOut(bool force) { }

    /// <summary>
    /// Only stores the values; a change made after InitializeFirebase reaches Database when that
    /// method runs again.
    /// </summary>
    public void SetDataBaseUrl(string dataUrl, string rootName)
    {
        _dataBaseUrl = dataUrl;
        _dateBaseRootName = rootName;
    }

    public void SaveUserData(IDictionary<string, object> upData, bool deleteBeforeSave) { }

    public void GetUserData() { }

    public void SetUserProperty(string name, string property) { }

    public void SetUserProperty(string value) { }

    public void SendAnalyticsEvent(string eventName, IReadOnlyDictionary<string, object>? dicParam) { }

    public bool HasLoggedin() => false;

    public string GetDisplayName() => "";

    public string GetUserId() => "";

    public void SetRemoteConfig(Dictionary<string, object> dictCfg) => RemoteConfig.inst.SetRemoteConfig(dictCfg);

    /// <summary>
    /// Goes into the dictionary last given to SetRemoteConfig, so the caller's own map grows too,
    /// and a key already in it throws.
    /// </summary>
    public void AddRemoteConfig(string key, object value) => RemoteConfig.inst.AddRemoteConfig(key, value);

    public void FetchRemoteConfig() => RemoteConfig.inst.FetchRemoteConfig();

    public bool HasRemoteConfig(string key) => RemoteConfig.inst.HasRemoteConfig(key);

    public void Dispose()
    {
        ThirdSDK.inst.RemoveListener(THIRD_EVENT_TYPE.TET_FB_LOGIN_SUCCESS, _onFbLogin);
        ThirdSDK.inst.RemoveListener(THIRD_EVENT_TYPE.TET_FIREBASE_LOGOUT, _onLogout);
    }
}
