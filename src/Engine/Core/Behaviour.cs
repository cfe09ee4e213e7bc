using System.Collections;
using Zendu.Engine.Frame;
using Zendu.Engine.Routines;

namespace Zendu.Engine.Core;

/// <summary>
/// A component with an enabled flag and lifecycle hooks. For one behaviour the hooks run in this
/// order: <see cref="Awake"/> when its object is first active in a scene; <see cref="OnEnable"/>
/// each time it becomes active and enabled; <see cref="Start"/> once, before its first
/// <see cref="Update"/>; <see cref="Update"/> and <see cref="LateUpdate"/> every frame while active
/// and enabled; <see cref="OnDisable"/> when it stops being active and enabled; and
/// <see cref="OnDestroy"/> once, at the end of the frame in which it was destroyed.
/// The order across a whole frame is written on <see cref="FrameLoop"/>.
/// </summary>
public abstract class Behaviour : Component
{
    [SerializeField] private bool _enabled = true;
    internal bool awoken;
    internal bool enabledCalled;
    internal bool started;
    internal int updateSlot = -1;
    internal int lateUpdateSlot = -1;
    internal bool pendingStart;

    /// <summary>Enabled behaviours on active objects receive updates.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (!GameObject.ActiveInHierarchy) return;
            if (value) Lifecycle.Activate(this);
            else Lifecycle.Deactivate(this, stopRoutines: false);
        }
    }

    /// <summary>True between the enable hook and the disable hook.</summary>
    public bool IsActiveAndEnabled => enabledCalled;

    protected virtual void Awake() { }
    protected virtual void OnEnable() { }
    protected virtual void Start() { }
    protected virtual void Update() { }
    protected virtual void LateUpdate() { }
    protected virtual void OnDisable() { }
    protected virtual void OnDestroy() { }

    /// <summary>
    /// Asked after every frame of a behaviour with an <see cref="Update"/> or <see cref="LateUpdate"/>:
    /// when it next has work. The default keeps frames coming (<see cref="FrameActivity.KeepAwake"/>);
    /// a behaviour that is often idle reports nothing then, or the time its work falls due, so the
    /// program can sleep meanwhile.
    /// </summary>
    protected internal virtual void ReportActivity(FrameActivity activity) => activity.KeepAwake();

    /// <summary>The application went to the background (true) or came back (false).</summary>
    protected virtual void OnApplicationPause(bool paused) { }

    /// <summary>The application is quitting.</summary>
    protected virtual void OnApplicationQuit() { }

    internal void CallAwake() => Awake();
    internal void CallOnEnable() => OnEnable();
    internal void CallStart() => Start();
    internal void CallUpdate() => Update();
    internal void CallLateUpdate() => LateUpdate();
    internal void CallOnDisable() => OnDisable();
    internal void CallOnDestroy() => OnDestroy();
    internal void CallOnApplicationPause(bool paused) => OnApplicationPause(paused);
    internal void CallOnApplicationQuit() => OnApplicationQuit();

    /// <summary>Starts a frame-stepped routine owned by this behaviour; it runs to its first wait inside this call.</summary>
    public Routine StartCoroutine(IEnumerator routine) => Host.Routines.Start(this, routine);

    public void StopCoroutine(Routine? routine) => routine?.Stop();

    public void StopAllCoroutines() => Host.Routines.StopAll(this);

    /// <summary>Runs <paramref name="action"/> after <paramref name="delaySeconds"/> of game time, unless cancelled or the owner dies.</summary>
    public ScheduledCall Invoke(Action action, float delaySeconds) => Host.Routines.Schedule(this, action, delaySeconds);

    /// <summary>Cancels every pending <see cref="Invoke"/> of this behaviour.</summary>
    public void CancelInvoke() => Host.Routines.CancelInvokes(this);
}
