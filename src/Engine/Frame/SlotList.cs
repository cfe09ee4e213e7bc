namespace Zendu.Engine.Frame;

/// <summary>
/// The items a system ticks every frame, in the order they joined. Each item knows its index, so
/// leaving costs no search: it leaves a hole that <see cref="Compact"/> closes after the pass.
/// Nothing is allocated once the list has grown to its size.
/// </summary>
internal sealed class SlotList<T>(int capacity) where T : class, ISlotted
{
    private readonly List<T?> _items = new(capacity);
    private bool _holes;

    /// <summary>Places, holes included (a pass reads this once, so items added during it wait).</summary>
    public int Count => _items.Count;

    /// <summary>The item at <paramref name="index"/>, or null where one left.</summary>
    public T? this[int index] => _items[index];

    /// <summary>Adds the item at the end; false when it is already in.</summary>
    public bool Add(T item)
    {
        if (item.Slot >= 0) return false;
        item.Slot = _items.Count;
        _items.Add(item);
        return true;
    }

    /// <summary>Leaves a hole where the item was; false when it was not in.</summary>
    public bool Remove(T item)
    {
        if (item.Slot < 0) return false;
        _items[item.Slot] = null;
        item.Slot = -1;
        _holes = true;
        return true;
    }

    /// <summary>Closes the holes, keeping the order.</summary>
    public void Compact()
    {
        if (!_holes) return;
        _holes = false;
        var w = 0;
        for (var r = 0; r < _items.Count; r++)
        {
            var item = _items[r];
            if (item is null) continue;
            item.Slot = w;
            _items[w++] = item;
        }
        _items.RemoveRange(w, _items.Count - w);
    }
}
