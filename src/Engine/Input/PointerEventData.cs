using System.Numerics;
using Zendu.Engine.Core;

namespace Zendu.Engine.Input;

/// <summary>
/// One pointer's state as handlers see it. Positions are reference points (origin top-left of the
/// 1080 x 1920 layout, y down). The event system reuses one instance per pointer.
/// </summary>
public sealed class PointerEventData
{
    public int PointerId { get; internal set; }
    public PointerButton Button { get; internal set; }
    public Vector2 Position { get; internal set; }
    /// <summary>Movement since the last frame.</summary>
    public Vector2 Delta { get; internal set; }
    public Vector2 PressPosition { get; internal set; }

    /// <summary>The object the pointer is over (the one that took the enter event).</summary>
    public GameObject? PointerEnter { get; internal set; }
    /// <summary>The object that handled the press (down handler, else click handler).</summary>
    public GameObject? PointerPress { get; internal set; }
    /// <summary>The object hit at the press, whether or not it handles anything.</summary>
    public GameObject? RawPointerPress { get; internal set; }
    public GameObject? PointerDrag { get; internal set; }

    public RaycastResult PointerCurrentRaycast { get; internal set; }
    public RaycastResult PointerPressRaycast { get; internal set; }

    /// <summary>Objects under the pointer that took an enter event, innermost first.</summary>
    public List<GameObject> Hovered { get; } = new();

    public bool EligibleForClick { get; set; }
    public bool Dragging { get; internal set; }
    public bool UseDragThreshold { get; set; } = true;
    public int ClickCount { get; internal set; }
    public float ClickTime { get; internal set; }

    public bool Used { get; private set; }

    public void Use() => Used = true;

    public bool IsPointerMoving => Delta != Vector2.Zero;

    internal void Reset() => Used = false;
}
