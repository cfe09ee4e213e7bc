using Zendu.Core.Singletons;
using Zendu.Engine.Frame;

namespace Zendu.Core.Threading;

/// <summary>
/// The main-thread queue. Any thread may queue a callback; it runs on the main thread during the
/// next frame, or once the game clock has moved on by the given delay. <see cref="RunAsync"/> runs
/// work on the thread pool, at most <see cref="maxThreads"/> tasks at once.
/// Only the main thread makes the queue's object (the boot does, before anything else can queue):
/// a thread that queues before it exists has its callbacks held until the queue's first frame.
/// </summary>
public sealed class Loom : PersistentSingleton<Loom>
{
    public const int maxThreads = 8;

    private static int s_numThreads;
    private static readonly HostLocal<Loom?> s_current = new();

    // Callbacks queued off the main thread while no queue existed yet; each host parks its own.
    private static readonly HostLocal<ParkedCalls> s_parked = new(static () => new ParkedCalls());

    private readonly List<Action> _actions = new();
    private readonly List<DelayedQueueItem> _delayed = new();
    private readonly List<Action> _currentActions = new();
    private readonly List<DelayedQueueItem> _currentDelayed = new();

    private static Loom? _current { get => s_current.Value; set => s_current.Value = value; }

    /// <summary>Background tasks running now.</summary>
    public static int numThreads => Volatile.Read(ref s_numThreads);

    /// <summary>
    /// The live instance, made on first use on the main thread; null once the app is quitting, and
    /// null on any other thread while the main thread has not made it yet.
    /// </summary>
    public static Loom? Current
    {
        get
        {
            var current = _current;
            if (IsAlive(current)) return current;
            // Finding or making a scene object is main-thread work.
            if (!OnMainThread) return null;
            _current = PersistentSingleton<Loom>.Instance;
            return _current;
        }
    }

    /// <summary>The same as <see cref="Current"/>: the singleton reads never make the object off the main thread either.</summary>
    public static new Loom? Instance => Current;

    public static new Loom? GetInstance() => Current;

    public static new Loom? GetSingleton() => Current;

    private static bool OnMainThread => EngineHost.HasCurrent && EngineHost.Current.IsMainThread;

    public static void QueueOnMainThread(Action action) => QueueOnMainThread(action, 0f);

    /// <summary>Queues <paramref name="action"/> from any thread; dropped when the app is quitting.</summary>
    public static void QueueOnMainThread(Action action, float time)
    {
        ArgumentNullException.ThrowIfNull(action);
        var loom = Current;
        if (loom is null)
        {
            if (EngineHost.HasCurrent && !IsQuitting) Park(action, time);
            return;
        }
        if (time != 0f)
        {
            var item = new DelayedQueueItem(Engine.Timing.Time.GameTime + time, action);
            lock (loom._delayed) loom._delayed.Add(item);
            WakeMainThread();
            return;
        }
        if (!IsAlive(loom)) return;
        lock (loom._actions) loom._actions.Add(action);
        WakeMainThread();
    }

    // A main thread asleep between frames runs one now, to take the new callback.
    private static void WakeMainThread()
    {
        if (EngineHost.HasCurrent) EngineHost.Current.Activity.Wake();
    }

    // Another thread queues before the main thread made the queue: hold the callback until then.
    private static void Park(Action action, float time)
    {
        var parked = s_parked.Value;
        lock (parked)
        {
            if (time == 0f) parked.Actions.Add(action);
            else parked.Delayed.Add(new DelayedQueueItem(Engine.Timing.Time.GameTime + time, action));
        }
        WakeMainThread();
    }

    /// <summary>
    /// Runs <paramref name="action"/> on the thread pool; while <see cref="maxThreads"/> tasks run, the
    /// caller waits. A failure inside the action is dropped. Always returns null.
    /// </summary>
    public static Thread? RunAsync(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        _ = Current;
        // Take a slot only when one is free, so racing callers never push the count past the limit.
        while (true)
        {
            var running = Volatile.Read(ref s_numThreads);
            if (running < maxThreads && Interlocked.CompareExchange(ref s_numThreads, running + 1, running) == running) break;
            if (running >= maxThreads) Thread.Sleep(1);
        }
        // The pool task keeps the caller's flow, so what it queues reaches the caller's host.
        ThreadPool.QueueUserWorkItem(static a => RunAction(a), action, preferLocal: false);
        return null;
    }

