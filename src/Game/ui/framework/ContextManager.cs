using Zendu.Analytics;
using Zendu.Content;
using Zendu.Core.Events;
using Zendu.Core.Singletons;
using Zendu.Engine.Core;
using Zendu.Engine.Logging;
using Zendu.Engine.Rendering;
using Zendu.Lang;

namespace Zendu.UI.Framework;

/// <summary>
/// The stack of open views, bottom first. Pushing a context opens its view over the top one,
/// popping closes it (from anywhere in the stack) and resumes the new top. While a full-screen
/// view is on top the views beneath it sit on the "OutUI" layer, which the UI camera does not
/// draw. Every push and pop is reported to analytics as a page event.
/// </summary>
public sealed class ContextManager : Singleton<ContextManager>
{
    /// <summary>Key of the localized network-error text.</summary>
    public const string NetErrorKey = "网络异常";

    public readonly List<BaseContext> _contextStack = new();

    /// <summary>Render layer of "ForwardUI" (drawn by the UI camera).</summary>
    public readonly int FORWARD_UI_LAYER;

    /// <summary>Render layer of "OutUI" (not drawn).</summary>
    public readonly int OUTUI;

    /// <summary>The context removed by the latest pop that found one.</summary>
    public BaseContext? popPreContext;

    /// <summary>The latest delayed cutout announcement; nothing cancels it.</summary>
    public Timer? _timer;

    // One announcement per descriptor, made on its first delayed announcement and reused after.
    private readonly Dictionary<UIType, Action> _announceCutout = new();

    private ContextManager()
    {
        FORWARD_UI_LAYER = RenderLayers.NameToLayer(UIManager.LAYER_FORWARD_UI);
        OUTUI = RenderLayers.NameToLayer(GameLayers.OutUIName);
    }

    /// <summary>Opens the view of <paramref name="nextContext"/>; with <paramref name="isCallPause"/> the view beneath is paused.</summary>
    public void Push(BaseContext nextContext, bool isCallPause = true)
    {
        // A view that cannot be made is one error line; the stack and the view showing stay as they are.
        if (!UIManager.Instance.CanMake(nextContext.ViewType))
        {
            Log.Error("Load ui asset object failure:" + nextContext.ViewType.Path);
            return;
        }
        var top = PeekOrNull();
        UIManager.SendAnalytics(AnalyticsDefine.PAGE_SHOW, "Page", nextContext.ViewType.Name);

        // Two contexts of one class never stack directly: the showing one is entered again and
        // the new one (with its parameters) is dropped.
        if (top is not null && top.GetType() == nextContext.GetType())
        {
            var again = UIManager.Instance.GetSingleUI(top.ViewType, true).GetComponent<BaseView>();
            if (again is not null)
            {
                again.SetContext(top);
                again.OnEnter(top);
            }
            refreshLayer();
            return;
        }

        if (top is not null)
        {
            var below = ViewOf(top);
            below?.SetContext(top);
            if (isCallPause) below?.OnPause(top);
        }

        _contextStack.Add(nextContext);
        var view = UIManager.Instance.GetSingleUI(nextContext.ViewType, true).GetComponent<BaseView>();
        if (view is null)
        {
            Log.Error($"{nextContext.ViewType} : the view template carries no BaseView component");
            return;
        }
        view.SetContext(nextContext);
        view.OnEnter(nextContext);
        refreshLayer();
    }

    /// <summary>
    /// Closes the lowest context of <paramref name="uIType"/>, wherever it is in the stack; then
    /// the top (also when nothing was closed) is resumed when <paramref name="needResume"/>, and
    /// its cutout strip announced.
    /// </summary>
    public void Pop(UIType uIType, bool needResume = true)
    {
        UIManager.SendAnalytics(AnalyticsDefine.PAGE_CLOSE, "Page", uIType.Name);
        if (_contextStack.Count > 0 && GetUIType(uIType) is { } context)
        {
            popPreContext = context;
            _contextStack.Remove(context);
            var closing = ViewOf(context);
            closing?.SetContext(context);
            closing?.OnExit(context);
        }

        if (_contextStack.Count == 0) return;
        var last = _contextStack[^1];
        var lastObj = UIManager.Instance.GetSingleUI(last.ViewType, false);
        var lastView = lastObj.GetComponent<BaseView>();
        lastView?.SetContext(last);
        if (needResume)
        {
            lastView?.OnResume(last);
            if (last.ViewType.canvansConfig.cameraType == CameraType.Normal) lastObj.Layer = FORWARD_UI_LAYER;
        }

        if (lastView is AnimateView animated)
        {
            // After the view's own exit length, when the closing dialog has flown out. The timer of
            // the last announcement is started again once it is over.
            _timer = Timer.Restart(_timer, animated.exitAnimationLength, AnnounceCutout(last.ViewType));
        }
        else
        {
            HUIEventManager.Instance.DispatchUIEvent(enUIEventID.UI_UPDATE_CUTOUT, new stUIEventParams { cutoutConfig_param1 = last.ViewType.cutoutConfig, source = null });
        }
        refreshLayer();
    }

