using Zendu.Engine.Frame;
using Zendu.Engine.Logging;

namespace Zendu.Engine.Tweening;

/// <summary>
/// Advances the host's running tweens once per frame, in the order they were made, each by the
/// time its clock (game or real) moved since it last ran, times its own time scale. A tween made
/// before the pass in a frame runs in that pass from zero seconds (so zero-length tweens apply at
/// once); tweens made during the pass (by callbacks) are held back and run from zero after it.
/// Killed tweens leave the list after the pass and go back to a pool of their kind, which new
/// tweens are taken from: once warm, neither frames nor new tweens allocate.
/// </summary>
public sealed class TweenSystem : IHostSystem<TweenSystem>, IActivityReporter
{
    /// <summary>Rounds of held-back tweens run after the pass before the rest wait for the next frame.</summary>
    private const int MaxCatchUpRounds = 8;

    private readonly EngineHost _host;
    private readonly List<TweenCore> _active = new(64);
    private List<TweenCore> _held = new(16);
    private List<TweenCore> _catchUp = new(16);
    private bool _inPass;
    private readonly Dictionary<Type, Stack<TweenCore>> _pools = new();

    private TweenSystem(EngineHost host) => _host = host;

    public static TweenSystem Create(EngineHost host) => new(host);

    /// <summary>The tween system of the running host.</summary>
    public static TweenSystem Current => EngineHost.Current.GetSystem<TweenSystem>();

    public FramePhase Phase => FramePhase.Tweens;

    /// <summary>The ease new tweeners get (sequences are linear unless told).</summary>
    public Ease DefaultEase { get; set; } = Ease.OutQuad;

    /// <summary>Top-level tweens alive now, paused ones included.</summary>
    public int ActiveCount
    {
        get
        {
            var n = 0;
            foreach (var t in _active) if (IsLiveTopLevel(t)) n++;
            foreach (var t in _held) if (IsLiveTopLevel(t)) n++;
            return n;
        }
    }

    internal void Add(TweenCore tween)
    {
        tween.lastClock = ClockOf(tween);
        (_inPass ? _held : _active).Add(tween);
    }

    internal double ClockOf(TweenCore tween) => tween.ignoreTimeScale ? _host.Time.UnscaledTime : _host.Time.GameTime;

    public void Tick()
    {
        _inPass = true;
        try
        {
            var count = _active.Count;
            for (var i = 0; i < count; i++) Run(_active[i]);
            for (var round = 0; round < MaxCatchUpRounds && _held.Count > 0; round++)
            {
                (_held, _catchUp) = (_catchUp, _held);
                for (var i = 0; i < _catchUp.Count; i++)
                {
                    _active.Add(_catchUp[i]);
                    Run(_catchUp[i]);
                }
                _catchUp.Clear();
            }
            _active.AddRange(_held);
            _held.Clear();
        }
        finally
        {
            _inPass = false;
            Compact();
        }
    }

    private void Run(TweenCore t)
    {
        if (!IsLiveTopLevel(t) || t.IsPaused) return;
        if (!t.TargetAlive)
        {
            Guarded(t, static x => x.KillNow());
            return;
        }
        var clock = ClockOf(t);
        var seconds = (clock - t.lastClock) * t.TimeScale;
        t.lastClock = clock;
        try
        {
            t.Advance(seconds);
        }
        catch (Exception e) when (!_host.RethrowExceptions)
        {
            // A callback that throws once would throw every frame: the tween ends here.
            Log.Exception(e);
            t.KillSilently();
        }
    }

    /// <summary>A running tween keeps frames coming; one still in its delay falls due when the delay ends.</summary>
    public void ReportActivity(FrameActivity activity)
    {
        ReportActivity(_active, activity);
        ReportActivity(_held, activity);
    }

    private static void ReportActivity(List<TweenCore> list, FrameActivity activity)
    {
        for (var i = 0; i < list.Count; i++)
        {
            var t = list[i];
            // A tween at its own time scale 0 stands still until someone changes it, in a frame.
            if (!IsLiveTopLevel(t) || t.IsPaused || t.TimeScale <= 0f) continue;
            var delayLeft = t.Delay - t.ElapsedExact;
            if (t.IsStarted || delayLeft <= 0.0)
            {
                activity.KeepAwake();
                continue;
            }
            var due = t.lastClock + delayLeft / t.TimeScale;
            if (t.IgnoresTimeScale) activity.WakeAtUnscaledTime(due);
            else activity.WakeAtGameTime(due);
        }
    }

