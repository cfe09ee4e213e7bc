namespace Zendu.Engine.Animation;

/// <summary>A named state of a controller layer and the clip it plays (none: the state shows nothing and lasts no time).</summary>
public sealed class AnimatorState
{
    internal AnimatorState(string name, string layerName, AnimationClip? clip)
    {
        Name = name;
        NameHash = Animator.StringToHash(name);
        FullPathHash = Animator.StringToHash(layerName + "." + name);
        Clip = clip;
    }

    public string Name { get; }

    /// <summary>The transitions out of this state, in the order they were added (kept here, not looked up every frame).</summary>
    internal List<AnimatorTransition>? transitions;

    public int NameHash { get; }

    /// <summary>Hash of "Layer Name.State Name".</summary>
    public int FullPathHash { get; }

    public AnimationClip? Clip { get; }

    /// <summary>Multiplies the time the state receives.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>Seconds of one run of the clip; 0 without a clip.</summary>
    public float Length => Clip?.Length ?? 0f;

    public override string ToString() => Name;
}
