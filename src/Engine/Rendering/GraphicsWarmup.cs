using Zendu.Engine.Frame;

namespace Zendu.Engine.Rendering;

/// <summary>
/// Pictures and text sizes a coming screen will draw, handed to the backend ahead of time so that
/// the first frame drawing them does not stall loading them, and steps that find them (building a
/// template to read its texts, say), run between frames. The backend takes them a few per frame,
/// within a small time budget, in the order asked, and keeps frames coming until all are taken.
/// </summary>
public sealed class GraphicsWarmup
{
    private readonly Queue<Texture> _textures = new();
    private readonly Queue<(Font? font, float size)> _texts = new();
    private readonly Queue<Action> _steps = new();

    /// <summary>The warm-up list of the running host.</summary>
    public static GraphicsWarmup Current => EngineHost.Current.Warmup;

    /// <summary>Requests not yet taken by the backend.</summary>
    public int Pending => _textures.Count + _texts.Count + _steps.Count;

    /// <summary>The texture of <paramref name="sprite"/> (nothing for null).</summary>
    public void Add(Sprite? sprite)
    {
        if (sprite is not null) _textures.Enqueue(sprite.Texture);
    }

    public void Add(Texture texture) => _textures.Enqueue(texture);

    /// <summary>Text in <paramref name="font"/> (null: the game font) drawn <paramref name="size"/> layout units high, its scale included.</summary>
    public void AddText(Font? font, float size)
    {
        if (size > 0f) _texts.Enqueue((font, size));
    }

    /// <summary>Work for the main thread between frames, one step at a time; it may add more requests.</summary>
    public void AddStep(Action step) => _steps.Enqueue(step);

    /// <summary>The backend takes the next step, to run it.</summary>
    public bool TryTakeStep(out Action step) => _steps.TryDequeue(out step!);

    /// <summary>The backend takes the next texture.</summary>
    public bool TryTakeTexture(out Texture texture) => _textures.TryDequeue(out texture!);

    /// <summary>The backend takes the next text size.</summary>
    public bool TryTakeText(out Font? font, out float size)
    {
        var taken = _texts.TryDequeue(out var t);
        (font, size) = t;
        return taken;
    }
}
