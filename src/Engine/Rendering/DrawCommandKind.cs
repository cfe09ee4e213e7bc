namespace Zendu.Engine.Rendering;

public enum DrawCommandKind
{
    /// <summary>A textured or plain quad (image).</summary>
    Quad,
    /// <summary>A run of text inside a rectangle.</summary>
    Text,
    /// <summary>Start clipping to a rectangle (mask); clips nest.</summary>
    PushClip,
    /// <summary>End the innermost clip.</summary>
    PopClip,
    /// <summary>The live particles of one emitter.</summary>
    Particles,
}
