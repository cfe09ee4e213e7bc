namespace Zendu.Engine.Animation;

/// <summary>The values a clip's curve can drive on the object its path names.</summary>
public enum AnimatedProperty
{
    AnchoredPositionX,
    AnchoredPositionY,
    ScaleX,
    ScaleY,
    ScaleZ,
    /// <summary>Degrees about the screen's z axis.</summary>
    RotationZ,
    /// <summary>The group transparency of the object's fade group (<see cref="Tweening.IAlphaTarget"/>).</summary>
    Alpha,
    ColorR,
    ColorG,
    ColorB,
    ColorA,
    /// <summary>The object's own active flag: on from 0.5 up; always stepped, never blended.</summary>
    Active,
}
