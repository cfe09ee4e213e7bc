using Zendu.Core.Utils;
using Zendu.Data.Prefs;
using Zendu.Engine.Assets;
using Zendu.Engine.Core;
using Zendu.Engine.Frame;
using Zendu.Engine.Logging;
using Zendu.Engine.UI.Canvases;
using Zendu.UI.Framework;

namespace Zendu.Ads.View;

/// <summary>
/// The one overlay root of the ad placeholders, made from "Prefabs/NativeAd" on first need and kept
/// for the run: one placeholder per kind, shared by every view that lists that kind.
/// </summary>
public sealed class UGUINativeAdRoot : Behaviour
{
    public const string TemplatePath = "Prefabs/NativeAd";
    public const int SortingOrder = 30000;

    private static readonly HostLocal<UGUINativeAdRoot?> s_inst = new();

    public Dictionary<NativeAdType, UGUINativeAdUI> adDic = new();
    public CanvasScaler? canvasScaler;
    public bool isInit;

#pragma warning disable IDE1006
    /// <summary>The root of this run, or null before the first <see cref="Create"/>.</summary>
    public static UGUINativeAdRoot? inst => IsAlive(s_inst.Value) ? s_inst.Value : null;
#pragma warning restore IDE1006

    /// <summary>The shared placeholder of <paramref name="nativeAdType"/>; null for <see cref="NativeAdType.None"/> or a kind the root lacks. The view and parent are not used.</summary>
    public static UGUINativeAdUI? Create(BaseView? baseView, RectTransform? parent, NativeAdType nativeAdType)
    {
        if (nativeAdType == NativeAdType.None) return null;
        var root = inst;
        if (root is null)
        {
            var template = Resources.Load<GameObject>(TemplatePath);
            if (template is null)
            {
                Log.Error($"No ad placeholder template at {TemplatePath}.");
                return null;
            }
            var go = EngineObject.Instantiate(template);
            DontDestroyOnLoad(go);
            root = go.GetComponent<UGUINativeAdRoot>() ?? go.AddComponent<UGUINativeAdRoot>();
            s_inst.Value = root;
            root.Init();
        }
        return root.adDic.TryGetValue(nativeAdType, out var ui) ? ui : null;
    }

    /// <summary>Draws the root through the UI camera above the views and collects its placeholders.</summary>
    public void Init()
    {
        if (isInit) return;
        isInit = true;
        adDic = new Dictionary<NativeAdType, UGUINativeAdUI>();
        canvasScaler = GetComponent<CanvasScaler>();
        var canvas = GetComponent<Canvas>();
        if (canvas is not null)
        {
            // Looked up by its tag, so an early placeholder never makes the view registry before the boot does.
            var camera = GameObject.FindWithTag(UIManager.UICameraTag)?.GetComponent<Zendu.Engine.Rendering.Camera>();
            if (camera is not null)
            {
                canvas.RenderMode = RenderMode.ScreenSpaceCamera;
                canvas.WorldCamera = camera;
            }
            canvas.SortingLayerName = LocalGlobalSetting.LAYER_FORWARD_UI;
            canvas.SortingOrder = SortingOrder;
            canvas.OverrideSorting = true;
        }
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            var child = Transform.GetChild(i);
            var ui = child.GetComponent<UGUINativeAdUI>();
            if (ui is null) continue;
            if (ui.nativeAdType == NativeAdType.None)
            {
                LogUtil.LogError(" native ad type failed " + ui.GameObject.Name);
                continue;
            }
            // Two placeholders of one kind are a template error: the first is kept.
            if (!adDic.TryAdd(ui.nativeAdType, ui)) Log.Error($"Two ad placeholders of kind {ui.nativeAdType} under {TemplatePath}.");
        }
    }
}
