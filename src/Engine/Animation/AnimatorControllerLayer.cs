namespace Zendu.Engine.Animation;

/// <summary>A layer of a controller: its states (the first added is the default one) and the transitions between them.</summary>
public sealed class AnimatorControllerLayer
{
    private readonly AnimatorController _controller;
    private readonly List<AnimatorState> _states = new();
    private readonly Dictionary<int, AnimatorState> _byHash = new();
    private readonly List<AnimatorTransition> _anyState = new();
    private static readonly List<AnimatorTransition> s_none = new();

    internal AnimatorControllerLayer(AnimatorController controller, string name)
    {
        _controller = controller;
        Name = name;
    }

    public string Name { get; }

    public IReadOnlyList<AnimatorState> States => _states;

    /// <summary>The state the layer is in when the animator starts.</summary>
    public AnimatorState? DefaultState { get; set; }

    public IReadOnlyList<AnimatorTransition> AnyStateTransitions => _anyState;

    public AnimatorState AddState(string name, AnimationClip? clip)
    {
        ArgumentNullException.ThrowIfNull(name);
        var state = new AnimatorState(name, Name, clip);
        if (_byHash.ContainsKey(state.NameHash)) throw new InvalidOperationException($"Layer {Name} already has a state {name}.");
        _states.Add(state);
        _byHash[state.NameHash] = state;
        _byHash[state.FullPathHash] = state;
        DefaultState ??= state;
        _controller.Changed();
        return state;
    }

    /// <summary>The state with this name hash or full-path hash, or null.</summary>
    public AnimatorState? FindState(int hash) => _byHash.GetValueOrDefault(hash);

    public AnimatorState? FindState(string name) => FindState(Animator.StringToHash(name));

    /// <summary>A switch from <paramref name="from"/> to <paramref name="to"/> on a trigger, an exit time, or both.</summary>
    public AnimatorTransition AddTransition(string from, string to, string? trigger = null, float? exitTime = null)
    {
        var source = Require(from);
        var transition = Make(source, to, trigger, exitTime);
        (source.transitions ??= new List<AnimatorTransition>()).Add(transition);
        return transition;
    }

    /// <summary>A switch from whatever state the layer is in (the target state included, which then restarts).</summary>
    public AnimatorTransition AddAnyStateTransition(string to, string trigger, float? exitTime = null)
    {
        ArgumentNullException.ThrowIfNull(trigger);
        var transition = Make(null, to, trigger, exitTime);
        _anyState.Add(transition);
        return transition;
    }

    internal List<AnimatorTransition> TransitionsFrom(AnimatorState state) => state.transitions ?? s_none;

    private AnimatorTransition Make(AnimatorState? from, string to, string? trigger, float? exitTime)
    {
        if (trigger is null && exitTime is null) throw new ArgumentException("A transition needs a trigger, an exit time, or both.");
        if (exitTime is < 0f) throw new ArgumentOutOfRangeException(nameof(exitTime));
        if (trigger is not null) _controller.AddTrigger(trigger);
        return new AnimatorTransition(from, Require(to), trigger, exitTime);
    }

    private AnimatorState Require(string name)
        => FindState(name) ?? throw new InvalidOperationException($"Layer {Name} has no state {name}.");
}
