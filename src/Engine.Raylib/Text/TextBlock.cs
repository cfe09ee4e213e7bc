using Zendu.Engine.Rendering;
using Zendu.Engine.UI;

namespace Zendu.Engine.Raylib.Text;

/// <summary>What a text command draws: the string and how it is set. The renderer keeps a layout per block.</summary>
public sealed class TextBlock
{
    public string Value { get; set; } = "";
    public Font? Font { get; set; }

    /// <summary>Em size in the text's local units.</summary>
    public float FontSize { get; set; } = 40f;

    public TextAnchor Alignment { get; set; } = TextAnchor.MiddleCenter;
    public bool Wrap { get; set; } = true;
    public float LineSpacing { get; set; } = 1f;

    /// <summary>World scale of the text (the box corners already include it; the font size does not).</summary>
    public float Scale { get; set; } = 1f;
}
