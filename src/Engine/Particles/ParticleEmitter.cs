using System.Numerics;
using Zendu.Engine.Core;
using Zendu.Engine.Frame;
using Zendu.Engine.Math;
using Zendu.Engine.Rendering;

namespace Zendu.Engine.Particles;

/// <summary>
/// A burst of particles: <see cref="Play"/> (and, by default, being enabled) throws
/// <see cref="Count"/> particles from the object's pivot in a spread of directions; each flies at
/// about <see cref="Speed"/>, falls by <see cref="Gravity"/>, fades out and dies after about
/// <see cref="Lifetime"/> seconds of game time. Particles live in the object's local space, so
/// they move with it. It sorts on its own by sorting layer and order, like a canvas that
/// overrides sorting, in the render group of the canvas above it. Randomness comes from a seeded
/// generator, so a run replays the same.
/// </summary>
public sealed class ParticleEmitter : Behaviour
{
    internal override TreeRoles Roles => TreeRoles.Emitter;

    // Per host, so a host's bursts are the same whatever other hosts run beside it.
    private static readonly HostLocal<uint> s_nextSeed = new(static () => 0x9E3779B9u);

    [SerializeField] private Color _startColor = Color.white;
    [SerializeField] private int _count = 20;
    [SerializeField] private float _lifetime = 1f;
    [SerializeField] private float _lifetimeVariance = 0.3f;
    [SerializeField] private float _speed = 500f;
    [SerializeField] private float _speedVariance = 0.5f;
    [SerializeField] private float _size = 24f;
    [SerializeField] private float _sizeVariance = 0.5f;
    [SerializeField] private float _gravity;
    [SerializeField] private float _direction = 90f;
    [SerializeField] private float _spreadAngle = 360f;
    [SerializeField] private bool _fadeOut = true;
    [SerializeField] private bool _shrink;
    [SerializeField] private bool _playOnEnable = true;
    [SerializeField] private bool _useUnscaledTime;
    [SerializeField] private Sprite? _sprite;
    [SerializeField] private string _sortingLayerName = SortingLayers.Default;
    [SerializeField] private int _sortingOrder;

    private readonly ParticleBatch _batch = new();
    private uint _rng;

    public Color StartColor { get => _startColor; set => _startColor = value; }
    /// <summary>Particles per burst.</summary>
    public int Count { get => _count; set => _count = System.Math.Max(0, value); }
    public float Lifetime { get => _lifetime; set => _lifetime = value; }
    /// <summary>Share (0..1) by which a particle's lifetime may fall short of <see cref="Lifetime"/>.</summary>
    public float LifetimeVariance { get => _lifetimeVariance; set => _lifetimeVariance = System.Math.Clamp(value, 0f, 1f); }
    /// <summary>Start speed in local units per second.</summary>
    public float Speed { get => _speed; set => _speed = value; }
    public float SpeedVariance { get => _speedVariance; set => _speedVariance = System.Math.Clamp(value, 0f, 1f); }
    /// <summary>Start edge length in local units.</summary>
    public float Size { get => _size; set => _size = value; }
    public float SizeVariance { get => _sizeVariance; set => _sizeVariance = System.Math.Clamp(value, 0f, 1f); }
    /// <summary>Downward acceleration in local units per second squared.</summary>
    public float Gravity { get => _gravity; set => _gravity = value; }
    /// <summary>Centre of the spread, degrees counter-clockwise from the right.</summary>
    public float Direction { get => _direction; set => _direction = value; }
    public float SpreadAngle { get => _spreadAngle; set => _spreadAngle = value; }
    public bool FadeOut { get => _fadeOut; set => _fadeOut = value; }
    public bool Shrink { get => _shrink; set => _shrink = value; }
    public bool PlayOnEnable { get => _playOnEnable; set => _playOnEnable = value; }
    public bool UseUnscaledTime { get => _useUnscaledTime; set => _useUnscaledTime = value; }
    public Sprite? Sprite { get => _sprite; set => _sprite = value; }
    public string SortingLayerName { get => _sortingLayerName; set => _sortingLayerName = value ?? SortingLayers.Default; }
    public int SortingOrder { get => _sortingOrder; set => _sortingOrder = value; }

