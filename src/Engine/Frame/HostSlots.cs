namespace Zendu.Engine.Frame;

/// <summary>
/// The values of every <see cref="HostLocal{T}"/> in one host, by the handle's index. Reads take
/// no lock; a slot is made once, under the lock, and the array only grows.
/// </summary>
internal sealed class HostSlots
{
    private static int s_count;
    private readonly object _lock = new();
    private object?[] _slots = new object?[64];

    /// <summary>A new index for a handle; indexes are never reused.</summary>
    public static int Allocate() => Interlocked.Increment(ref s_count) - 1;

    public HostSlot<T> Get<T>(int index, Func<T> initial)
    {
        var slots = Volatile.Read(ref _slots);
        if (index < slots.Length && slots[index] is HostSlot<T> slot) return slot;
        return Make(index, initial);
    }

    private HostSlot<T> Make<T>(int index, Func<T> initial)
    {
        // The lock is re-entrant: an initial value may read other slots of the same host.
        lock (_lock)
        {
            if (index < _slots.Length && _slots[index] is HostSlot<T> made) return made;
            var slot = new HostSlot<T>(initial());
            if (index < _slots.Length && _slots[index] is HostSlot<T> madeMeanwhile) return madeMeanwhile;
            if (index >= _slots.Length)
            {
                var grown = new object?[System.Math.Max(index + 1, _slots.Length * 2)];
                Array.Copy(_slots, grown, _slots.Length);
                grown[index] = slot;
                Volatile.Write(ref _slots, grown);
            }
            else
            {
                Volatile.Write(ref _slots[index], slot);
            }
            return slot;
        }
    }
}
