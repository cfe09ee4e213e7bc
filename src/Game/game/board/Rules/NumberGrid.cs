using System.Runtime.CompilerServices;
using Zendu.Engine.Math;

namespace Zendu.Game.Board.Rules;

/// <summary>
/// The numbers of a board, one per cell, and the rules that only need numbers: the area search,
/// the path inside a group, the merge, the 11 milestone, gravity, the refill, the new-brick draw
/// and the game-over test. The live board reads its bricks' numbers into one of these before each
/// rule step and applies the answer to its bricks; the simulator plays on it alone. Cells are
/// indexed x * H + y (column by column, each from the bottom up), 0 marks an empty cell.
/// Nothing here allocates after construction.
/// </summary>
/// <remarks>The rules a simulation runs on are compiled optimized at once (see the simulator's turn loop).</remarks>
public sealed class NumberGrid
{
    public const int Empty = 0;

    /// <summary>The number that leaves the board at the 11 milestone.</summary>
    public const int Milestone = 11;

    private const int MaxNeighbours = 4;

    private readonly int[] _cells;
    // Neighbours of cell i at [i * 4 .. i * 4 + count[i]), in the board's order (up, down, left, right).
    private readonly int[] _adjacent;
    private readonly byte[] _adjacentCount;
    // A cell is seen in the current search when its mark equals the stamp; a new search only moves the stamp on.
    private readonly int[] _mark;
    private int _stamp;
    private readonly int[] _queue;
    private readonly int[] _cameFrom;

    /// <summary>A grid with the board's own neighbour order: up, down, left, right.</summary>
    public NumberGrid(int width, int height) : this(width, height, null) { }

    /// <summary>A grid whose searches visit neighbours in the order <paramref name="adjacent"/> gives them (read once, here).</summary>
    public NumberGrid(int width, int height, Func<Vector2Int, CellNeighbours>? adjacent)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(width);
        ArgumentOutOfRangeException.ThrowIfNegative(height);
        Width = width;
        Height = height;
        var count = width * height;
        _cells = new int[count];
        _adjacent = new int[count * MaxNeighbours];
        _adjacentCount = new byte[count];
        _mark = new int[count];
        _queue = new int[count];
        _cameFrom = new int[count];
        for (var x = 0; x < width; x++)
            for (var y = 0; y < height; y++)
            {
                var i = IndexOf(x, y);
                var neighbours = adjacent?.Invoke(new Vector2Int(x, y)) ?? Neighbours(x, y);
                foreach (var n in neighbours) _adjacent[i * MaxNeighbours + _adjacentCount[i]++] = IndexOf(n.x, n.y);
            }
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Number of cells.</summary>
    public int Count => _cells.Length;

    public int this[int cell]
    {
        get => _cells[cell];
        set => _cells[cell] = value;
    }

    public int this[int x, int y]
    {
        get => _cells[IndexOf(x, y)];
        set => _cells[IndexOf(x, y)] = value;
    }

    public int IndexOf(int x, int y) => x * Height + y;

    public Vector2Int CellOf(int index) => new(index / Height, index % Height);

    /// <summary>Empties every cell.</summary>
    public void Clear() => Array.Clear(_cells);

    /// <summary>Copies the numbers of a brick grid of the same size.</summary>
    public void Read(NumberedBrick?[,] field)
    {
        var i = 0;
        for (var x = 0; x < Width; x++)
            for (var y = 0; y < Height; y++)
                _cells[i++] = field[x, y]?.Number ?? Empty;
    }

    /// <summary>The largest number on the board; 0 on an empty board.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public int LargestNumber()
    {
        var max = 0;
        foreach (var n in _cells)
            if (n > max) max = n;
        return max;
    }

    /// <summary>A new brick's number: 1 … u − 1, where u is the largest number on the board clamped to 4 … 6.</summary>
    public int DrawNumber(Random random) => random.Next(1, UpperBound(LargestNumber()));

    /// <summary>Fills every cell with a drawn number, x outer and y inner; each draw sees the numbers drawn before it.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void FillRandom(Random random)
    {
        for (var i = 0; i < _cells.Length; i++) _cells[i] = DrawNumber(random);
    }

    /// <summary>
    /// The refill: every empty cell, y outer (bottom row first) and x inner, gets a drawn number
    /// (each draw sees the numbers drawn before it). <paramref name="filled"/> receives the cells in that order;
    /// <paramref name="lowestRow"/> is the row of the first one (−1 when none was empty).
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public int Refill(Random random, Span<int> filled, out int lowestRow)
    {
        lowestRow = -1;
        var count = 0;
        // A draw is below the bound, and the bound only moves for numbers of 4 and more, which a
        // draw can only reach while a larger number is on the board: the draws made so far never
        // move it, so one scan serves the whole refill.
        var bound = UpperBound(LargestNumber());
        for (var y = 0; y < Height; y++)
            for (var x = 0; x < Width; x++)
            {
                var i = IndexOf(x, y);
                if (_cells[i] != Empty) continue;
                if (lowestRow < 0) lowestRow = y;
                _cells[i] = random.Next(1, bound);
                filled[count++] = i;
            }
        return count;
    }

