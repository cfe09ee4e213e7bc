using Zendu.Ads;
using Zendu.Analytics;
using Zendu.Audio;
using Zendu.Engine.Core;
using Zendu.Engine.UI.Controls;
using Zendu.UI.Widgets.Adapt;

namespace Zendu.UI.Framework;

/// <summary>
/// The script on the root of every view template. The context stack binds a context to it and
/// calls <see cref="OnEnter"/>, <see cref="OnPause"/>, <see cref="OnResume"/> and <see cref="OnExit"/>;
/// the base wires the close and mask buttons, reports every button click to analytics and shows
/// or hides the view's ad placeholders.
/// </summary>
public class BaseView : Behaviour
{
    /// <summary>The ad placeholders this view shows (set by the template).</summary>
    public List<NativeAdType> nativeAdTypes = new();

    /// <summary>The placeholder of each listed kind; an entry may hold none.</summary>
    public readonly Dictionary<NativeAdType, INativeAdView?> nativeAdUIs = new();

    /// <summary>Where the placeholders go; the view's own root when the template leaves it empty.</summary>
    public RectTransform? adParent;

    /// <summary>Objects made through <see cref="Instantiate(GameObject, RectTransform?)"/>.</summary>
    public readonly List<GameObject> mCaches = new();

    /// <summary>The context currently bound to the view.</summary>
    public BaseContext? mContext;

    /// <summary>The first safe-area frame beneath the view (the root's own included), found in <see cref="OnInit"/>; may be none.</summary>
    public CutoutSafeArea? safeArea;

    /// <summary>Every button beneath the view, inactive ones included, found at initialisation.</summary>
    public Button[] btns = [];

    /// <summary>The dimmed background and the close button (optional, set by the template); a click pops the view.</summary>
    public Button? mMaskBtn;
    public Button? mCloseBtn;

    /// <summary>The view object's name without "(Clone)": the source of the actions the view triggers.</summary>
    public string source = "";

    protected override void Awake() => OnInit();

    /// <summary>Runs once, when the view object is created.</summary>
    public virtual void OnInit()
    {
        mMaskBtn?.OnClick.AddListener(() => UIPopSelf());
        mCloseBtn?.OnClick.AddListener(() => UIPopSelf());
        source = Name.Replace("(Clone)", "", StringComparison.Ordinal);
        safeArea = GameObject.GetComponentInChildren<CutoutSafeArea>(includeInactive: true);
        btns = GameObject.GetComponentsInChildren<Button>(includeInactive: true);
        foreach (var btn in btns)
        {
            var clicked = btn.GameObject;
            btn.OnClick.AddListener(() => SendAnalytics(AnalyticsDefine.BUTTON_CLICK, "Page", GameObject.Name, "source", clicked.Name));
        }
        adParent ??= Transform;
        nativeAdUIs.Clear();
        foreach (var type in nativeAdTypes) nativeAdUIs[type] = NativeAdSlots.Create(this, adParent, type);
    }

    /// <summary>Its context was pushed (or re-entered): the ad placeholders show.</summary>
    public virtual void OnEnter(BaseContext context)
    {
        foreach (var slot in nativeAdUIs.Values) slot?.Show(this);
    }

    /// <summary>Its context was popped: the ad placeholders hide.</summary>
    public virtual void OnExit(BaseContext context)
    {
        foreach (var slot in nativeAdUIs.Values) slot?.Hide(this, false);
    }

    /// <summary>Another context was pushed over this one.</summary>
    public virtual void OnPause(BaseContext context) { }

    /// <summary>The context above this one was popped.</summary>
    public virtual void OnResume(BaseContext context) { }

    public void ShowNaitve(NativeAdType adType)
    {
        if (nativeAdUIs.TryGetValue(adType, out var slot)) slot?.Show(this);
    }

    public void HideNative(NativeAdType adType, bool needUnReady)
    {
        if (nativeAdUIs.TryGetValue(adType, out var slot)) slot?.Hide(this, needUnReady);
    }

    public void SetContext(BaseContext context) => mContext = context;

    public void DestroySelf() => Destroy(GameObject);

    /// <summary>Changes the object's active state only when it differs.</summary>
    public void SetActive(bool active)
    {
        if (GameObject.ActiveSelf != active) GameObject.SetActive(active);
    }

    /// <summary>Hides the view, then pops <paramref name="uIType"/> and resumes the view beneath.</summary>
    public virtual void UIPopSelf(UIType uIType)
    {
        SetActive(false);
        ContextManager.Instance.Pop(uIType, true);
    }

    public virtual void UIPopSelf() => UIPopSelf(true);

    /// <summary>Pops this view's own context.</summary>
    public virtual void UIPopSelf(bool needResume)
    {
        if (mContext is null) return;
        ContextManager.Instance.Pop(mContext.ViewType, needResume);
    }

    /// <summary>Music on or off.</summary>
    public void SetMusic(bool value) => AudioManager.Instance?.SetMusicVolume(value);

    /// <summary>A copy of a template, kept until <see cref="ClearCaches"/>.</summary>
    public GameObject Instantiate(GameObject template, RectTransform? parent = null)
    {
        var copy = Instantiate<GameObject>(template, parent);
        mCaches.Add(copy);
        return copy;
    }

    /// <summary>Destroys every copy made through <see cref="Instantiate(GameObject, RectTransform?)"/>.</summary>
    public void ClearCaches()
    {
        foreach (var copy in mCaches) Destroy(copy);
        mCaches.Clear();
    }

    public void SendAnalytics(string name, params ReadOnlySpan<string> args) => UIManager.SendAnalytics(name, args);

    public void SendAnalytics<TValue>(string name, IEnumerable<KeyValuePair<string, TValue>> args) => UIManager.SendAnalytics(name, args);
}
