namespace Zendu.Engine.Rendering;

public enum DrawCommandKind
{
    /// <summary>A textured or plain quad (an image or one cell of a sliced image).</summary>
    Quad,
    /// <summary>A run of laid-out glyphs (payload: the text mesh).</summary>
    Text,
    /// <summary>Start clipping to <see cref="DrawCommand.Bounds"/>; clips nest, and each is already inside the one before.</summary>
    PushClip,
    /// <summary>End the innermost clip and go back to the one before.</summary>
    PopClip,
    /// <summary>The live particles of one emitter (payload: the particle batch).</summary>
    Particles,
}
