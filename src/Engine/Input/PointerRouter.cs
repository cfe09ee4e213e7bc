using System.Numerics;
using Zendu.Engine.Core;
using Zendu.Engine.Frame;

namespace Zendu.Engine.Input;

/// <summary>
/// The pointer rules of the event system, on one pointer's data: press, release and click, drag
/// start and drag, and enter / exit as the pointer moves between objects.
/// </summary>
internal static class PointerRouter
{
    private const float DoubleClickTime = 0.3f;

    public static void Press(PointerEventData d, GameObject? over, double now)
    {
        d.EligibleForClick = true;
        d.Delta = Vector2.Zero;
        d.Dragging = false;
        d.UseDragThreshold = true;
        d.PressPosition = d.Position;
        d.PointerPressRaycast = d.PointerCurrentRaycast;
        // Make sure the pressed object heard the pointer arrive before it hears the press.
        HandleEnterExit(d, over);

        var pressed = SendDown(d, over);
        if (pressed is not null && pressed == d.PointerPress && now - d.ClickTime < DoubleClickTime) d.ClickCount++;
        else d.ClickCount = 1;
        d.ClickTime = (float)now;
        d.PointerPress = pressed;
        d.RawPointerPress = over;
        d.PointerDrag = ExecuteEvents.GetEventHandler<IDragHandler>(over);
    }

    /// <summary>Sends the down event to the nearest handler above <paramref name="over"/>; returns the object that takes the press (else the click handler).</summary>
    public static GameObject? SendDown(PointerEventData d, GameObject? over)
        => ExecuteEvents.ExecuteHierarchy(over, d, ExecuteEvents.PointerDown)
           ?? ExecuteEvents.GetEventHandler<IPointerClickHandler>(over);

    /// <summary>Up to the pressed object, the click when the release is over its click handler, the end of a drag; true when a click was sent.</summary>
    public static bool Release(PointerEventData d, GameObject? over)
    {
        ExecuteEvents.Execute(d.PointerPress, d, ExecuteEvents.PointerUp);
        var clickHandler = ExecuteEvents.GetEventHandler<IPointerClickHandler>(over);
        var clicked = d.PointerPress is not null && d.PointerPress == clickHandler && d.EligibleForClick
                      && ExecuteEvents.Execute(d.PointerPress, d, ExecuteEvents.PointerClick);
        if (d.Dragging && d.PointerDrag is not null) ExecuteEvents.Execute(d.PointerDrag, d, ExecuteEvents.EndDrag);
        ClearPress(d);
        return clicked;
    }

    public static void ClearPress(PointerEventData d)
    {
        d.EligibleForClick = false;
        d.PointerPress = null;
        d.RawPointerPress = null;
        d.Dragging = false;
        d.PointerDrag = null;
    }

    public static void ProcessDrag(PointerEventData d, float threshold)
    {
        if (d.PointerDrag is null || !d.IsPointerMoving) return;
        if (!EngineObject.IsAlive(d.PointerDrag))
        {
            d.PointerDrag = null;
            return;
        }
        if (!d.Dragging)
        {
            if (d.UseDragThreshold && Vector2.DistanceSquared(d.PressPosition, d.Position) < threshold * threshold) return;
            ExecuteEvents.Execute(d.PointerDrag, d, ExecuteEvents.BeginDrag);
            d.Dragging = true;
        }
        if (d.PointerPress != d.PointerDrag)
        {
            // A drag handled elsewhere (a scroll area around a button) takes the press away.
            ExecuteEvents.Execute(d.PointerPress, d, ExecuteEvents.PointerUp);
            d.EligibleForClick = false;
            d.PointerPress = null;
            d.RawPointerPress = null;
        }
        ExecuteEvents.Execute(d.PointerDrag, d, ExecuteEvents.Drag);
    }

    /// <summary>Exit to the objects the pointer left, enter to those it reached, up to their common parent.</summary>
    public static void HandleEnterExit(PointerEventData d, GameObject? target)
    {
        if (target is not null && target == d.PointerEnter) return;
        var old = d.PointerEnter;
        RectTransform? common = null;
        if (target is not null && old is not null && !old.IsDestroyed)
            for (var t = target.Transform; t is not null; t = t.Parent)
                if (old.Transform.IsChildOf(t)) { common = t; break; }

        // Leave innermost first; objects destroyed meanwhile just drop out.
        for (var i = 0; i < d.Hovered.Count; i++)
        {
            var h = d.Hovered[i];
            if (common is not null && !h.IsDestroyed && common.IsChildOf(h.Transform)) continue;
            d.Hovered.RemoveAt(i--);
            if (!h.IsDestroyed) ExecuteEvents.Execute(h, d, ExecuteEvents.PointerExit);
        }
        d.PointerEnter = target;
        if (target is null) return;
        var insert = 0;
        for (var t = target.Transform; t is not null && t != common; t = t.Parent)
        {
            d.Hovered.Insert(insert++, t.GameObject);
            ExecuteEvents.Execute(t.GameObject, d, ExecuteEvents.PointerEnter);
        }
    }
}
