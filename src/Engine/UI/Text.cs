using Zendu.Engine.Core;
using Zendu.Engine.Rendering;

namespace Zendu.Engine.UI;

/// <summary>A text drawn inside the object's rectangle.</summary>
public class Text : Graphic
{
    [SerializeField] private string _text = "";
    [SerializeField] private Font? _font;
    [SerializeField] private int _fontSize = 40;
    [SerializeField] private TextAnchor _alignment = TextAnchor.MiddleCenter;
    [SerializeField] private bool _wrap = true;

    public string Value { get => _text; set => _text = value ?? ""; }
    public Font? Font { get => _font; set => _font = value; }
    public int FontSize { get => _fontSize; set => _fontSize = value; }
    public TextAnchor Alignment { get => _alignment; set => _alignment = value; }

    /// <summary>Wrap lines at the rectangle's width (false: one line per line break).</summary>
    public bool Wrap { get => _wrap; set => _wrap = value; }
}
