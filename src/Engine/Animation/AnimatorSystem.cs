using Zendu.Engine.Frame;
using Zendu.Engine.Logging;

namespace Zendu.Engine.Animation;

/// <summary>
/// Advances every enabled animator on an active object once per frame, after the tweens, by the
/// time its clock (game, or real for animators that ignore the time scale) moved since it last ran.
/// An animator enabled or played during a frame therefore starts counting from that moment.
/// </summary>
public sealed class AnimatorSystem : IFrameSystem
{
    private readonly EngineHost _host;
    private readonly List<Animator?> _animators = new(32);
    private bool _holes;

    public AnimatorSystem()
    {
        _host = EngineHost.Current;
    }

    public FramePhase Phase => FramePhase.Animators;

    public int Count { get; private set; }

    internal static double ClockNow(bool realTime)
    {
        if (!EngineHost.HasCurrent) return 0.0;
        var time = EngineHost.Current.Time;
        return realTime ? time.UnscaledTime : time.GameTime;
    }

    internal void Register(Animator animator)
    {
        if (animator.systemSlot >= 0) return;
        animator.systemSlot = _animators.Count;
        _animators.Add(animator);
        Count++;
    }

    internal void Unregister(Animator animator)
    {
        if (animator.systemSlot < 0) return;
        _animators[animator.systemSlot] = null;
        animator.systemSlot = -1;
        _holes = true;
        Count--;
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
                a.Tick(ClockNow(a.IgnoreTimeScale));
            }
            catch (Exception e) when (!_host.RethrowExceptions)
            {
                Log.Exception(e);
            }
        }
        if (_holes) Compact();
    }

    private void Compact()
    {
        _holes = false;
        var w = 0;
        for (var r = 0; r < _animators.Count; r++)
        {
            var a = _animators[r];
            if (a is null) continue;
            a.systemSlot = w;
            _animators[w++] = a;
        }
        _animators.RemoveRange(w, _animators.Count - w);
    }
}
