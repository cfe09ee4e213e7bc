namespace Zendu.Engine.Rendering;

/// <summary>
/// The ordered draw commands of one frame, back to front; reused from frame to frame. A backend
/// executes them as they come: a Quad is a textured (or, without a sprite, plain) quad P0..P3 with
/// texture coordinates UV0..UV3, tinted by Color; a Text places each glyph of its mesh with the
/// command's Transform; PushClip / PopClip set and restore a scissor of Bounds; Particles draws
/// every live particle of its batch through the Transform, tinted by the command's Color.
/// </summary>
public sealed class DrawList
{
    private DrawCommand[] _items = new DrawCommand[256];

    public int Count { get; private set; }

    public ref DrawCommand this[int index] => ref _items[index];

    public ReadOnlySpan<DrawCommand> Commands => _items.AsSpan(0, Count);

    public void Clear()
    {
        // Drop references so sprites and texts of destroyed objects can be collected.
        Array.Clear(_items, 0, Count);
        Count = 0;
    }

    public ref DrawCommand Add()
    {
        if (Count == _items.Length) Array.Resize(ref _items, _items.Length * 2);
        return ref _items[Count++];
    }
}