    /// <summary>Pops every context from the top down, except those whose descriptor is in <paramref name="ignores"/>.</summary>
    public void PopAll(IReadOnlyCollection<UIType>? ignores = null)
    {
        var snapshot = _contextStack.ToArray();
        for (var i = snapshot.Length - 1; i >= 0; i--)
        {
            var viewType = snapshot[i].ViewType;
            if (ignores is null || !ignores.Contains(viewType)) Pop(viewType, true);
        }
    }

    public BaseContext? PeekOrNull() => _contextStack.Count > 0 ? _contextStack[^1] : null;

    public int GetCount() => _contextStack.Count;

    /// <summary>The lowest context with this descriptor, or null.</summary>
    public BaseContext? GetUIType(UIType uIType)
    {
        foreach (var context in _contextStack)
            if (ReferenceEquals(context.ViewType, uIType)) return context;
        return null;
    }

    public BaseContext? GetPopPreContext() => popPreContext;

    /// <summary>True when the top context is of <paramref name="context"/>'s class or a class derived from it.</summary>
    public bool IsTargetContext(BaseContext context)
    {
        var top = PeekOrNull();
        return top is not null && context.GetType().IsInstanceOfType(top);
    }

    /// <summary>True when <paramref name="context"/> is the top context once tips above it are passed over (a tip takes no keys).</summary>
    public bool IsTopBeneathTips(BaseContext context)
    {
        for (var i = _contextStack.Count - 1; i >= 0; i--)
        {
            if (_contextStack[i] is TipContext) continue;
            return ReferenceEquals(_contextStack[i], context);
        }
        return false;
    }

    /// <summary>Kept for callers; banners are placed by the ad placeholders.</summary>
    public void SetBanner(bool value) { }

    public static void PushContext(BaseContext context, bool isCallPause = true) => Instance.Push(context, isCallPause);

    /// <summary>Replaces any showing tip with <paramref name="content"/> for <paramref name="duration"/> seconds.</summary>
    public static void PushTip(string content, float duration) => PushTipOn(UIType.TipView, content, duration);

    public static void PushGameTip(string content, float duration) => PushTipOn(UIType.GameTipView, content, duration);

    public static void PushTipDebug(string content, float duration) => PushTip(content, duration);

    /// <summary>A 2-second tip with the localized network-error text, and ":" and <paramref name="msg"/> when given.</summary>
    public static void HintNetError(string msg)
    {
        var text = LangProxy.getText(NetErrorKey);
        if (!string.IsNullOrEmpty(msg)) text += ":" + msg;
        PushTip(text, 2f);
    }

    /// <summary>
    /// Makes the top view visible and every view beneath visible under a dialog or overlay, or
    /// moved out of sight under a full-screen view. Only each view's own object changes layer.
    /// </summary>
    public void refreshLayer()
    {
        if (_contextStack.Count == 0) return;
        var ui = UIManager.Instance;
        var top = _contextStack[^1];
        ui.GetSingleUI(top.ViewType, false).Layer = FORWARD_UI_LAYER;
        var beneath = top.ViewType.canvansConfig.cameraType == CameraType.Normal ? OUTUI : FORWARD_UI_LAYER;
        for (var i = _contextStack.Count - 2; i >= 0; i--) ui.GetSingleUI(_contextStack[i].ViewType, false).Layer = beneath;
    }

    private static void PushTipOn(UIType tipType, string content, float duration)
    {
        var stack = Instance;
        stack.Pop(tipType, true);
        stack.Push(new TipContext(content, duration, tipType), false);
    }

    private Action AnnounceCutout(UIType type)
    {
        if (!_announceCutout.TryGetValue(type, out var announce))
        {
            var cutout = type.cutoutConfig;
            _announceCutout[type] = announce = () => EventManager.Instance.DispatchUIEvent(EventID.UI_UPDATE_CUTOUT, new EventParams { cutoutConfig_param1 = cutout });
        }
        return announce;
    }

    private static BaseView? ViewOf(BaseContext context) => UIManager.Instance.GetSingleUI(context.ViewType, false).GetComponent<BaseView>();
}
