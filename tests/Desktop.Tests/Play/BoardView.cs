using System.Globalization;
using System.Text.Json;

namespace Zendu.Desktop.Tests.Play;

/// <summary>
/// The board as a dump shows it: the number of every cell, read from the brick objects' names and
/// rectangles, and the reference point at the centre of each cell for `tap`.
/// </summary>
internal sealed class BoardView
{
    public const int Size = 5;
    private const string BricksPath = "Canvas/BoardPanel/Bricks";

    private readonly int[,] _numbers = new int[Size, Size];
    private readonly (double x, double y, double w, double h) _container;

    private BoardView(JsonElement root, string bricksPath)
    {
        var objects = root.GetProperty("objects").EnumerateArray().ToList();
        var container = objects.Single(o => o.GetProperty("path").GetString() == bricksPath);
        _container = Rect(container);
        foreach (var o in objects)
        {
            var path = o.GetProperty("path").GetString()!;
            if (!path.StartsWith(bricksPath + "/", StringComparison.Ordinal) || path.IndexOf('/', bricksPath.Length + 1) >= 0) continue;
            if (!o.GetProperty("components").EnumerateArray().Any(c => c.GetString() == "NumberedBrick")) continue;
            var (x, y, w, h) = Rect(o);
            var (cx, cy) = CellAt(x + w / 2, y + h / 2);
            // Bricks still falling from above the board sit outside it; the board waits for them.
            if (cx is < 0 or >= Size || cy is < 0 or >= Size) continue;
            _numbers[cx, cy] = int.Parse(o.GetProperty("name").GetString()!, CultureInfo.InvariantCulture);
        }
    }

    /// <summary>The board of the dump; <paramref name="bricksPath"/> names another board's brick container.</summary>
    public static BoardView Read(string dumpLine, string bricksPath = BricksPath)
    {
        using var doc = JsonDocument.Parse(dumpLine);
        return new BoardView(doc.RootElement, bricksPath);
    }

    /// <summary>The number at cell (x, y), x from the left and y from the bottom; 0 for an empty cell.</summary>
    public int this[int x, int y] => _numbers[x, y];

    private double CellWidth => _container.w / Size;
    private double CellHeight => _container.h / Size;

    /// <summary>The `tap` command for the centre of cell (x, y).</summary>
    public string Tap(int x, int y)
    {
        var (px, py) = Centre(x, y);
        return string.Create(CultureInfo.InvariantCulture, $"tap {px:0.#} {py:0.#}");
    }

    /// <summary>The centre of cell (x, y) in layout coordinates (origin top-left).</summary>
    public (double x, double y) Centre(int x, int y)
        => (_container.x + CellWidth * (x + 0.5), _container.y + _container.h - CellHeight * (y + 0.5));

    public int[,] Snapshot() => (int[,])_numbers.Clone();

    private (int x, int y) CellAt(double px, double py)
        => ((int)Math.Floor((px - _container.x) / CellWidth), (int)Math.Floor((_container.y + _container.h - py) / CellHeight));

    private static (double x, double y, double w, double h) Rect(JsonElement o)
    {
        var r = o.GetProperty("rect").EnumerateArray().Select(e => e.GetDouble()).ToArray();
        return (r[0], r[1], r[2], r[3]);
    }
}
