using Zendu.Engine.Math;
using Zendu.Engine.Rendering;

namespace Zendu.Engine.Particles;

/// <summary>The live particles of one emitter: the payload of its Particles draw command, reused every frame.</summary>
public sealed class ParticleBatch
{
    private Particle[] _items = new Particle[32];

    public int Count { get; private set; }

    /// <summary>Drawn for each particle; null draws filled squares.</summary>
    public Sprite? Sprite { get; internal set; }

    /// <summary>Bounds of the live particles in the emitter's local space (y up), as of the last step.</summary>
    public Rect LocalBounds { get; internal set; }

    public ReadOnlySpan<Particle> Live => _items.AsSpan(0, Count);

    internal Span<Particle> Editable => _items.AsSpan(0, Count);

    internal ref Particle Add()
    {
        if (Count == _items.Length) Array.Resize(ref _items, _items.Length * 2);
        return ref _items[Count++];
    }

    /// <summary>Removes the particle at <paramref name="index"/> by moving the last one into its place.</summary>
    internal void RemoveAt(int index)
    {
        Count--;
        _items[index] = _items[Count];
    }

    internal void Clear()
    {
        Count = 0;
        LocalBounds = default;
    }
}
