using Zendu.Engine.Frame;

namespace Zendu.Engine.Physics2D;

/// <summary>Steps every enabled body once per frame, in the input phase (before behaviours update), by the frame's game time.</summary>
public sealed class Physics2DSystem : IHostSystem<Physics2DSystem>, IActivityReporter
{
    private readonly EngineHost _host;
    private readonly List<Rigidbody2D> _bodies = new();

    private Physics2DSystem(EngineHost host) => _host = host;

    public static Physics2DSystem Create(EngineHost host) => new(host);

    public FramePhase Phase => FramePhase.Input;

    public int BodyCount => _bodies.Count;

    internal void Add(Rigidbody2D body)
    {
        if (!_bodies.Contains(body)) _bodies.Add(body);
    }

    internal void Remove(Rigidbody2D body) => _bodies.Remove(body);

    /// <summary>A moving body keeps frames coming (gravity moves every dynamic one).</summary>
    public void ReportActivity(FrameActivity activity)
    {
        for (var i = 0; i < _bodies.Count; i++)
        {
            if (_bodies[i].BodyType != RigidbodyType2D.Dynamic) continue;
            activity.KeepAwake();
            return;
        }
    }

    public void Tick()
    {
        var dt = _host.Time.DeltaTime;
        if (dt <= 0f) return;
        var gravity = Physics2D.GravityIn(_host);
        for (var i = 0; i < _bodies.Count; i++) _bodies[i].Step(dt, gravity);
    }
}
