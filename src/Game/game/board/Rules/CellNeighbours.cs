using System.Runtime.CompilerServices;
using Zendu.Engine.Math;

namespace Zendu.Game.Board.Rules;

/// <summary>
/// The neighbours of one grid cell, at most four, in the order they were added. A value type so
/// that the searches can walk neighbours without allocating.
/// </summary>
public struct CellNeighbours
{
    private Four _cells;

    public int Count { get; private set; }

    public readonly Vector2Int this[int index]
    {
        get
        {
            if ((uint)index >= (uint)Count) throw new ArgumentOutOfRangeException(nameof(index));
            return _cells[index];
        }
    }

    /// <summary>Appends a neighbour; a fifth one is refused.</summary>
    public void Add(Vector2Int cell)
    {
        if (Count == 4) throw new InvalidOperationException("A cell has at most four neighbours.");
        _cells[Count++] = cell;
    }

    public readonly Enumerator GetEnumerator() => new(this);

    public override readonly string ToString()
    {
        var parts = new string[Count];
        for (var i = 0; i < Count; i++) parts[i] = _cells[i].ToString();
        return string.Join(", ", parts);
    }

    /// <summary>Walks the neighbours in order without boxing.</summary>
    public struct Enumerator(CellNeighbours cells)
    {
        private int _index = -1;

        public readonly Vector2Int Current
        {
            [MethodImpl(MethodImplOptions.AggressiveInlining)]
            get => cells._cells[_index];
        }

        public bool MoveNext() => ++_index < cells.Count;
    }

    [InlineArray(4)]
    private struct Four
    {
        private Vector2Int _first;
    }
}