    /// <summary>The body a pool thread runs: the action, its failure swallowed, then the slot given back.</summary>
    public static void RunAction(Action action)
    {
        try
        {
            action();
        }
        catch
        {
            // Background failures are dropped by design: there is nobody to report them to.
        }
        finally
        {
            Interlocked.Decrement(ref s_numThreads);
        }
    }

    protected override void onAwake() => _current ??= this;

    protected override void OnDisable()
    {
        if (_current == this) _current = null;
    }

    /// <summary>Queued callbacks need the next frame; delayed ones fall due on the game clock.</summary>
    protected override void ReportActivity(FrameActivity activity)
    {
        var parked = s_parked.Value;
        lock (parked)
        {
            if (parked.Actions.Count > 0 || parked.Delayed.Count > 0) activity.KeepAwake();
        }
        lock (_actions)
        {
            if (_actions.Count > 0) activity.KeepAwake();
        }
        lock (_delayed)
        {
            for (var i = 0; i < _delayed.Count; i++) activity.WakeAtGameTime(_delayed[i].time);
        }
    }

    protected override void Update()
    {
        TakeParked();
        RunQueued();
        RunDue();
    }

    // Held callbacks were queued before anything that reached this queue directly, so they go first.
    private void TakeParked()
    {
        var parked = s_parked.Value;
        lock (parked)
        {
            if (parked.Actions.Count == 0 && parked.Delayed.Count == 0) return;
            _currentActions.Clear();
            _currentActions.AddRange(parked.Actions);
            parked.Actions.Clear();
            _currentDelayed.Clear();
            _currentDelayed.AddRange(parked.Delayed);
            parked.Delayed.Clear();
        }
        lock (_actions) _actions.InsertRange(0, _currentActions);
        lock (_delayed) _delayed.InsertRange(0, _currentDelayed);
        _currentActions.Clear();
        _currentDelayed.Clear();
    }

    private void RunQueued()
    {
        lock (_actions)
        {
            _currentActions.Clear();
            _currentActions.AddRange(_actions);
            _actions.Clear();
        }
        var i = 0;
        try
        {
            for (; i < _currentActions.Count; i++) _currentActions[i]();
        }
        finally
        {
            if (i < _currentActions.Count) Requeue(i + 1);
            _currentActions.Clear();
        }
    }

    private void RunDue()
    {
        var now = Engine.Timing.Time.GameTime;
        lock (_delayed)
        {
            _currentDelayed.Clear();
            var keep = 0;
            for (var r = 0; r < _delayed.Count; r++)
            {
                var item = _delayed[r];
                if (item.time <= now) _currentDelayed.Add(item);
                else _delayed[keep++] = item;
            }
            _delayed.RemoveRange(keep, _delayed.Count - keep);
        }
        var i = 0;
        try
        {
            for (; i < _currentDelayed.Count; i++) _currentDelayed[i].action();
        }
        finally
        {
            if (i < _currentDelayed.Count) RequeueDelayed(i + 1);
            _currentDelayed.Clear();
        }
    }

    // A callback threw: the ones after it in the batch go back to the front of the queue for the
    // next frame instead of being lost with the failure.
    private void Requeue(int from)
    {
        var rest = _currentActions.GetRange(from, _currentActions.Count - from);
        lock (_actions) _actions.InsertRange(0, rest);
    }

    private void RequeueDelayed(int from)
    {
        var rest = _currentDelayed.GetRange(from, _currentDelayed.Count - from);
        lock (_delayed) _delayed.InsertRange(0, rest);
    }

    /// <summary>Callbacks held until the main thread makes the queue; locked on itself.</summary>
    private sealed class ParkedCalls
    {
        public readonly List<Action> Actions = new();
        public readonly List<DelayedQueueItem> Delayed = new();
    }
}