    /// <summary>
    /// The cells connected to <paramref name="start"/> through cells holding <paramref name="number"/>,
    /// start first, then in breadth-first discovery order; the start itself is never tested.
    /// Returns how many were written to <paramref name="area"/>.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public int Area(int start, int number, Span<int> area)
    {
        var stamp = NextStamp();
        area[0] = start;
        _mark[start] = stamp;
        var count = 1;
        for (var head = 0; head < count; head++)
        {
            var c = area[head];
            var first = c * MaxNeighbours;
            for (var k = first; k < first + _adjacentCount[c]; k++)
            {
                var n = _adjacent[k];
                if (_mark[n] == stamp || !Holds(n, number)) continue;
                _mark[n] = stamp;
                area[count++] = n;
            }
        }
        return count;
    }

    /// <summary>
    /// A shortest path from <paramref name="start"/> to <paramref name="end"/>, both included, through
    /// cells holding <paramref name="number"/>; among equal paths the first found breadth-first wins.
    /// Returns its length (0 when none exists).
    /// </summary>
    public int Path(int start, int end, int number, Span<int> path)
    {
        var stamp = NextStamp();
        _queue[0] = start;
        _mark[start] = stamp;
        _cameFrom[start] = -1;
        var count = 1;
        for (var head = 0; head < count; head++)
        {
            var c = _queue[head];
            if (c == end) return Unwind(c, path);
            var first = c * MaxNeighbours;
            for (var k = first; k < first + _adjacentCount[c]; k++)
            {
                var n = _adjacent[k];
                if (_mark[n] == stamp || !Holds(n, number)) continue;
                _mark[n] = stamp;
                _cameFrom[n] = c;
                _queue[count++] = n;
            }
        }
        return 0;
    }

    /// <summary>
    /// The merge, whole: the group at <paramref name="target"/> leaves the board except the target,
    /// which rises by one. Returns the new number (the points it scores), or 0 when the target has
    /// no equal neighbour and nothing merged. <paramref name="area"/> is scratch room of <see cref="Count"/> cells.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public int Merge(int target, Span<int> area)
    {
        var number = _cells[target];
        if (number == Empty) return 0;
        var count = Area(target, number, area);
        if (count < 2) return 0;
        for (var i = 1; i < count; i++) _cells[area[i]] = Empty;
        return ++_cells[target];
    }

    /// <summary>The first cell, x outer and y inner, holding 11 or more; −1 when none does.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public int FirstMilestone()
    {
        for (var i = 0; i < _cells.Length; i++)
            if (_cells[i] >= Milestone) return i;
        return -1;
    }

    /// <summary>
    /// Gravity, x outer and y inner: every number drops onto the highest filled cell below it, so
    /// columns end compacted at the bottom in their old order. Writes each move, in that order, to
    /// <paramref name="from"/> and <paramref name="to"/> and returns how many there were.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public int Gravity(Span<int> from, Span<int> to)
    {
        var moves = 0;
        for (var x = 0; x < Width; x++)
        {
            // Rows below the scan are already compacted: the next number lands on the first free row.
            var floor = IndexOf(x, 0);
            var top = floor + Height;
            for (var i = floor; i < top; i++)
            {
                var n = _cells[i];
                if (n == Empty) continue;
                if (i != floor)
                {
                    _cells[floor] = n;
                    _cells[i] = Empty;
                    from[moves] = i;
                    to[moves++] = floor;
                }
                floor++;
            }
        }
        return moves;
    }

    /// <summary>
    /// The first cell, x outer and y inner, whose group has two or more cells (a neighbour holds the
    /// same number); −1 when none has. This is also the game-over test: the cells after the first
    /// such cell cannot change its answer.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public int FirstMergeable()
    {
        for (var i = 0; i < _cells.Length; i++)
        {
            var n = _cells[i];
            if (n == Empty) continue;
            var first = i * MaxNeighbours;
            for (var k = first; k < first + _adjacentCount[i]; k++)
                if (_cells[_adjacent[k]] == n) return i;
        }
        return -1;
    }

    /// <summary>The game-over test: no two neighbouring cells hold the same number.</summary>
    public bool NoMoveLeft() => FirstMergeable() < 0;

    private static int UpperBound(int largest) => System.Math.Clamp(largest, 4, 6);

    private bool Holds(int cell, int number) => number != Empty && _cells[cell] == number;

    private int NextStamp()
    {
        if (++_stamp == int.MaxValue)
        {
            Array.Clear(_mark);
            _stamp = 1;
        }
        return _stamp;
    }

    private int Unwind(int last, Span<int> path)
    {
        var length = 0;
        for (var c = last; c >= 0; c = _cameFrom[c]) length++;
        var at = length;
        for (var c = last; c >= 0; c = _cameFrom[c]) path[--at] = c;
        return length;
    }

    private CellNeighbours Neighbours(int x, int y)
    {
        var result = new CellNeighbours();
        if (y + 1 < Height) result.Add(new Vector2Int(x, y + 1));
        if (y - 1 >= 0) result.Add(new Vector2Int(x, y - 1));
        if (x - 1 >= 0) result.Add(new Vector2Int(x - 1, y));
        if (x + 1 < Width) result.Add(new Vector2Int(x + 1, y));
        return result;
    }
}
