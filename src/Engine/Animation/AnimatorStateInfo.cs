namespace Zendu.Engine.Animation;

/// <summary>
/// What a layer is playing: the state's hashes, its clip's length, and the normalized time
/// (0 at the start, 1 at the clip's end; it keeps counting past 1, by one per run of a looping clip).
/// </summary>
public readonly record struct AnimatorStateInfo(int ShortNameHash, int FullPathHash, float NormalizedTime, float Length, float Speed, bool Loop)
{
    /// <summary>True for the state's own name or its "Layer Name.State Name" path.</summary>
    public bool IsName(string name)
    {
        var hash = Animator.StringToHash(name);
        return hash == ShortNameHash || hash == FullPathHash;
    }
}
