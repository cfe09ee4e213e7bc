using Raylib_cs;

namespace Zendu.Engine.Raylib.Text;

/// <summary>One glyph bitmap of a laid-out text: its box relative to the text box's top-left, in reference units, and its atlas rectangle.</summary>
internal struct PlacedGlyph
{
    public float X, Y, Width, Height;
    public Rectangle Source;
}
