using Zendu.Core.Singletons;
using Zendu.Core.Utils;
using Zendu.Data;

namespace Zendu.Analytics.Services;

/// <summary>
/// The one facade through which the game reaches outside services. Every event goes to each
/// analytics adapter in a fixed order (AppsFlyer, Firebase, ReYun, TalkingData); of the
/// services only TalkingData receives anything, the others keep their interface and do nothing,
/// so any operation may be called at any time. Service events come back through
/// <see cref="ThirdEvent"/>.
/// </summary>
public sealed class ThirdSDK : Singleton<ThirdSDK>
{
    private ThirdSDK() { }

#pragma warning disable IDE1006
    public static ThirdSDK inst => Instance;
#pragma warning restore IDE1006

    /// <summary>
    /// Shows an interstitial of the ad policy's normal kind at a placement, then calls the close
    /// and show callbacks: the ad policy points this at itself when it starts. Until then no ad
    /// is shown and the close callback runs at once, as for an ad the policy declines.
    /// </summary>
    public Action<string, Action?, Action?>? ShowInterstitial { get; set; }

    /// <summary>Always false: no level-complete tip is shown.</summary>
    public bool IsShowTip => false;

    /// <summary>Creates the adapters (the Firebase and Facebook ones start listening) and starts the TalkingData session.</summary>
    public void Init()
    {
        DataPlatform.RecordException = RecordException;
        AppsflyerSDK.Create();
        FirebaseSDK.Create();
        FacebookSDK.Create();
        ReYunSDK.Create();
        TKDataSDK.inst.Init();
    }

    public void InitSdk(THIRD_SDK_TYPE type)
    {
        switch (type)
        {
            case THIRD_SDK_TYPE.TST_TKDATA:
                TKDataSDK.inst.Init();
                break;
            case THIRD_SDK_TYPE.TST_FIREBASE:
                FirebaseSDK.Create();
                break;
            case THIRD_SDK_TYPE.TST_FACEBOOK:
                FacebookSDK.Create();
                break;
            case THIRD_SDK_TYPE.TST_APPSFLYER:
                AppsflyerSDK.Create();
                break;
            case THIRD_SDK_TYPE.TST_REYUN:
                ReYunSDK.Create();
                break;
        }
    }

    public void OnActive()
    {
        FirebaseSDK.Create();
        FacebookSDK.Create();
    }

    /// <summary>The app went to the background: the TalkingData session ends.</summary>
    public void OnPause() => TKDataSDK.inst.OnPause();

    /// <summary>The app came back: a new TalkingData session.</summary>
    public void OnResume() => TKDataSDK.inst.OnResume();

    /// <summary>Delivers the queued service events.</summary>
    public void Update() => ThirdEvent.inst.Update();

    public void AddListener(THIRD_EVENT_TYPE eventType, Action<object?> listener) => ThirdEvent.inst.AddListener(eventType, listener);

    public void RemoveListener(THIRD_EVENT_TYPE eventType, Action<object?> listener) => ThirdEvent.inst.RemoveListener(eventType, listener);

    /// <summary>Hands the event to every analytics adapter, in their fixed order; they read <paramref name="dicParam"/> during the call only (the caller reuses it).</summary>
    public void SendAnalyticsEvent(string eventName, IReadOnlyDictionary<string, object>? dicParam)
    {
        AppsflyerSDK.inst.SendAnalyticsEvent(eventName, dicParam);
        FirebaseSDK.inst.SendAnalyticsEvent(eventName, dicParam);
        ReYunSDK.inst.SendAnalyticsEvent(eventName, dicParam);
        TKDataSDK.inst.SendAnalyticsEvent(eventName, dicParam);
    }

    public void RecordException(Exception e) { }

    public void RecordException(string name, string reason, string stackTrace) { }

    public void SetUserProperty(string name, string property) { }

    public void SetUserProperty(string value) { }

    public void SetDataBaseUrl(string dataUrl, string rootName) => FirebaseSDK.inst.SetDataBaseUrl(dataUrl, rootName);

    public void SaveUserData(IDictionary<string, object> upData, bool deleteBeforeSave) { }

    public void GetUserData() { }

    public bool HasLoggedin() => false;

    public string GetDisplayName() => "";

    public string GetUserId() => "";

    public void LoginWithGoogle(string webClientId) { }

    public void LoginWithFacebook() { }

    public void LoginWithTwitter() { }

    public void LoginAnonymous() { }

    public void SignOut(bool force) { }

    public void Share(string contentURL, string contentTitle, string contentDescription, string photoURL) { }

    public void Invite(string message) { }

    public void SetRemoteConfig(Dictionary<string, object> dictCfg) => FirebaseSDK.inst.SetRemoteConfig(dictCfg);

    public void AddRemoteConfig(string key, object value) => FirebaseSDK.inst.AddRemoteConfig(key, value);

    public void FetchRemoteConfig() => FirebaseSDK.inst.FetchRemoteConfig();

    public bool HasRemoteConfig(string key) => false;

    /// <summary>An interstitial at <paramref name="tipPos"/>; the level and the interstitial flag are not used.</summary>
    public void TipLevelCompleteShowAd(int level, bool interstitial, string tipPos, Action? onCloseCallBack, Action? onShowCallBack)
    {
        if (ShowInterstitial is { } show)
        {
            show(tipPos, onCloseCallBack, onShowCallBack);
            return;
        }
        LogUtil.Log($"ThirdSDK: no ad policy yet, no interstitial at {tipPos}");
        onCloseCallBack?.Invoke();
    }
}
