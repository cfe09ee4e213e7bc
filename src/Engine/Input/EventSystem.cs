using System.Numerics;
using Zendu.Engine.Core;
using Zendu.Engine.Frame;
using Zendu.Engine.UI.Canvases;
using Zendu.Engine.UI.Controls;
using Zendu.Engine.UI.Graphics;
using Zendu.Engine.UI.Layout;
using Zendu.Engine.UI.Texts;

namespace Zendu.Engine.Input;

/// <summary>
/// Routes the pointer to UI objects in the input phase, after <see cref="InputSystem"/> polled:
/// each frame the topmost raycast target under the pointer (by draw order) is found; enter and
/// exit go to the objects the pointer moves onto and off; down, up and click go to the nearest
/// handler above the hit; a press that moves past <see cref="DragThreshold"/> starts a drag
/// (begin, drag, end), which cancels the click when another object handles the drag. Also offers
/// programmatic taps at a reference point or on an object, for the automation.
/// </summary>
public sealed class EventSystem : IHostSystem<EventSystem>
{
    private readonly EngineHost _host;
    private readonly InputSystem _input;
    private readonly HitTester _hitTester = new();
    private readonly PointerEventData _pointer = new() { PointerId = -1 };
    private readonly PointerEventData _tap = new() { PointerId = -2 };
    private bool _hadPointer;

    private EventSystem(EngineHost host)
    {
        _host = host;
        // Installed first, so the input phase polls before this system routes.
        _input = host.GetSystem<InputSystem>();
    }

    public static EventSystem Create(EngineHost host) => new(host);

    /// <summary>The host's event system (made on first use).</summary>
    public static EventSystem Current => EngineHost.Current.GetSystem<EventSystem>();

    public FramePhase Phase => FramePhase.Input;

    /// <summary>When false, pointer input is not routed (programmatic taps still are).</summary>
    public bool Enabled { get; set; } = true;

    /// <summary>Recorded for game code; the desktop has one pointer.</summary>
    public bool MultiTouchEnabled { get; set; }

    /// <summary>How far (reference units) a pressed pointer moves before a drag begins.</summary>
    public float DragThreshold { get; set; } = 10f;

    /// <summary>The state of the real pointer.</summary>
    public PointerEventData Pointer => _pointer;

    /// <summary>The topmost object under the pointer, as of this frame's routing.</summary>
    public GameObject? CurrentHovered => _pointer.PointerCurrentRaycast.GameObject;

    /// <summary>True when the pointer is over a raycast target.</summary>
    public bool IsPointerOverGameObject() => _pointer.PointerCurrentRaycast.IsValid;

    /// <summary>The topmost raycast target at a reference point now.</summary>
    public RaycastResult Raycast(Vector2 referencePoint) => _hitTester.Raycast(_host, referencePoint);

    public void Tick()
    {
        if (!Enabled || !_input.PointerPresent)
        {
            if (_hadPointer) LeaveAll();
            return;
        }
        _hadPointer = true;
        var d = _pointer;
        d.Reset();
        d.Button = PointerButton.Left;
        // Every press and release since the last frame, in order and where it happened: a quick
        // tap that went down and up between two frames is still a tap.
        foreach (var e in _input.ButtonEvents)
        {
            if (e.Button != PointerButton.Left) continue;
            var at = MoveTo(d, e.Position);
            if (e.Down)
            {
                PointerRouter.Press(d, at, _host.Time.UnscaledTime);
                continue;
            }
            // The pointer got there before it was let go.
            PointerRouter.HandleEnterExit(d, at);
            PointerRouter.Release(d, at);
        }
        var over = MoveTo(d, _input.PointerPosition);
        PointerRouter.HandleEnterExit(d, over);
        if (_input.GetButton(PointerButton.Left)) PointerRouter.ProcessDrag(d, DragThreshold);
    }

