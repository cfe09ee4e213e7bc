using Zendu.Engine.Core;
using Zendu.Engine.Frame;
using Zendu.Engine.Input;
using Zendu.Engine.Timing;

namespace Zendu.UI.Widgets.Pointer;

/// <summary>
/// The pointer listener with drag events: the drag callback also receives the pointer event. A
/// press held for more than one real second fires <see cref="onLongPress"/> once and counts as released.
/// </summary>
public sealed class UGUIEventListenerContainDrag : Behaviour,
    IPointerClickHandler, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler,
    IBeginDragHandler, IDragHandler, IEndDragHandler
{
    /// <summary>A callback with the listener's object.</summary>
    public delegate void VoidDelegate(GameObject go);

    /// <summary>A callback with the listener's object and the pointer event.</summary>
    public delegate void VoidDelegateWithEvent(GameObject go, PointerEventData eventData);

    /// <summary>The click sound's name; stored for the caller, not played here.</summary>
    public string mAudioType = "";

    public VoidDelegate? onClick;
    public VoidDelegate? onDown;
    public VoidDelegate? onEnter;
    public VoidDelegate? onExit;
    public VoidDelegate? onUp;
    public VoidDelegate? onDragStart;
    public VoidDelegateWithEvent? onDrag;
    public VoidDelegate? onDragEnd;
    public VoidDelegate? onLongPress;

    /// <summary>True while not pressed.</summary>
    public bool isUp = true;
    /// <summary>Real time of the press; 0 after release.</summary>
    public float time;

    /// <summary>The listener on <paramref name="go"/>, added when missing, with its click sound name stored.</summary>
    public static UGUIEventListenerContainDrag Get(GameObject go, string clickAudio)
    {
        var listener = go.GetComponent<UGUIEventListenerContainDrag>() ?? go.AddComponent<UGUIEventListenerContainDrag>();
        listener.mAudioType = clickAudio;
        return listener;
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        onDown?.Invoke(GameObject);
        if (isUp) time = Time.RealtimeSinceStartup;
        isUp = false;
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        onUp?.Invoke(GameObject);
        isUp = true;
        time = 0f;
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (onClick is null || !PointerListening.ButtonAllowsClick(GameObject)) return;
        onClick(GameObject);
    }

    public void OnPointerEnter(PointerEventData eventData) => onEnter?.Invoke(GameObject);

    public void OnPointerExit(PointerEventData eventData) => onExit?.Invoke(GameObject);

    public void OnBeginDrag(PointerEventData eventData) => onDragStart?.Invoke(GameObject);

    public void OnDrag(PointerEventData eventData) => onDrag?.Invoke(GameObject, eventData);

    public void OnEndDrag(PointerEventData eventData) => onDragEnd?.Invoke(GameObject);

    protected override void Update()
    {
        if (isUp || onLongPress is null) return;
        if (Time.RealtimeSinceStartup - time <= UGUIEventListener.LongPressSeconds) return;
        isUp = true;
        onLongPress(GameObject);
    }

    protected override void ReportActivity(FrameActivity activity)
    {
        if (!isUp && onLongPress is not null) activity.WakeAtRealTime(time + UGUIEventListener.LongPressSeconds + 0.001);
    }
}
