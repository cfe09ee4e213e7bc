using Zendu.Engine.Core;
using Zendu.Engine.Frame;
using Zendu.Engine.Input;
using Zendu.Engine.Timing;

namespace Zendu.UI.Widgets.Pointer;

/// <summary>
/// Turns the pointer events of its object into callbacks that receive the object, and adds a long
/// press: held for more than one real second, <see cref="onLongPress"/> fires once and the press
/// counts as released. While <see cref="acitve"/> is false, presses are not registered and the
/// down, click and up callbacks stay silent; a pointer up always ends the press.
/// </summary>
public sealed class UGUIEventListener : Behaviour,
    IPointerClickHandler, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    /// <summary>A callback with the listener's object.</summary>
    public delegate void VoidDelegate(GameObject go);

    /// <summary>Seconds of real time a press must last to count as a long press.</summary>
    public const float LongPressSeconds = 1f;

    /// <summary>The click sound's name; stored for the caller, not played here.</summary>
    public string mAudioType = "";
    /// <summary>Extra values handed to <see cref="Get(GameObject, string, object[])"/>.</summary>
    public object[] Args = [];

    public VoidDelegate? onClick;
    public VoidDelegate? onDown;
    public VoidDelegate? onEnter;
    public VoidDelegate? onExit;
    public VoidDelegate? onUp;
    public VoidDelegate? onLongPress;

    /// <summary>True while not pressed.</summary>
    public bool isUp = true;
    /// <summary>Real time of the press; 0 after release.</summary>
    public float time;
    /// <summary>While false, presses are not registered and down, click and up are not delivered.</summary>
    public bool acitve = true;

    /// <summary>The listener on <paramref name="go"/>, added when missing, with its click sound name stored.</summary>
    public static UGUIEventListener Get(GameObject go, string clickAudio)
    {
        var listener = go.GetComponent<UGUIEventListener>() ?? go.AddComponent<UGUIEventListener>();
        listener.mAudioType = clickAudio;
        return listener;
    }

    /// <summary>As <see cref="Get(GameObject, string)"/>, also storing <paramref name="args"/>.</summary>
    public static UGUIEventListener Get(GameObject go, string clickAudio, object[] args)
    {
        var listener = Get(go, clickAudio);
        listener.Args = args;
        return listener;
    }

    /// <summary>Sets <paramref name="onClick"/> as the click callback of every non-empty object.</summary>
    public static void AddClicks(IEnumerable<GameObject?> objects, VoidDelegate onClick, string clickAudio)
    {
        foreach (var go in objects)
        {
            if (!EngineObject.IsAlive(go)) continue;
            Get(go, clickAudio).onClick = onClick;
        }
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        if (!acitve) return;
        onDown?.Invoke(GameObject);
        if (isUp) time = Time.RealtimeSinceStartup;
        isUp = false;
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        if (acitve) onUp?.Invoke(GameObject);
        isUp = true;
        time = 0f;
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (!acitve || onClick is null || !PointerListening.ButtonAllowsClick(GameObject)) return;
        onClick(GameObject);
    }

    public void OnPointerEnter(PointerEventData eventData) => onEnter?.Invoke(GameObject);

    public void OnPointerExit(PointerEventData eventData) => onExit?.Invoke(GameObject);

    protected override void Update()
    {
        if (isUp || onLongPress is null) return;
        if (Time.RealtimeSinceStartup - time <= LongPressSeconds) return;
        isUp = true;
        onLongPress(GameObject);
    }

    protected override void ReportActivity(FrameActivity activity)
    {
        if (!isUp && onLongPress is not null) activity.WakeAtRealTime(time + LongPressSeconds + 0.001);
    }
}
