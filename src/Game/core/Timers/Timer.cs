using Zendu.Core.Singletons;
using Zendu.Engine.Core;
using Zendu.Engine.Frame;

namespace Zendu.Core.Timers;

/// <summary>
/// A callback after <see cref="duration"/> seconds of the game clock (scaled, stops at time scale 0)
/// or of the real-time clock, optionally called every frame while it waits and optionally looping.
/// Every timer is driven by the one <see cref="TimerManager"/>; a done timer never calls back again.
/// Callbacks are not guarded: a failure travels out of the frame's pass.
/// A timer made by <see cref="Register"/> is the caller's to keep and is never reused. One made by
/// <see cref="Schedule"/> (or <see cref="TimerExtensions.AttachTimer"/>) is handed to nobody, so
/// the manager takes its object back once it is done and reuses it for the next such timer.
/// </summary>
public sealed class Timer
{
    private static readonly HostLocal<TimerManager?> s_manager = new();

    private Action? _onComplete;
    private Action<float>? _onUpdate;
    private float _startTime;
    private float _lastUpdateTime;
    private float? _timeElapsedBeforeCancel;
    private float? _timeElapsedBeforePause;
    private EngineObject? _autoDestroyOwner;
    private bool _hasAutoDestroyOwner;

    private Timer() { }

    private void Start(float duration, Action? onComplete, Action<float>? onUpdate, bool isLooped, bool usesRealTime, EngineObject? autoDestroyOwner)
    {
        this.duration = duration;
        _onComplete = onComplete;
        _onUpdate = onUpdate;
        this.isLooped = isLooped;
        this.usesRealTime = usesRealTime;
        _autoDestroyOwner = autoDestroyOwner;
        _hasAutoDestroyOwner = autoDestroyOwner is not null;
        _startTime = GetWorldTime();
        _lastUpdateTime = _startTime;
    }

    /// <summary>Seconds until the timer fires.</summary>
    public float duration { get; private set; }

    /// <summary>True for a timer nobody holds, whose object the manager reuses once it is done.</summary>
    internal bool IsReusable { get; private set; }

    /// <summary>True while a manager's lists hold the timer (from its registration to the pass that drops it).</summary>
    internal bool IsRegistered { get; set; }

    /// <summary>The owner the timer dies with, if one was given.</summary>
    internal EngineObject? Owner => _autoDestroyOwner;

    /// <summary>Restarts after each firing.</summary>
    public bool isLooped { get; set; }

    /// <summary>Set once a non-looped timer has fired.</summary>
    public bool isCompleted { get; private set; }

    /// <summary>True: the real-time clock; false: the game clock.</summary>
    public bool usesRealTime { get; private set; }

    public bool isPaused => _timeElapsedBeforePause.HasValue;

    public bool isCancelled => _timeElapsedBeforeCancel.HasValue;

    /// <summary>An owner was given and it has since been destroyed.</summary>
    public bool isOwnerDestroyed => _hasAutoDestroyOwner && !EngineObject.IsAlive(_autoDestroyOwner);

    public bool isDone => isCompleted || isCancelled || isOwnerDestroyed;

    /// <summary>
    /// Starts a timer; it is first updated in the manager's next pass. With an owner, the timer dies
    /// with it.
    /// </summary>
    public static Timer Register(float duration, Action? onComplete, Action<float>? onUpdate = null,
        bool isLooped = false, bool useRealTime = false, EngineObject? autoDestroyOwner = null)
    {
        var manager = Manager();
        var timer = new Timer();
        timer.Start(duration, onComplete, onUpdate, isLooped, useRealTime, autoDestroyOwner);
        manager.RegisterTimer(timer);
        return timer;
    }

    /// <summary>
    /// As <see cref="Register"/>, for a holder that keeps one timer and starts it again and again:
    /// <paramref name="timer"/> itself is started anew when it is done and no manager holds it any
    /// more, otherwise (none yet, still running, or done but not yet dropped) a new timer is made.
    /// Either way the result behaves as a newly registered timer.
    /// </summary>
    public static Timer Restart(Timer? timer, float duration, Action? onComplete, Action<float>? onUpdate = null,
        bool isLooped = false, bool useRealTime = false, EngineObject? autoDestroyOwner = null)
    {
        var manager = Manager();
        if (timer is null || timer.IsReusable || timer.IsRegistered || !timer.isDone) timer = new Timer();
        else timer.Clear();
        timer.Start(duration, onComplete, onUpdate, isLooped, useRealTime, autoDestroyOwner);
        manager.RegisterTimer(timer);
        return timer;
    }

