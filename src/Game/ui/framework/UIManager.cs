using System.Collections;
using System.Numerics;
using Zendu.Analytics;
using Zendu.Audio;
using Zendu.Core.Events;
using Zendu.Core.Singletons;
using Zendu.Data.Prefs;
using Zendu.Engine.Assets;
using Zendu.Engine.Core;
using Zendu.Engine.Logging;
using Zendu.Engine.Rendering;
using Zendu.Engine.UI.Canvases;
using Zendu.Engine.UI.Controls;

namespace Zendu.UI.Framework;

/// <summary>
/// Owns the UI root: the "CanvasRoot" object, the UI camera, the loaded view templates and one
/// live view per descriptor. Every view is a canvas of its own on "ForwardUI", and the sorting
/// orders follow the views' order under the root (100, 200, ...), so the view created or
/// re-entered last is drawn on top. The root and camera are found once, at construction.
/// </summary>
public sealed class UIManager : Singleton<UIManager>
{
    /// <summary>The sorting layer and render layer of visible views.</summary>
    public const string LAYER_FORWARD_UI = LocalGlobalSetting.LAYER_FORWARD_UI;

    public const string CanvasRootName = "CanvasRoot";
    public const string UICameraTag = "uiCamera";

    public readonly Dictionary<UIType, GameObject?> _Assets = new();
    public readonly Dictionary<UIType, GameObject> _UIDict = new();
    public readonly GameObject? _canvas;
    public readonly Camera? _uiCamera;

    private readonly List<BaseAutoLayer> _autoLayers = new();
    private readonly List<Button> _buttons = new();

    private UIManager()
    {
        _canvas = GameObject.Find(CanvasRootName);
        _uiCamera = GameObject.FindWithTag(UICameraTag)?.GetComponent<Camera>();
        if (_canvas is null) return;
        // Views left in the scene data never survive. Gone at once, so a view fetched in this same
        // frame counts only live views when it takes its order.
        var root = _canvas.Transform;
        for (var i = root.ChildCount - 1; i >= 0; i--) EngineObject.DestroyImmediate(root.GetChild(i).GameObject);
    }

    /// <summary>The engine's layer number of "ForwardUI" in the current host.</summary>
    public static int LAYER_FORWARD_UI_INDEX => RenderLayers.NameToLayer(LAYER_FORWARD_UI);

    /// <summary>True when <see cref="GetSingleUI"/> can give a view of <paramref name="uiType"/>: it is live, or its template is loaded or there to load.</summary>
    public bool CanMake(UIType uiType)
        => (_UIDict.TryGetValue(uiType, out var live) && EngineObject.IsAlive(live))
           || (_Assets.TryGetValue(uiType, out var cached) && cached is not null)
           || Resources.Find<GameObject>(uiType.Path) is not null;

    /// <summary>
    /// The live view of <paramref name="uiType"/>, made from its template on first request. With
    /// <paramref name="refreshLayer"/> the view is moved on top, its canvas set up, and the cutout
    /// strip announced.
    /// </summary>
    public GameObject GetSingleUI(UIType uiType, bool refreshLayer)
    {
        if (_UIDict.TryGetValue(uiType, out var obj) && EngineObject.IsAlive(obj))
        {
            InitButtonAudio(obj);
        }
        else
        {
            if (!_Assets.TryGetValue(uiType, out var template) || template is null)
            {
                template = Resources.Load<GameObject>(uiType.Path);
                if (template is null) Log.Error("Load ui asset object failure:" + uiType.Path);
                else _Assets[uiType] = template;
            }
            // A missing template fails here, in the caller.
            obj = EngineObject.Instantiate(template!, RootTransform, false);
            obj.Name = uiType.Name;
            _UIDict[uiType] = obj;
        }

        if (refreshLayer)
        {
            InitLayer(uiType, obj);
            InitCanvas(uiType, obj);
            EventManager.Instance.DispatchUIEvent(EventID.UI_UPDATE_CUTOUT, new EventParams { cutoutConfig_param1 = uiType.cutoutConfig });
        }
        return obj;
    }

