using System.Text.Json;

namespace Zendu.Desktop.Tests.Dialogs;

/// <summary>The objects of one `dump` line by path: whether each is drawn, and the centre of its rectangle (layout coordinates, origin top-left).</summary>
internal sealed class DumpObjects
{
    private readonly Dictionary<string, (bool Drawn, double X, double Y)> _objects = new(StringComparer.Ordinal);
    private readonly Dictionary<string, (double X, double Y, double Width, double Height)> _rects = new(StringComparer.Ordinal);

    private DumpObjects(JsonElement root)
    {
        foreach (var o in root.GetProperty("objects").EnumerateArray())
        {
            var r = o.GetProperty("rect");
            var path = o.GetProperty("path").GetString()!;
            _objects[path] = (o.GetProperty("drawn").GetBoolean(),
                r[0].GetDouble() + r[2].GetDouble() / 2, r[1].GetDouble() + r[3].GetDouble() / 2);
            _rects[path] = (r[0].GetDouble(), r[1].GetDouble(), r[2].GetDouble(), r[3].GetDouble());
        }
    }

    public static DumpObjects Read(string dumpLine)
    {
        using var doc = JsonDocument.Parse(dumpLine);
        return new DumpObjects(doc.RootElement);
    }

    public bool Has(string path) => _objects.ContainsKey(path);

    /// <summary>Present and drawn.</summary>
    public bool Drawn(string path) => _objects.TryGetValue(path, out var o) && o.Drawn;

    public (double X, double Y) Centre(string path) => _objects.TryGetValue(path, out var o) ? (o.X, o.Y) : throw new KeyNotFoundException(path);

    /// <summary>The rectangle at <paramref name="path"/>: left, top, width, height in layout coordinates (y down).</summary>
    public (double X, double Y, double Width, double Height) Rect(string path) => _rects.TryGetValue(path, out var r) ? r : throw new KeyNotFoundException(path);

    /// <summary>How many objects directly under <paramref name="parent"/> have <paramref name="name"/>.</summary>
    public int Count(string parent, string name) => _objects.Keys.Count(p => p == parent + "/" + name);
}
