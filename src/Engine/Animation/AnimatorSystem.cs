using Zendu.Engine.Frame;
using Zendu.Engine.Logging;

namespace Zendu.Engine.Animation;

/// <summary>
/// Advances every enabled animator on an active object once per frame, after the tweens, by the
/// time its clock (game, or real for animators that ignore the time scale) moved since it last ran.
/// An animator enabled or played during a frame therefore starts counting from that moment.
/// </summary>
public sealed class AnimatorSystem : IHostSystem<AnimatorSystem>, IActivityReporter
{
    private readonly EngineHost _host;
    private readonly SlotList<Animator> _animators = new(32);

    private AnimatorSystem(EngineHost host) => _host = host;

    public static AnimatorSystem Create(EngineHost host) => new(host);

    public FramePhase Phase => FramePhase.Animators;

    public int Count { get; private set; }

    internal static double ClockNow(EngineHost host, bool realTime)
        => realTime ? host.Time.UnscaledTime : host.Time.GameTime;

    internal void Register(Animator animator)
    {
        if (_animators.Add(animator)) Count++;
    }

    internal void Unregister(Animator animator)
    {
        if (_animators.Remove(animator)) Count--;
    }

    /// <summary>An animator that can still change its object keeps frames coming.</summary>
    public void ReportActivity(FrameActivity activity)
    {
        for (var i = 0; i < _animators.Count; i++)
        {
            var a = _animators[i];
            if (a is not null && a.IsActiveAndEnabled && !a.IsAtRest())
            {
                activity.KeepAwake();
                return;
            }
        }
    }

    public void Tick()
    {
        var count = _animators.Count;
        for (var i = 0; i < count; i++)
        {
            var a = _animators[i];
            if (a is null || !a.IsActiveAndEnabled) continue;
            try
            {
                a.Tick(ClockNow(_host, a.IgnoreTimeScale));
            }
            catch (Exception e) when (!_host.RethrowExceptions)
            {
                Log.Exception(e);
            }
        }
        _animators.Compact();
    }
}