    /// <summary>Moves the pointer's data to <paramref name="pos"/> and returns the topmost target there.</summary>
    private GameObject? MoveTo(PointerEventData d, Vector2 pos)
    {
        d.Delta = pos - d.Position;
        d.Position = pos;
        d.PointerCurrentRaycast = Raycast(pos);
        return d.PointerCurrentRaycast.GameObject;
    }

    private void LeaveAll()
    {
        _hadPointer = false;
        var d = _pointer;
        if (d.PointerPress is not null) ExecuteEvents.Execute(d.PointerPress, d, ExecuteEvents.PointerUp);
        if (d.Dragging && d.PointerDrag is not null) ExecuteEvents.Execute(d.PointerDrag, d, ExecuteEvents.EndDrag);
        PointerRouter.ClearPress(d);
        PointerRouter.HandleEnterExit(d, null);
        d.PointerCurrentRaycast = default;
    }

    /// <summary>
    /// A tap at a reference point, now: the topmost target is hit, its handlers get down and up,
    /// and the click goes to the click handler if it is the one that took the press.
    /// </summary>
    public TapResult TapAt(Vector2 referencePoint)
    {
        var hit = Raycast(referencePoint);
        return Tap(hit.GameObject, referencePoint, hit);
    }

    /// <summary>
    /// A tap straight on an object (found by path, say) at the centre of its rectangle, without
    /// hit-testing; refused (nothing hit) when the object is inactive or a fade group above it lets
    /// the pointer through. Non-interactable buttons still refuse the click themselves.
    /// </summary>
    public TapResult TapObject(GameObject go)
    {
        if (go.IsDestroyed || !go.ActiveInHierarchy || !CanvasGroup.AllowsRaycasts(go.Transform)) return new TapResult(null, null);
        var center = RectTransformUtility.GetReferenceBounds(go.Transform).center;
        var graphic = go.GetComponent<Graphic>();
        return Tap(go, center, new RaycastResult(go, graphic, center, 0, 0));
    }

    private TapResult Tap(GameObject? over, Vector2 point, RaycastResult hit)
    {
        var d = _tap;
        d.Reset();
        d.Position = point;
        d.PressPosition = point;
        d.Delta = Vector2.Zero;
        d.Button = PointerButton.Left;
        d.PointerCurrentRaycast = hit;
        d.PointerPressRaycast = hit;
        d.EligibleForClick = true;
        d.ClickCount = 1;
        var pressed = PointerRouter.SendDown(d, over);
        d.PointerPress = pressed;
        d.RawPointerPress = over;
        GameObject? clicked = null;
        if (PointerRouter.Release(d, over))
        {
            // A control that refused the click (not interactable) did not act on it.
            var control = pressed!.GetComponent<Selectable>();
            if (control is null || control.IsInteractable()) clicked = pressed;
        }
        return new TapResult(over, clicked);
    }

    /// <summary>
    /// An object by its path of names from a scene root ("Canvas/Panel/OkButton"; a leading
    /// "/" is allowed), inactive ones included; the active scene is searched before the kept objects.
    /// </summary>
    public static GameObject? FindObject(string path)
    {
        var p = path.AsSpan().TrimStart('/');
        if (p.IsEmpty) return null;
        var slash = p.IndexOf('/');
        var rootName = slash < 0 ? p : p[..slash];
        var scenes = EngineHost.Current.Scenes;
        foreach (var roots in new[] { scenes.Active.roots, scenes.Persistent.roots })
            foreach (var root in roots)
            {
                if (!rootName.SequenceEqual(root.Name)) continue;
                if (slash < 0) return root;
                var found = root.Transform.Find(p[(slash + 1)..].ToString());
                if (found is not null) return found.GameObject;
            }
        return null;
    }

    /// <summary>The path of names from the scene root to the object, as <see cref="FindObject"/> takes it.</summary>
    public static string GetPath(GameObject go)
    {
        var depth = 0;
        for (var t = go.Transform; t is not null; t = t.Parent) depth++;
        var names = new string[depth];
        for (var t = go.Transform; t is not null; t = t.Parent) names[--depth] = t.GameObject.Name;
        return string.Join('/', names);
    }
}
