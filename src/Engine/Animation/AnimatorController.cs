namespace Zendu.Engine.Animation;

/// <summary>
/// An animation asset that animators share: layers of named states, each playing a clip, and
/// triggers with transitions between the states. Built by code, then handed to animators.
/// </summary>
public sealed class AnimatorController
{
    private readonly List<AnimatorControllerLayer> _layers = new();
    private readonly HashSet<int> _triggers = new();
    private AnimationClip[]? _clips;

    public AnimatorController(string name = "Controller")
    {
        Name = name;
    }

    public string Name { get; }

    public IReadOnlyList<AnimatorControllerLayer> Layers => _layers;

    /// <summary>Every clip that a state of any layer plays, each once, in the order the states were added.</summary>
    public IReadOnlyList<AnimationClip> AnimationClips => _clips ??= CollectClips();

    public AnimatorControllerLayer AddLayer(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        var layer = new AnimatorControllerLayer(this, name);
        _layers.Add(layer);
        return layer;
    }

    /// <summary>Declares a trigger; transitions declare theirs themselves.</summary>
    public void AddTrigger(string name) => _triggers.Add(Animator.StringToHash(name));

    public bool HasTrigger(int hash) => _triggers.Contains(hash);

    internal void Changed() => _clips = null;

    private AnimationClip[] CollectClips()
    {
        var list = new List<AnimationClip>();
        foreach (var layer in _layers)
            foreach (var state in layer.States)
                if (state.Clip is not null && !list.Contains(state.Clip)) list.Add(state.Clip);
        return list.ToArray();
    }

    public override string ToString() => Name;
}