    /// <summary>The live particles (the draw command's payload).</summary>
    public ParticleBatch Batch => _batch;

    public int ParticleCount => _batch.Count;
    public bool IsPlaying => _batch.Count > 0;

    /// <summary>Starts a new burst, replacing any particles still alive.</summary>
    public void Play()
    {
        _batch.Clear();
        Emit(_count);
    }

    /// <summary>Moves the emitter to a world position, then <see cref="Play"/>.</summary>
    public void PlayAt(Vector2 worldPosition)
    {
        Transform.WorldPosition = worldPosition;
        Play();
    }

    /// <summary>Removes every particle.</summary>
    public void Stop() => _batch.Clear();

    /// <summary>Adds <paramref name="count"/> particles to those alive.</summary>
    public void Emit(int count)
    {
        if (_rng == 0)
        {
            ref var seed = ref s_nextSeed.In(Host);
            _rng = seed = seed * 747796405u + 2891336453u | 1u;
        }
        for (var i = 0; i < count; i++)
        {
            ref var p = ref _batch.Add();
            var angle = (_direction + (NextFloat() - 0.5f) * _spreadAngle) * MathF.PI / 180f;
            var speed = _speed * (1f - _speedVariance * NextFloat());
            p.Position = Vector2.Zero;
            p.Velocity = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * speed;
            p.Age = 0f;
            p.Lifetime = MathF.Max(0.001f, _lifetime * (1f - _lifetimeVariance * NextFloat()));
            p.StartSize = _size * (1f - _sizeVariance * NextFloat());
            p.Size = p.StartSize;
            p.StartColor = _startColor;
            p.Color = _startColor;
            p.Rotation = NextFloat() * 360f;
            p.AngularVelocity = (NextFloat() - 0.5f) * 360f;
        }
        _batch.Sprite = _sprite;
        UpdateBounds();
    }

    /// <summary>Advances every particle by <paramref name="dt"/> seconds and removes the dead.</summary>
    public void Simulate(float dt)
    {
        var items = _batch.Editable;
        for (var i = items.Length - 1; i >= 0; i--)
        {
            ref var p = ref items[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                _batch.RemoveAt(i);
                items = _batch.Editable;
                continue;
            }
            p.Velocity.Y -= _gravity * dt;
            p.Position += p.Velocity * dt;
            p.Rotation += p.AngularVelocity * dt;
            var life = 1f - p.Age / p.Lifetime;
            p.Color = _fadeOut ? p.StartColor.WithAlpha(p.StartColor.a * life) : p.StartColor;
            p.Size = _shrink ? p.StartSize * life : p.StartSize;
        }
        _batch.Sprite = _sprite;
        UpdateBounds();
    }

    private void UpdateBounds()
    {
        var items = _batch.Live;
        if (items.Length == 0)
        {
            _batch.LocalBounds = default;
            return;
        }
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (ref readonly var p in items)
        {
            var half = new Vector2(p.Size * 0.5f);
            min = Vector2.Min(min, p.Position - half);
            max = Vector2.Max(max, p.Position + half);
        }
        _batch.LocalBounds = Rect.MinMax(min.X, min.Y, max.X, max.Y);
    }

    private float NextFloat()
    {
        // xorshift32: small, fast, and the same sequence on every machine.
        var x = _rng;
        x ^= x << 13;
        x ^= x >> 17;
        x ^= x << 5;
        _rng = x;
        return (x >> 8) * (1f / 16777216f);
    }

    protected override void OnEnable()
    {
        Host.GetSystem<DrawListSystem>();
        if (_playOnEnable) Play();
    }

    protected override void OnDisable() => _batch.Clear();

    protected internal override void ReportActivity(FrameActivity activity)
    {
        if (_batch.Count > 0) activity.KeepAwake();
    }

    protected override void Update()
    {
        if (_batch.Count == 0) return;
        var time = Host.Time;
        Simulate(_useUnscaledTime ? time.UnscaledDeltaTime : time.DeltaTime);
    }
}