    /// <summary>
    /// <see cref="Register"/> for a timer that nobody holds: it follows every rule of a registered
    /// timer, and since no one can reach it afterwards its object is reused once it is done. Stop it
    /// through its owner (<see cref="CancelAttached"/>) or not at all.
    /// </summary>
    public static void Schedule(float duration, Action? onComplete, Action<float>? onUpdate = null,
        bool isLooped = false, bool useRealTime = false, EngineObject? autoDestroyOwner = null)
    {
        var manager = Manager();
        var timer = manager.RentTimer() ?? new Timer { IsReusable = true };
        timer.Start(duration, onComplete, onUpdate, isLooped, useRealTime, autoDestroyOwner);
        manager.RegisterTimer(timer);
    }

    /// <summary>Cancels (without completing) every timer of the manager whose owner is <paramref name="owner"/>.</summary>
    public static void CancelAttached(EngineObject owner)
    {
        var manager = s_manager.Value;
        if (EngineObject.IsAlive(manager)) manager.CancelTimersOf(owner);
    }

    private static TimerManager Manager()
    {
        ref var manager = ref s_manager.In(EngineHost.Current);
        if (!EngineObject.IsAlive(manager))
        {
            manager = EngineObject.FindObjectOfType<TimerManager>();
            if (manager is null)
            {
                var go = new GameObject(nameof(TimerManager));
                go.AddComponent<PersistAcrossScenes>();
                manager = go.AddComponent<TimerManager>();
            }
        }
        return manager;
    }

    /// <summary>Empties a done reusable timer for its next use; it lets go of its callbacks and owner.</summary>
    internal void Clear()
    {
        duration = 0f;
        isLooped = false;
        isCompleted = false;
        usesRealTime = false;
        _onComplete = null;
        _onUpdate = null;
        _startTime = _lastUpdateTime = 0f;
        _timeElapsedBeforeCancel = null;
        _timeElapsedBeforePause = null;
        _autoDestroyOwner = null;
        _hasAutoDestroyOwner = false;
    }

    public static void Cancel(Timer? timer, bool isCompleted = false) => timer?.Cancel(isCompleted);

    public static void Pause(Timer? timer) => timer?.Pause();

    public static void Resume(Timer? timer) => timer?.Resume();

    /// <summary>Cancels every timer of the manager, when there is one.</summary>
    public static void CancelAllRegisteredTimers()
    {
        var manager = s_manager.Value;
        if (EngineObject.IsAlive(manager)) manager.CancelAllTimers();
    }

    /// <summary>Stops the timer; with <paramref name="isCompleted"/> its completion callback runs now, inside this call.</summary>
    public void Cancel(bool isCompleted = false)
    {
        if (isDone) return;
        _timeElapsedBeforeCancel = GetTimeElapsed();
        _timeElapsedBeforePause = null;
        if (isCompleted) _onComplete?.Invoke();
    }

    public void Pause()
    {
        if (isPaused || isDone) return;
        _timeElapsedBeforePause = GetTimeElapsed();
    }

    public void Resume()
    {
        if (!isPaused || isDone) return;
        _timeElapsedBeforePause = null;
    }

    public float GetTimeElapsed()
    {
        if (isCompleted || GetWorldTime() >= GetFireTime()) return duration;
        return _timeElapsedBeforeCancel ?? _timeElapsedBeforePause ?? GetWorldTime() - _startTime;
    }

    public float GetTimeRemaining() => duration - GetTimeElapsed();

    public float GetRatioComplete() => GetTimeElapsed() / duration;

    public float GetRatioRemaining() => GetTimeRemaining() / duration;

    /// <summary>The timer's clock now.</summary>
    public float GetWorldTime() => usesRealTime ? Engine.Timing.Time.RealtimeSinceStartup : Engine.Timing.Time.GameTime;

    public float GetFireTime() => _startTime + duration;

    public float GetTimeDelta() => GetWorldTime() - _lastUpdateTime;

    /// <summary>When the manager next has work for this timer: every frame with a per-frame callback, else its fire time; a paused one waits to be resumed.</summary>
    internal void ReportActivity(FrameActivity activity)
    {
        if (isDone || isPaused) return;
        if (_onUpdate is not null) activity.KeepAwake();
        else if (usesRealTime) activity.WakeAtRealTime(GetFireTime());
        else activity.WakeAtGameTime(GetFireTime());
    }

    /// <summary>One frame's step, called by the manager.</summary>
    internal void Update()
    {
        if (isDone) return;
        if (isPaused)
        {
            // Paused frames push the whole wait back.
            _startTime += GetTimeDelta();
            _lastUpdateTime = GetWorldTime();
            return;
        }
        _lastUpdateTime = GetWorldTime();
        _onUpdate?.Invoke(GetTimeElapsed());
        if (GetWorldTime() < GetFireTime()) return;
        try
        {
            _onComplete?.Invoke();
        }
        finally
        {
            // Settled even when the callback throws, so a failing timer does not fire every frame.
            if (isLooped) _startTime = GetWorldTime();
            else isCompleted = true;
        }
    }
}