    /// <summary>Destroys the live view of <paramref name="uiType"/>; its template stays cached.</summary>
    public void DestroySingleUI(UIType uiType)
    {
        if (!_UIDict.Remove(uiType, out var obj)) return;
        if (EngineObject.IsAlive(obj)) EngineObject.Destroy(obj);
    }

    /// <summary>Loads the template on a later frame and then calls <paramref name="complete"/>; nothing at all when it is cached.</summary>
    public void PreloadObject(UIType uiType, Action? complete = null)
    {
        if (IsCached(uiType)) return;
        Resources.LoadAsync<GameObject>(uiType.Path).Completed += request =>
        {
            _Assets[uiType] = request.Asset as GameObject;
            complete?.Invoke();
        };
    }

    /// <summary>A routine that loads the template when it is not cached, then waits one more frame.</summary>
    public IEnumerator PreLoadObject(UIType uiType)
    {
        if (!IsCached(uiType))
        {
            var request = Resources.LoadAsync<GameObject>(uiType.Path);
            while (!request.IsDone) yield return null;
            _Assets[uiType] = request.Asset as GameObject;
        }
        yield return null;
    }

    /// <summary>Moves the view last under the root and sets up its canvas, scaler and raycaster, then reorders every view.</summary>
    public void InitCanvas(UIType uiType, GameObject obj)
    {
        obj.Transform.SetAsLastSibling();
        var n = RootTransform.ChildCount;
        var config = uiType.canvansConfig;

        var canvas = obj.GetComponent<Canvas>() ?? obj.AddComponent<Canvas>();
        canvas.RenderMode = config.cameraType == CameraType.Overlay ? RenderMode.ScreenSpaceOverlay : RenderMode.ScreenSpaceCamera;
        canvas.WorldCamera = _uiCamera;
        canvas.SortingLayerName = LAYER_FORWARD_UI;
        canvas.SortingOrder = n * 100;
        canvas.OverrideSorting = true;

        var scaler = obj.GetComponent<CanvasScaler>() ?? obj.AddComponent<CanvasScaler>();
        scaler.UIScaleMode = CanvasScaleMode.ScaleWithScreenSize;
        scaler.ReferenceResolution = new Vector2(LocalGlobalSetting.SCENE_WIDTH, LocalGlobalSetting.SCENE_HEIGHT);
        scaler.ScreenMatchMode = config.screenMatchMode;
        scaler.MatchWidthOrHeight = config.matchWidthOrHeight;

        if (obj.GetComponent<GraphicRaycaster>() is null) obj.AddComponent<GraphicRaycaster>();
        RefreshActiveOrdering();
    }

    /// <summary>Gives the view a sorting canvas and a raycaster when it has none, and puts its whole tree on "ForwardUI".</summary>
    public void InitLayer(UIType uiType, GameObject obj)
    {
        if (obj.GetComponent<Canvas>() is null)
        {
            var canvas = obj.AddComponent<Canvas>();
            canvas.OverrideSorting = true;
            canvas.SortingLayerName = LAYER_FORWARD_UI;
        }
        if (obj.GetComponent<GraphicRaycaster>() is null) obj.AddComponent<GraphicRaycaster>();
        setTransformLayer(obj, LAYER_FORWARD_UI_INDEX);
    }

    /// <summary>Sorting order (sibling index × 100 + 100) for every view under the root, passed on to their auto-layer parts.</summary>
    public void RefreshActiveOrdering()
    {
        var root = RootTransform;
        for (var i = 0; i < root.ChildCount; i++)
        {
            var child = root.GetChild(i);
            var canvas = child.GameObject.GetComponent<Canvas>();
            if (canvas is not null) SetCanvasSortingLayer(canvas, child.GetSiblingIndex() * 100 + 100);
        }
    }

    /// <summary>Puts the object and everything beneath it, inactive parts included, on render layer <paramref name="layer"/>.</summary>
    public void setTransformLayer(GameObject obj, int layer)
    {
        obj.Layer = layer;
        var t = obj.Transform;
        for (var i = 0; i < t.ChildCount; i++) setTransformLayer(t.GetChild(i).GameObject, layer);
    }

