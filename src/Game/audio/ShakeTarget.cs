using System.Collections;
using System.Numerics;
using Zendu.Engine.Core;
using Zendu.Engine.Frame;
using Zendu.Engine.Routines;

namespace Zendu.Audio;

/// <summary>
/// Puts the desktop's vibration stand-in on screen: its object (the board) is drawn moved by
/// <see cref="ShakeUtils.Offset"/> (layout units, y up). The move is made in late update, after
/// the shake is computed and before the frame's drawing, and taken back at the end of the frame,
/// so layout, pointer hits and dumps always see the object at rest. The routine that takes it back
/// runs only while the board wobbles, so a still board leaves nothing waiting on every frame.
/// </summary>
public sealed class ShakeTarget : Behaviour
{
    private Vector2 _applied;
    private Routine? _takeBack;
    private readonly TakeBackSteps _steps;

    public ShakeTarget() => _steps = new TakeBackSteps(this);

    protected override void LateUpdate()
    {
        TakeBack();
        var offset = ShakeUtils.GetSingleton().Offset;
        if (offset == Vector2.Zero) return;
        Transform.AnchoredPosition += offset;
        _applied = offset;
        // One routine and one body for every wobble: a merge's shake makes no garbage.
        if (_takeBack is null) _takeBack = StartCoroutine(_steps.Restart());
        else if (_takeBack.IsDone) _takeBack.Restart(_steps.Restart());
    }

    /// <summary>The wobble itself keeps frames coming (<see cref="ShakeUtils"/>); this only follows it.</summary>
    protected override void ReportActivity(FrameActivity activity) { }

    protected override void OnDisable()
    {
        TakeBack();
        // Stopped rather than dropped: the next wobble starts the same routine again.
        _takeBack?.Stop();
    }

    /// <summary>
    /// The take-back routine's body: at the end of every frame it takes the move back, and it ends
    /// after a frame that moved nothing; the next wobble starts it again.
    /// </summary>
    private sealed class TakeBackSteps(ShakeTarget target) : IEnumerator
    {
        private bool _started;

        public object? Current => WaitForEndOfFrame.Instance;

        public TakeBackSteps Restart()
        {
            _started = false;
            return this;
        }

        public bool MoveNext()
        {
            if (!_started)
            {
                _started = true;
                return true;
            }
            return target.TakeBack();
        }

        public void Reset() => _started = false;
    }

    private bool TakeBack()
    {
        if (_applied == Vector2.Zero) return false;
        Transform.AnchoredPosition -= _applied;
        _applied = Vector2.Zero;
        return true;
    }
}
