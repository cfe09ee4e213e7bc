namespace Zendu.Engine.Animation;

/// <summary>
/// Keyframes sorted by time, read with straight-line blending between neighbours (or holding each
/// key's value until the next when <see cref="Stepped"/>). Before the first key the curve holds
/// the first value, after the last key the last value.
/// </summary>
public sealed class AnimationCurve
{
    private readonly Keyframe[] _keys;

    public AnimationCurve(params Keyframe[] keys) : this(false, keys) { }

    public AnimationCurve(bool stepped, params Keyframe[] keys)
    {
        ArgumentNullException.ThrowIfNull(keys);
        if (keys.Length == 0) throw new ArgumentException("A curve needs at least one key.", nameof(keys));
        _keys = (Keyframe[])keys.Clone();
        Array.Sort(_keys, static (a, b) => a.Time.CompareTo(b.Time));
        Stepped = stepped;
    }

    public bool Stepped { get; }

    public IReadOnlyList<Keyframe> Keys => _keys;

    /// <summary>Time of the last key.</summary>
    public float EndTime => _keys[^1].Time;

    public float Evaluate(float time) => Evaluate(time, Stepped);

    internal float Evaluate(float time, bool stepped)
    {
        var keys = _keys;
        if (time <= keys[0].Time) return keys[0].Value;
        for (var i = 1; i < keys.Length; i++)
        {
            var b = keys[i];
            if (time >= b.Time) continue;
            var a = keys[i - 1];
            if (stepped) return a.Value;
            var span = b.Time - a.Time;
            return span <= 0f ? b.Value : a.Value + (b.Value - a.Value) * ((time - a.Time) / span);
        }
        return keys[^1].Value;
    }
}
