using System.Numerics;
using Zendu.Engine.Math;

namespace Zendu.Engine.Animation;

/// <summary>
/// A named animation of a given length: property curves on the animator's object and its
/// descendants. A looping clip starts over after its length; a clip that does not loop holds its
/// last frame. The Animate* calls add the curves of one value and return the clip for chaining.
/// </summary>
public sealed class AnimationClip
{
    private readonly List<AnimationClipCurve> _curves = new();

    public AnimationClip(string name, float length, bool isLooping = false)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (!(length >= 0f)) throw new ArgumentOutOfRangeException(nameof(length), "A clip's length is zero or more seconds.");
        Name = name;
        Length = length;
        IsLooping = isLooping;
    }

    public string Name { get; }

    /// <summary>Seconds.</summary>
    public float Length { get; }

    public bool IsLooping { get; }

    public IReadOnlyList<AnimationClipCurve> Curves => _curves;

    /// <summary>Sets the curve of one value; a second curve for the same path and value replaces the first.</summary>
    public AnimationClip SetCurve(string path, AnimatedProperty property, AnimationCurve curve)
    {
        ArgumentNullException.ThrowIfNull(path);
        ArgumentNullException.ThrowIfNull(curve);
        _curves.RemoveAll(c => c.Path == path && c.Property == property);
        _curves.Add(new AnimationClipCurve(path, property, curve));
        return this;
    }

    public AnimationClip AnimateAnchoredPosition(string path, params (float time, Vector2 value)[] keys)
        => SetCurve(path, AnimatedProperty.AnchoredPositionX, Curve(keys, static v => v.X))
            .SetCurve(path, AnimatedProperty.AnchoredPositionY, Curve(keys, static v => v.Y));

    /// <summary>The same scale on every axis.</summary>
    public AnimationClip AnimateScale(string path, params (float time, float value)[] keys)
        => SetCurve(path, AnimatedProperty.ScaleX, Curve(keys, static v => v))
            .SetCurve(path, AnimatedProperty.ScaleY, Curve(keys, static v => v))
            .SetCurve(path, AnimatedProperty.ScaleZ, Curve(keys, static v => v));

    public AnimationClip AnimateRotationZ(string path, params (float time, float degrees)[] keys)
        => SetCurve(path, AnimatedProperty.RotationZ, Curve(keys, static v => v));

    /// <summary>The group transparency of the fade group on the object.</summary>
    public AnimationClip AnimateAlpha(string path, params (float time, float alpha)[] keys)
        => SetCurve(path, AnimatedProperty.Alpha, Curve(keys, static v => v));

    /// <summary>The colour of the image or text on the object.</summary>
    public AnimationClip AnimateColor(string path, params (float time, Color color)[] keys)
        => SetCurve(path, AnimatedProperty.ColorR, Curve(keys, static c => c.r))
            .SetCurve(path, AnimatedProperty.ColorG, Curve(keys, static c => c.g))
            .SetCurve(path, AnimatedProperty.ColorB, Curve(keys, static c => c.b))
            .SetCurve(path, AnimatedProperty.ColorA, Curve(keys, static c => c.a));

    public AnimationClip AnimateActive(string path, params (float time, bool active)[] keys)
        => SetCurve(path, AnimatedProperty.Active, Curve(keys, static a => a ? 1f : 0f, stepped: true));

    private static AnimationCurve Curve<T>((float time, T value)[] keys, Func<T, float> pick, bool stepped = false)
    {
        var frames = new Keyframe[keys.Length];
        for (var i = 0; i < keys.Length; i++) frames[i] = new Keyframe(keys[i].time, pick(keys[i].value));
        return new AnimationCurve(stepped, frames);
    }

    public override string ToString() => Name;
}
