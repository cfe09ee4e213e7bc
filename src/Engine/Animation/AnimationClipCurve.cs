namespace Zendu.Engine.Animation;

/// <summary>One curve of a clip: the object it drives, by path from the animator's object ("" for itself, "Panel/Icon" for a descendant), and the value.</summary>
public sealed record AnimationClipCurve(string Path, AnimatedProperty Property, AnimationCurve Curve);
