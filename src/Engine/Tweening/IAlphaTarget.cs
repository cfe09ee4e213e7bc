namespace Zendu.Engine.Tweening;

/// <summary>Anything with a group transparency that a fade tween or an animation can drive (a fade group).</summary>
public interface IAlphaTarget
{
    /// <summary>Transparency, 0 (invisible) to 1 (opaque).</summary>
    float Alpha { get; set; }
}