    /// <inheritdoc cref="setTransformLayer"/>
    public void InitTransformLayer(GameObject obj, int layer) => setTransformLayer(obj, layer);

    /// <summary>Sets the canvas's order and tells every auto-layer part beneath it, inactive ones included.</summary>
    public void SetCanvasSortingLayer(Canvas canvas, int value)
    {
        canvas.SortingOrder = value;
        _autoLayers.Clear();
        canvas.GameObject.GetComponentsInChildren(_autoLayers, includeInactive: true);
        foreach (var layer in _autoLayers) layer.RefreshLayer(value);
        _autoLayers.Clear();
    }

    /// <summary>Every button beneath <paramref name="root"/> without an ignore marker gets a click sound.</summary>
    public void InitButtonAudio(GameObject root)
    {
        _buttons.Clear();
        root.GetComponentsInChildren(_buttons, includeInactive: true);
        foreach (var button in _buttons)
        {
            var go = button.GameObject;
            if (go.GetComponent<ButtonAudioIgnore>() is null && go.GetComponent<ButtonAudio>() is null) go.AddComponent<ButtonAudio>();
        }
        _buttons.Clear();
    }

    /// <summary>Every active canvas beneath the root, views and nested canvases, in tree order.</summary>
    public List<Canvas> GetActiveView()
    {
        var list = new List<Canvas>();
        var root = RootTransform;
        for (var i = 0; i < root.ChildCount; i++) root.GetChild(i).GameObject.GetComponentsInChildren(list, includeInactive: false);
        return list;
    }

    /// <summary>The sorting order of the last active canvas (100 when it is 0 or less), or 0 when none is active.</summary>
    public int GetLastLayerIndex()
    {
        var canvases = GetActiveView();
        for (var i = canvases.Count - 1; i >= 0; i--)
        {
            if (!canvases[i].GameObject.ActiveSelf) continue;
            var order = canvases[i].SortingOrder;
            return order <= 0 ? 100 : order;
        }
        return 0;
    }

    public void SetUICameraClearFlags(CameraClearFlags flags)
    {
        if (_uiCamera is not null) _uiCamera.ClearFlags = flags;
    }

    public Camera? GetUICamera() => _uiCamera;

    /// <summary>The screen point (origin bottom-left) of a world point, through the UI camera.</summary>
    public Vector2 World2ScreenPosition(Vector2 point) => UICamera.WorldToScreenPoint(point);

    /// <summary>The world point (depth 0) at a screen point, through the UI camera.</summary>
    public Vector2 Screen2WorldPosition(Vector2 point) => UICamera.ScreenToWorldPoint(point);

    /// <summary>
    /// The world point in the plane of <paramref name="view"/>'s canvas that the UI camera sees at
    /// the screen point given by <paramref name="target"/>'s world x and y. The UI camera looks
    /// straight down at one flat plane, so the view only names the plane.
    /// </summary>
    public Vector2 UI2WorldPosition(RectTransform view, RectTransform target)
    {
        ArgumentNullException.ThrowIfNull(view);
        return UICamera.ScreenToWorldPoint(target.WorldPosition);
    }

    /// <summary>An analytics event with parameters given as name, value, name, value...</summary>
    public static void SendAnalytics(string name, params ReadOnlySpan<string> args) => AnalyticsTool.inst.EventBuild(name, args);

    /// <summary>An analytics event with a name → value map.</summary>
    public static void SendAnalytics<TValue>(string name, IEnumerable<KeyValuePair<string, TValue>> args) => AnalyticsTool.inst.EventBuild(name, args);

    private bool IsCached(UIType uiType) => _Assets.TryGetValue(uiType, out var t) && t is not null;

    private RectTransform RootTransform => (_canvas ?? throw new InvalidOperationException($"No scene object named \"{CanvasRootName}\" was there when the UI manager was made.")).Transform;

    private Camera UICamera => _uiCamera ?? throw new InvalidOperationException($"No camera tagged \"{UICameraTag}\" was there when the UI manager was made.");
}
