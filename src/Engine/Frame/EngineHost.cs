using Zendu.Engine.Core;
using Zendu.Engine.Logging;
using Zendu.Engine.Platform;
using Zendu.Engine.Routines;
using Zendu.Engine.Scenes;
using Zendu.Engine.Storage;
using Zendu.Engine.Timing;

namespace Zendu.Engine.Frame;

/// <summary>
/// One running engine: its clock and frame times, scenes, behaviours, routines, templates and
/// systems, and the values of every <see cref="HostLocal{T}"/>. Systems and objects keep the host
/// that made them; only the static entry points that game code calls reach <see cref="Current"/>.
/// </summary>
public class EngineHost : IDisposable
{
    // Flows with the code that made the host: each test (constructor, method and the threads it
    // starts) sees its own host, and the desktop program its one host.
    private static readonly AsyncLocal<EngineHost?> s_current = new();
    private readonly EngineHost? _previous;
    private bool _disposed;
    private readonly Dictionary<Type, IFrameSystem> _systems = new();
    private readonly List<IFrameSystem>[] _byPhase;
    private readonly List<IActivityReporter> _reporters = new();
    private readonly List<Behaviour> _broadcastScratch = new();
    private double? _fixedStep;

    public EngineHost(IClock clock)
    {
        Clock = clock;
        Time = new FrameTime();
        Time.StartAt(clock.Seconds);
        Behaviours = new BehaviourRunner(this);
        Routines = new RoutineRunner(this);
        Destroyer = new Destroyer(this);
        Scenes = new SceneRegistry(this);
        Templates = new TemplateRegistry(Scenes);
        Assets = new Assets.AssetStore(this);
        App = new AppInfo();
        Screen = new ScreenInfo();
        Device = new DeviceInfo();
        Prefs = new PrefsStore(App);
        _byPhase = new List<IFrameSystem>[Enum.GetValues<FramePhase>().Length];
        for (var i = 0; i < _byPhase.Length; i++) _byPhase[i] = new List<IFrameSystem>();
        Loop = new FrameLoop(this);
        _previous = s_current.Value;
        s_current.Value = this;
    }

    /// <summary>
    /// The host made last in this flow of execution: the entry point of the static facades
    /// (<c>Time</c>, <c>Input</c>, <c>Application</c>, ...). Engine code uses the host it was given.
    /// </summary>
    public static EngineHost Current => s_current.Value ?? throw new InvalidOperationException("No engine host is running.");

    public static bool HasCurrent => s_current.Value is not null;

    /// <summary>Values of the <see cref="HostLocal{T}"/> handles in this host.</summary>
    internal HostSlots Slots { get; } = new();

    /// <summary>The thread that made this host and runs its frames; scene objects belong to it.</summary>
    public int MainThreadId { get; } = Environment.CurrentManagedThreadId;

    /// <summary>True when called on <see cref="MainThreadId"/>; other threads must not touch scene objects.</summary>
    public bool IsMainThread => Environment.CurrentManagedThreadId == MainThreadId;

    public IClock Clock { get; }
    public FrameTime Time { get; }
    public TemplateRegistry Templates { get; }
    public Assets.AssetStore Assets { get; }
    /// <summary>Data folder, language, version, quit and open-URL requests, pause and quit events.</summary>
    public AppInfo App { get; }
    /// <summary>Screen size, DPI and safe area as the backend reports them.</summary>
    public ScreenInfo Screen { get; }
    /// <summary>The machine's description.</summary>
    public DeviceInfo Device { get; }
    /// <summary>The engine's stored preferences, read from the data folder on first use.</summary>
    public PrefsStore Prefs { get; }
    internal BehaviourRunner Behaviours { get; }
    internal RoutineRunner Routines { get; }
    internal Destroyer Destroyer { get; }
    internal SceneRegistry Scenes { get; }
    internal FrameLoop Loop { get; }

    /// <summary>What the last frame left moving or scheduled: a backend that draws on change sleeps by it.</summary>
    public FrameActivity Activity { get; } = new();

    /// <summary>
    /// Moves on whenever the arrangement of the loaded trees changes: an object becomes active or
    /// inactive, moves to another parent or sibling place, a scene root comes or goes, or a
    /// component with <see cref="Core.TreeRoles"/> is attached or destroyed. Frame walks that keep
    /// what they found between frames start again when it moved.
    /// </summary>
    internal int TreeVersion { get; private set; }

    internal void TreeChanged() => TreeVersion++;

    /// <summary>The number of the coming draw-list build: changes to what objects draw are stamped with it.</summary>
    internal int DrawStamp { get; set; } = 1;

