using System.Numerics;
using System.Text.Json;
using Zendu.Engine.Math;
using Zendu.Engine.Rendering;

namespace Zendu.Engine.Assets;

/// <summary>
/// The sprites cut from one picture. A picture "faces.png" may have a sidecar "faces.atlas.json":
/// <code>
/// {
///   "border": [8, 8, 8, 8],
///   "sprites": [
///     { "name": "smile", "rect": [0, 0, 64, 64], "border": [4, 4, 4, 4] },
///     { "name": "frown", "rect": [64, 0, 64, 64] }
///   ]
/// }
/// </code>
/// "rect" is x, y, width, height in pixels from the picture's top-left corner; "border" is the
/// nine-slice border left, bottom, right, top in pixels (optional). The top-level "border" belongs
/// to the sprite of the whole picture. Without a sidecar, or with no "sprites" list, the picture
/// holds one sprite covering all of it, named after the file.
/// </summary>
internal sealed class SpriteAtlas
{
    public const string SidecarSuffix = ".atlas.json";

    private SpriteAtlas(Sprite whole, Sprite[] sprites)
    {
        Whole = whole;
        Sprites = sprites;
    }

    /// <summary>The sprite covering the whole picture.</summary>
    public Sprite Whole { get; }

    /// <summary>The named sprites of the sidecar, in its order; just <see cref="Whole"/> when it lists none.</summary>
    public Sprite[] Sprites { get; }

    public Sprite? Find(string name)
    {
        foreach (var s in Sprites)
            if (s.Name == name) return s;
        return null;
    }

    /// <summary>Reads the sidecar next to <paramref name="texture"/>'s file, if there is one.</summary>
    public static SpriteAtlas Read(Texture texture, string pngPath)
    {
        var sidecar = Path.ChangeExtension(pngPath, null) + SidecarSuffix;
        if (!File.Exists(sidecar))
        {
            var only = new Sprite(texture.Name, texture, new Rect(0, 0, texture.Width, texture.Height));
            return new SpriteAtlas(only, [only]);
        }
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllBytes(sidecar));
            return Parse(texture, doc.RootElement);
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or FormatException or KeyNotFoundException or InvalidDataException)
        {
            throw new InvalidDataException($"Atlas {sidecar} is not valid: {e.Message}", e);
        }
    }

    private static SpriteAtlas Parse(Texture texture, JsonElement root)
    {
        if (root.ValueKind != JsonValueKind.Object) throw new InvalidDataException("An atlas file holds one JSON object.");
        var whole = new Sprite(texture.Name, texture, new Rect(0, 0, texture.Width, texture.Height), ReadBorder(root));
        if (!root.TryGetProperty("sprites", out var list)) return new SpriteAtlas(whole, [whole]);
        var sprites = new List<Sprite>();
        foreach (var item in list.EnumerateArray())
        {
            var name = item.GetProperty("name").GetString();
            if (string.IsNullOrEmpty(name)) throw new InvalidDataException("An atlas sprite has no name.");
            if (sprites.Exists(s => s.Name == name)) throw new InvalidDataException($"The atlas names sprite '{name}' twice.");
            var r = ReadFour(item.GetProperty("rect"), "rect");
            var rect = new Rect(r.X, r.Y, r.Z, r.W);
            if (rect.width <= 0 || rect.height <= 0 || rect.x < 0 || rect.y < 0 || rect.xMax > texture.Width || rect.yMax > texture.Height)
                throw new InvalidDataException($"Sprite '{name}' rectangle {rect} is not inside the {texture.Width} x {texture.Height} picture.");
            sprites.Add(new Sprite(name, texture, rect, ReadBorder(item)));
        }
        return new SpriteAtlas(whole, sprites.ToArray());
    }

    private static Vector4 ReadBorder(JsonElement e)
    {
        if (!e.TryGetProperty("border", out var b)) return default;
        var v = ReadFour(b, "border");
        if (v.X < 0 || v.Y < 0 || v.Z < 0 || v.W < 0) throw new InvalidDataException("A sprite border cannot be negative.");
        return v;
    }

    private static Vector4 ReadFour(JsonElement e, string what)
    {
        if (e.ValueKind != JsonValueKind.Array || e.GetArrayLength() != 4) throw new InvalidDataException($"\"{what}\" must be an array of four numbers.");
        return new Vector4(e[0].GetSingle(), e[1].GetSingle(), e[2].GetSingle(), e[3].GetSingle());
    }
}
