/*
 * Opens up to three typefaces while constructing and shares them through a cache keyed by file
 * path. Roles that name the same file get the same object, and the library owns them all, so
 * callers must stop using a face once this is disposed.
 */
using SkiaSharp;
using Zendu.Tools.ArtBuilder.Recipes;

namespace Zendu.Tools.ArtBuilder.Imaging;

/// <summary>Loads the recipe's font files once; a missing file stops the build with the package to install.</summary>
public sealed class FontLibrary : IDisposable
{
    private readonly Dictionary<string, SKTypeface> _faces = new(StringComparer.Ordinal);

    public FontLibrary(FontSet fonts)
    {
        Numbers = Load(fonts.Numbers);
        Words = Load(fonts.Words);
        Logo = Load(fonts.Logo);
    }

    public SKTypeface Numbers { get; }
    public SKTypeface Words { get; }
    public SKTypeface Logo { get; }

    private SKTypeface Load(FontRef font)
    {
        if (_faces.TryGetValue(font.File, out var known))
            return known;
        // Checked before opening so that a missing font reports its install command, while a file
        // that exists but won't open gets the other error.
        if (!File.Exists(font.File))
            throw new FileNotFoundException(
                $"font {font.File} is missing: install it with 'apt-get install -y {font.Package}'", font.File);
        var face = SKTypeface.FromFile(font.File, 0)
            ?? throw new InvalidDataException($"font {font.File} could not be read");
        _faces[font.File] = face;
        return face;
    }

    public void Dispose()
    {
        foreach (var face in _faces.Values)
            face.Dispose();
        _faces.Clear();
    }
}
