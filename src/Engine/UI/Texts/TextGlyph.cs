using Zendu.Engine.UI.Canvases;
using Zendu.Engine.UI.Controls;
using Zendu.Engine.UI.Graphics;
using Zendu.Engine.UI.Layout;

namespace Zendu.Engine.UI.Texts;

/// <summary>One laid-out character: its code point and the top-left of its cell in text-box units (y down).</summary>
public struct TextGlyph
{
    public int Codepoint;
    public float X;
    public float Y;
    public float Advance;
    /// <summary>The line it is on, from 0.</summary>
    public int Line;
    /// <summary>Its position within its line, from 0.</summary>
    public int Index;
}
