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
    // Slots that may still hold references from an earlier fill.
    private int _used;

    public int Count { get; private set; }

    public ref DrawCommand this[int index] => ref _items[index];

    public ReadOnlySpan<DrawCommand> Commands => _items.AsSpan(0, Count);

    public void Clear()
    {
        // Drop references so sprites and texts of destroyed objects can be collected.
        Array.Clear(_items, 0, _used);
        Count = 0;
        _used = 0;
    }

    /// <summary>A new command at the end, every field at its default.</summary>
    public ref DrawCommand Add()
    {
        if (Count == _items.Length) Array.Resize(ref _items, _items.Length * 2);
        if (Count == _used) _used++;
        ref var c = ref _items[Count++];
        c = default;
        return ref c;
    }

    /// <summary>Appends the commands <paramref name="first"/> to <paramref name="end"/> of <paramref name="from"/>.</summary>
    internal void AddRange(DrawList from, int first, int end)
    {
        var n = end - first;
        if (n <= 0) return;
        if (Count + n > _items.Length) Array.Resize(ref _items, System.Math.Max(_items.Length * 2, Count + n));
        Array.Copy(from._items, first, _items, Count, n);
        Count += n;
        if (Count > _used) _used = Count;
    }

    /// <summary>
    /// Starts a new fill that may copy from the current one: <paramref name="previous"/> takes this
    /// list's commands and this list starts empty, without clearing what it held (the fill overwrites
    /// it; <see cref="EndFill"/> drops the rest).
    /// </summary>
    internal void BeginFill(DrawList previous)
    {
        (_items, previous._items) = (previous._items, _items);
        (_used, previous._used) = (previous._used, _used);
        previous.Count = Count;
        Count = 0;
    }

    /// <summary>Drops the references left beyond the new end by an earlier fill.</summary>
    internal void EndFill()
    {
        if (_used > Count) Array.Clear(_items, Count, _used - Count);
        _used = Count;
    }
}
