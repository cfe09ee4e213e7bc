namespace Zendu.Engine.Animation;

/// <summary>The playback side of the animator: building its layers, following transitions, and writing the clip values.</summary>
public sealed partial class Animator
{
    private bool EnsureBuilt()
    {
        if (_controller is null) return false;
        if (ReferenceEquals(_builtFor, _controller) && _layers.Length == _controller.Layers.Count) return true;
        var old = _layers;
        _layers = new LayerRuntime[_controller.Layers.Count];
        for (var i = 0; i < _layers.Length; i++)
        {
            if (ReferenceEquals(_builtFor, _controller) && i < old.Length) { _layers[i] = old[i]; continue; }
            var initial = _controller.Layers[i].DefaultState;
            if (initial is not null) Enter(ref _layers[i], initial, 0.0);
        }
        _builtFor = _controller;
        MakeRoomForTargets();
        return true;
    }

    // Every clip's target slots are made with the layers, so a state's first entry makes no garbage
    // (a pooled object may wait many uses for it); the slots are filled when a state is entered.
    private void MakeRoomForTargets()
    {
        var layers = _controller!.Layers;
        for (var l = 0; l < layers.Count; l++)
        {
            var states = layers[l].States;
            for (var s = 0; s < states.Count; s++)
                if (states[s].Clip is { } clip && !_targets.ContainsKey(clip)) _targets[clip] = new CurveTarget[clip.Curves.Count];
        }
    }

    /// <summary>
    /// True when no layer can change without outside help: each one's clip has played out (or it
    /// has none, or its speed is 0) and no transition from its state can fire before a trigger is set.
    /// </summary>
    internal bool IsAtRest()
    {
        if (_controller is null || !ReferenceEquals(_builtFor, _controller)) return _controller is null;
        for (var i = 0; i < _layers.Length; i++)
        {
            var state = _layers[i].State;
            if (state is null) continue;
            var clip = state.Clip;
            var still = clip is null || _speed * state.Speed == 0f || (!clip.IsLooping && _layers[i].Time >= clip.Length);
            if (!still || MayFire(_controller.Layers[i].AnyStateTransitions) || MayFire(_controller.Layers[i].TransitionsFrom(state))) return false;
        }
        return true;
    }

    private bool MayFire(IReadOnlyList<AnimatorTransition> transitions)
    {
        for (var i = 0; i < transitions.Count; i++)
            if (transitions[i].Trigger is null || _triggers.Contains(transitions[i].TriggerHash)) return true;
        return false;
    }

    private void FollowTransitions(AnimatorControllerLayer layer, ref LayerRuntime rt, double before)
    {
        for (var hop = 0; hop < MaxHopsPerUpdate; hop++)
        {
            var state = rt.State!;
            var fired = Pick(layer.AnyStateTransitions, state, rt.Time, before, out var carry)
                        ?? Pick(layer.TransitionsFrom(state), state, rt.Time, before, out carry);
            if (fired is null) return;
            if (fired.Trigger is not null) _triggers.Remove(fired.TriggerHash);
            Enter(ref rt, fired.To, carry);
            before = 0.0;
        }
    }

    /// <summary>The first transition whose trigger and exit time both hold; <paramref name="carry"/> is the time past the exit point.</summary>
    private AnimatorTransition? Pick(IReadOnlyList<AnimatorTransition> transitions, AnimatorState state, double time, double before, out double carry)
    {
        carry = 0.0;
        for (var i = 0; i < transitions.Count; i++)
        {
            var t = transitions[i];
            if (t.Trigger is not null && !_triggers.Contains(t.TriggerHash)) continue;
            if (t.ExitTime is { } exit && !PassedExit(state, exit, time, before, ref carry)) continue;
            return t;
        }
        return null;
    }

    private static bool PassedExit(AnimatorState state, float exit, double time, double before, ref double carry)
    {
        var length = (double)state.Length;
        if (length <= 0.0) return true;
        var now = time / length;
        double point = exit;
        if (state.Clip!.IsLooping && now > 1.0)
        {
            // A looping state may leave at the exit point of any of its runs.
            point = System.Math.Floor(now - exit) + exit;
            if (point * length < before) return false;
        }
        if (now < point) return false;
        carry = (now - point) * length;
        return true;
    }

    private void Enter(ref LayerRuntime rt, AnimatorState state, double time)
    {
        rt.State = state;
        rt.Time = System.Math.Max(0.0, time);
        rt.Targets = state.Clip is not null ? Targets(state.Clip) : null;
    }

    private CurveTarget[] Targets(AnimationClip clip)
    {
        var curves = clip.Curves;
        if (!_targets.TryGetValue(clip, out var targets) || targets.Length != curves.Count)
        {
            targets = new CurveTarget[curves.Count];
            _targets[clip] = targets;
        }
        for (var i = 0; i < targets.Length; i++)
            if (!targets[i].IsLive) targets[i].Resolve(Transform, curves[i]);
        return targets;
    }

    private void Apply(ref LayerRuntime rt)
    {
        var clip = rt.State!.Clip;
        if (clip is null) return;
        // Kept with the layer from its entry; after a rebind, whatever entry made them again.
        var targets = rt.Targets;
        if (targets is null)
        {
            if (!_targets.TryGetValue(clip, out targets)) return;
            rt.Targets = targets;
        }
        var length = (double)clip.Length;
        var at = clip.IsLooping && length > 0.0 ? rt.Time % length : System.Math.Min(rt.Time, length);
        // A looping clip that just came round shows its last frame, not its first, at the exact end.
        if (clip.IsLooping && at == 0.0 && rt.Time > 0.0) at = length;
        var curves = clip.Curves;
        for (var i = 0; i < targets.Length; i++)
        {
            if (!targets[i].IsLive) continue;
            var curve = curves[i];
            var stepped = curve.Curve.Stepped || curve.Property == AnimatedProperty.Active;
            targets[i].Write(curve.Property, curve.Curve.Evaluate((float)at, stepped));
        }
    }

    private static float Normalized(AnimatorState state, double time)
        => state.Length > 0f ? (float)(time / state.Length) : 1f;

    private struct LayerRuntime
    {
        public AnimatorState? State;
        /// <summary>Seconds since the state was entered (times its speeds).</summary>
        public double Time;
        /// <summary>Clock reading of the last play call; the frame's update counts only time after it.</summary>
        public double PlayedAt;
        /// <summary>What the state's clip writes to (null after a rebind).</summary>
        public CurveTarget[]? Targets;
    }
}
