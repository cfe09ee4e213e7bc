using Zendu.Engine.Core;
using Zendu.Engine.Frame;
using Zendu.Engine.Logging;

namespace Zendu.Engine.Animation;

/// <summary>
/// Plays the states of a controller on its object and the object's descendants. Each layer is in
/// one state at a time, starting in its default state; transitions switch states on triggers and
/// exit times, and <see cref="Play(string, int, float)"/> switches at once. The
/// <see cref="AnimatorSystem"/> advances enabled animators by game time after the tweens;
/// <see cref="Update(float)"/> advances one by hand, and <c>Update(0)</c> applies the current frame
/// at once. Layers are applied in order, so a later layer wins where two drive the same value.
/// </summary>
public sealed partial class Animator : Behaviour, ISlotted
{
    /// <summary>Transitions followed in one update at most, so a cycle of zero-length states cannot hang a frame.</summary>
    private const int MaxHopsPerUpdate = 8;

    [SerializeField] private AnimatorController? _controller;
    [SerializeField] private float _speed = 1f;
    [SerializeField] private bool _ignoreTimeScale;

    private LayerRuntime[] _layers = [];
    private AnimatorController? _builtFor;
    private readonly HashSet<int> _triggers = new();
    private readonly Dictionary<AnimationClip, CurveTarget[]> _targets = new();
    private int _systemSlot = -1;

    int ISlotted.Slot { get => _systemSlot; set => _systemSlot = value; }
    internal double lastClock;

    /// <summary>Stable 32-bit hash of a state, layer or trigger name (CRC-32 of its UTF-8 bytes).</summary>
    public static int StringToHash(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        return unchecked((int)Crc32.Of(name));
    }

    public AnimatorController? Controller
    {
        get => _controller;
        set
        {
            if (ReferenceEquals(_controller, value)) return;
            _controller = value;
            _builtFor = null;
            _triggers.Clear();
        }
    }

    /// <summary>Multiplies the time every layer receives.</summary>
    public float Speed { get => _speed; set => _speed = value; }

    /// <summary>True: advanced by real time, so it keeps playing at a game time scale of 0.</summary>
    public bool IgnoreTimeScale
    {
        get => _ignoreTimeScale;
        set
        {
            _ignoreTimeScale = value;
            lastClock = AnimatorSystem.ClockNow(Host, value);
        }
    }

    public int LayerCount => _controller?.Layers.Count ?? 0;

    public string? GetLayerName(int layer) => _controller is not null && layer >= 0 && layer < _controller.Layers.Count ? _controller.Layers[layer].Name : null;

    /// <summary>Index of the layer with this name, or -1.</summary>
    public int GetLayerIndex(string layerName)
    {
        if (_controller is null) return -1;
        for (var i = 0; i < _controller.Layers.Count; i++)
            if (_controller.Layers[i].Name == layerName) return i;
        return -1;
    }

    public bool HasState(int layer, int stateHash)
        => _controller is not null && layer >= 0 && layer < _controller.Layers.Count && _controller.Layers[layer].FindState(stateHash) is not null;

    public void Play(string stateName, int layer = -1, float normalizedTime = float.NegativeInfinity)
        => Play(StringToHash(stateName), layer, normalizedTime, stateName);

    /// <summary>
    /// Switches a layer (-1: the first layer that has the state) to the state at once, from
    /// <paramref name="normalizedTime"/> (0 = its start); with no time given, a state that is already
    /// playing goes on where it is and any other starts from 0. The frame is applied at the next update.
    /// </summary>
    public void Play(int stateHash, int layer = -1, float normalizedTime = float.NegativeInfinity)
        => Play(stateHash, layer, normalizedTime, null);

    private void Play(int stateHash, int layer, float normalizedTime, string? nameForLog)
    {
        if (!EnsureBuilt())
        {
            Log.Warning($"Animator on {Name} has no controller; cannot play {nameForLog ?? stateHash.ToString()}.");
            return;
        }
        var index = layer;
        if (layer < 0)
        {
            for (index = 0; index < _layers.Length && !HasState(index, stateHash); index++) { }
        }
        if (index >= _layers.Length || !HasState(index, stateHash))
        {
            Log.Warning($"Animator on {Name}: no state {nameForLog ?? stateHash.ToString()} on layer {layer}.");
            return;
        }
        var state = _controller!.Layers[index].FindState(stateHash)!;
        ref var rt = ref _layers[index];
        var keepTime = float.IsNegativeInfinity(normalizedTime) || float.IsNaN(normalizedTime);
        var time = keepTime && rt.State == state ? rt.Time : keepTime ? 0.0 : (double)normalizedTime * state.Length;
        Enter(ref rt, state, time);
        // The frame's own time before this call does not belong to the new state.
        rt.PlayedAt = AnimatorSystem.ClockNow(Host, _ignoreTimeScale);
    }

    public void SetTrigger(string name) => SetTrigger(StringToHash(name));

    /// <summary>Sets a trigger; it stays set until a transition uses it or it is reset.</summary>
    public void SetTrigger(int hash)
    {
        if (_controller is not null && !_controller.HasTrigger(hash))
        {
            Log.Warning($"Animator on {Name}: the controller has no trigger {hash}.");
            return;
        }
        _triggers.Add(hash);
    }

    public void ResetTrigger(string name) => ResetTrigger(StringToHash(name));

    public void ResetTrigger(int hash) => _triggers.Remove(hash);

    public bool IsTriggerSet(string name) => _triggers.Contains(StringToHash(name));

    public AnimatorStateInfo GetCurrentAnimatorStateInfo(int layer)
    {
        if (!EnsureBuilt() || layer < 0 || layer >= _layers.Length || _layers[layer].State is null) return default;
        var rt = _layers[layer];
        var s = rt.State!;
        return new AnimatorStateInfo(s.NameHash, s.FullPathHash, Normalized(s, rt.Time), s.Length, s.Speed, s.Clip?.IsLooping ?? false);
    }

    /// <summary>Advances every layer by <paramref name="deltaTime"/> seconds, follows transitions, and applies the frame.</summary>
    public void Update(float deltaTime) => Advance(deltaTime, double.NaN);

    /// <summary>The frame's update: each layer advances by the clock's move since the last frame or since it was played, whichever is later.</summary>
    internal void Tick(double now)
    {
        var since = lastClock;
        lastClock = now;
        Advance(now - since, now);
    }

    private void Advance(double deltaTime, double now)
    {
        if (!EnsureBuilt()) return;
        var layers = _controller!.Layers;
        for (var i = 0; i < _layers.Length; i++)
        {
            ref var rt = ref _layers[i];
            if (rt.State is null) continue;
            var dt = double.IsNaN(now) ? deltaTime : System.Math.Min(deltaTime, System.Math.Max(0.0, now - rt.PlayedAt));
            var before = rt.Time;
            rt.Time += dt * _speed * rt.State.Speed;
            FollowTransitions(layers[i], ref rt, before);
            Apply(ref rt);
        }
    }

    /// <summary>Resolves the curve paths again (after the object tree changed).</summary>
    public void Rebind()
    {
        _targets.Clear();
        for (var i = 0; i < _layers.Length; i++) _layers[i].Targets = null;
    }

    protected override void OnEnable()
    {
        lastClock = AnimatorSystem.ClockNow(Host, _ignoreTimeScale);
        Host.GetSystem<AnimatorSystem>().Register(this);
    }

    protected override void OnDisable() => Host.GetSystem<AnimatorSystem>().Unregister(this);
}