    /// <summary>Kills the tweens whose id or target equals <paramref name="idOrTarget"/>; returns how many.</summary>
    public int Kill(object idOrTarget, bool complete = false) => ForEachMatch(idOrTarget, Match.IdOrTarget, complete ? Act.Complete : Act.Kill);

    public int KillById(object id, bool complete = false) => ForEachMatch(id, Match.Id, complete ? Act.Complete : Act.Kill);

    public int KillByTarget(object target, bool complete = false) => ForEachMatch(target, Match.Target, complete ? Act.Complete : Act.Kill);

    public int KillAll(bool complete = false) => ForEachMatch(null, Match.All, complete ? Act.Complete : Act.Kill);

    public int Pause(object idOrTarget) => ForEachMatch(idOrTarget, Match.IdOrTarget, Act.Pause);

    public int Play(object idOrTarget) => ForEachMatch(idOrTarget, Match.IdOrTarget, Act.Play);

    /// <summary>True while a live, unpaused tween has this id or target.</summary>
    public bool IsTweening(object? idOrTarget)
    {
        if (idOrTarget is null) return false;
        foreach (var t in _active) if (IsLiveTopLevel(t) && !t.IsPaused && Matches(t, idOrTarget, Match.IdOrTarget)) return true;
        foreach (var t in _held) if (IsLiveTopLevel(t) && !t.IsPaused && Matches(t, idOrTarget, Match.IdOrTarget)) return true;
        return false;
    }

    private enum Match { Id, Target, IdOrTarget, All }

    private enum Act { Kill, Complete, Pause, Play }

    private int ForEachMatch(object? key, Match match, Act act)
    {
        // A null key would match every tween without an id or target.
        if (key is null && match != Match.All) return 0;
        // Only tweens that exist now: a completion that starts a new tween under the same id keeps it.
        var n = ApplyTo(_active, _active.Count, key, match, act);
        return n + ApplyTo(_held, _held.Count, key, match, act);
    }

    private int ApplyTo(List<TweenCore> list, int count, object? key, Match match, Act act)
    {
        var n = 0;
        for (var i = 0; i < count && i < list.Count; i++)
        {
            var t = list[i];
            if (!IsLiveTopLevel(t) || !Matches(t, key, match)) continue;
            n++;
            switch (act)
            {
                case Act.Kill: Guarded(t, static x => x.Kill()); break;
                case Act.Complete: Guarded(t, static x => x.Kill(complete: true)); break;
                case Act.Pause: t.Pause(); break;
                case Act.Play: t.Play(); break;
            }
        }
        return n;
    }

    private void Guarded(TweenCore t, Action<TweenCore> call)
    {
        try
        {
            call(t);
        }
        catch (Exception e) when (!_host.RethrowExceptions)
        {
            Log.Exception(e);
            t.KillSilently();
        }
    }

    private static bool Matches(TweenCore t, object? key, Match match) => match switch
    {
        Match.All => true,
        Match.Id => Equals(t.Id, key),
        Match.Target => Equals(t.Target, key),
        _ => Equals(t.Id, key) || Equals(t.Target, key),
    };

    private static bool IsLiveTopLevel(TweenCore t) => !t.IsKilled && !t.IsNested;

    /// <summary>A tween of kind <typeparamref name="T"/> from the pool, or a new one.</summary>
    internal T Rent<T>() where T : TweenCore, new()
        => _pools.TryGetValue(typeof(T), out var pool) && pool.Count > 0 ? (T)pool.Pop() : new T();

    /// <summary>Takes back a recycled tween (see <see cref="TweenCore.Recycle"/>).</summary>
    internal void Return(TweenCore tween)
    {
        if (!_pools.TryGetValue(tween.GetType(), out var pool)) _pools[tween.GetType()] = pool = new Stack<TweenCore>();
        pool.Push(tween);
    }

    private void Compact()
    {
        var w = 0;
        for (var r = 0; r < _active.Count; r++)
        {
            var t = _active[r];
            // Already sent back by its sequence earlier in this pass.
            if (t.pooled) continue;
            if (!IsLiveTopLevel(t))
            {
                // A tween placed in a sequence is left to it (it goes back with its sequence).
                if (t.IsKilled && !t.IsNested) t.Recycle();
                continue;
            }
            _active[w++] = t;
        }
        _active.RemoveRange(w, _active.Count - w);
    }
}