    /// <summary>Moves when something every canvas may draw differently after changed (a camera's culling); the next build walks everything.</summary>
    internal int DrawingVersion { get; private set; }

    internal void DrawingChanged() => DrawingVersion++;

    /// <summary>What a coming screen will draw, for the backend to load ahead of the frame that draws it.</summary>
    public Rendering.GraphicsWarmup Warmup { get; } = new();

    /// <summary>True: an exception thrown by a hook escapes the frame (tests). False: it is logged and the frame goes on.</summary>
    public bool RethrowExceptions { get; set; }

    /// <summary>Set once the quit notification has been sent.</summary>
    public bool IsQuitting { get; private set; }

    /// <summary>
    /// When set, every frame lasts exactly this many seconds whatever the clock says, so scripted
    /// runs give the same result every time (automation runs at 1/60). Null: frames follow the clock.
    /// </summary>
    public double? FixedStep
    {
        get => _fixedStep;
        set
        {
            if (value is { } v && (!double.IsFinite(v) || v <= 0)) throw new ArgumentOutOfRangeException(nameof(value), "A fixed step must be a positive number of seconds.");
            _fixedStep = value;
        }
    }

    /// <summary>Runs one frame with the time the clock moved since the last one (or the fixed step).</summary>
    public void RunFrame() => Loop.Run();

    /// <summary>
    /// Runs one frame after the backend slept <paramref name="restedSeconds"/> on purpose (nothing
    /// moved meanwhile): that part of the gap counts whole, the rest is limited as any stall is.
    /// </summary>
    public void RunFrameAfterRest(double restedSeconds)
    {
        Time.RestedSeconds = restedSeconds;
        Loop.Run();
    }

    /// <summary>The system of type <typeparamref name="T"/>, made for this host and installed in its phase on first use.</summary>
    public T GetSystem<T>() where T : class, IHostSystem<T>
    {
        if (_systems.TryGetValue(typeof(T), out var s)) return (T)s;
        var made = T.Create(this);
        _systems[typeof(T)] = made;
        _byPhase[(int)made.Phase].Add(made);
        if (made is IActivityReporter reporter) _reporters.Add(reporter);
        return made;
    }

    public bool TryGetSystem<T>(out T? system) where T : class, IFrameSystem
    {
        system = _systems.TryGetValue(typeof(T), out var s) ? (T)s : null;
        return system is not null;
    }

    internal void TickPhase(FramePhase phase)
    {
        var list = _byPhase[(int)phase];
        for (var i = 0; i < list.Count; i++) Guard(list[i], static s => s.Tick());
    }

    /// <summary>The frame's last step: every part says what it leaves moving or scheduled.</summary>
    internal void CollectActivity()
    {
        var a = Activity;
        a.Begin(Time);
        Behaviours.ReportActivity(a);
        if (!a.IsDecided) Routines.ReportActivity(a);
        if (!a.IsDecided) Destroyer.ReportActivity(a);
        if (!a.IsDecided) Scenes.ReportActivity(a);
        for (var i = 0; i < _reporters.Count && !a.IsDecided; i++) Guard((_reporters[i], a), static x => x.Item1.ReportActivity(x.Item2));
        a.End(Time);
    }

    /// <summary>Opens the first scene now, before the first frame.</summary>
    public bool LoadFirstScene(string name) => Scenes.LoadNow(name);

    /// <summary>The app went to the background (true) or came back (false): the game clocks stop or go on, and every enabled behaviour hears it.</summary>
    public void NotifyPause(bool paused)
    {
        Time.AppPaused = paused;
        Behaviours.Broadcast(paused ? static b => b.CallOnApplicationPause(true) : static b => b.CallOnApplicationPause(false), _broadcastScratch);
        Guard(paused, App.RaisePause);
    }

    /// <summary>The app is quitting: every enabled behaviour hears it once.</summary>
    public void NotifyQuit()
    {
        if (IsQuitting) return;
        IsQuitting = true;
        Behaviours.Broadcast(static b => b.CallOnApplicationQuit(), _broadcastScratch);
        Guard(App, static a => a.RaiseQuitting());
    }

    internal void Guard<T>(T arg, Action<T> call)
    {
        try
        {
            call(arg);
        }
        catch (Exception e) when (!RethrowExceptions)
        {
            Log.Exception(e);
        }
    }

    public virtual void Dispose()
    {
        _disposed = true;
        // A host made and disposed inside another's flow hands the flow back to that one.
        if (s_current.Value == this) s_current.Value = _previous is { _disposed: false } ? _previous : null;
        GC.SuppressFinalize(this);
    }
}
