using System.Buffers.Binary;
using Zendu.Engine.Rendering;

namespace Zendu.Engine.Assets;

/// <summary>Fonts from TrueType or OpenType files; the backend rasterizes them. Collections (.ttc) are refused.</summary>
internal sealed class FontLoader : IAssetLoader
{
    private static readonly string[] s_extensions = [".ttf", ".otf"];

    public Type Kind => typeof(Font);
    public IReadOnlyList<string> Extensions => s_extensions;

    public object Load(string resourcePath, string filePath)
    {
        Span<byte> tag = stackalloc byte[4];
        using (var stream = File.OpenRead(filePath))
        {
            if (stream.ReadAtLeast(tag, 4, throwOnEndOfStream: false) < 4) throw new InvalidDataException("Too short for a font file.");
        }
        // sfnt version: 0x00010000 or "true" for TrueType outlines, "OTTO" for CFF outlines.
        var version = BinaryPrimitives.ReadUInt32BigEndian(tag);
        if (version != 0x00010000 && !tag.SequenceEqual("true"u8) && !tag.SequenceEqual("OTTO"u8))
            throw new InvalidDataException(tag.SequenceEqual("ttcf"u8) ? "Font collections (.ttc) are not supported; extract one face to a .ttf." : "Not a TrueType or OpenType font.");
        return new Font(Path.GetFileName(resourcePath), filePath);
    }
}
