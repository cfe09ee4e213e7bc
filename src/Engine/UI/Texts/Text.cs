using System.Numerics;
using Zendu.Engine.Core;
using Zendu.Engine.Rendering;
using Zendu.Engine.UI.Canvases;
using Zendu.Engine.UI.Controls;
using Zendu.Engine.UI.Graphics;
using Zendu.Engine.UI.Layout;

namespace Zendu.Engine.UI.Texts;

/// <summary>
/// A text drawn inside the object's rectangle: font, size, colour, alignment, wrapping at the
/// rectangle's width and line breaks at '\n'. Its laid-out glyphs (<see cref="TextMesh"/>) are
/// kept and rebuilt only when the text, a setting, the rectangle's size or the font metrics change.
/// </summary>
public class Text : Graphic, ILayoutElement
{
    [SerializeField] private string _text = "";
    [SerializeField] private Font? _font;
    [SerializeField] private int _fontSize = 40;
    [SerializeField] private TextAnchor _alignment = TextAnchor.MiddleCenter;
    [SerializeField] private bool _wrap = true;
    [SerializeField] private float _lineSpacing = 1f;
    [SerializeField] private VerticalWrapMode _verticalOverflow = VerticalWrapMode.Overflow;

    private int _version;
    private TextMesh? _mesh;
    private int _meshVersion = -1;
    private int _meshMetrics = -1;
    private Vector2 _meshBox;
    private int _widthVersion = -1;
    private int _widthMetrics = -1;
    private float _preferredWidth;
    private int _heightVersion = -1;
    private int _heightMetrics = -1;
    private float _heightForWidth;
    private float _preferredHeight;

    public string Value
    {
        get => _text;
        set
        {
            value ??= "";
            if (string.Equals(_text, value, StringComparison.Ordinal)) return;
            _text = value;
            Changed();
        }
    }

    public Font? Font { get => _font; set { if (_font != value) { _font = value; Changed(); } } }
    public int FontSize { get => _fontSize; set { if (_fontSize != value) { _fontSize = value; Changed(); } } }
    public TextAnchor Alignment { get => _alignment; set { if (_alignment != value) { _alignment = value; Changed(); } } }

    /// <summary>Wrap lines at the rectangle's width (false: one line per line break).</summary>
    public bool Wrap { get => _wrap; set { if (_wrap != value) { _wrap = value; Changed(); } } }

    /// <summary>Multiplies the font's line height.</summary>
    public float LineSpacing { get => _lineSpacing; set { if (_lineSpacing != value) { _lineSpacing = value; Changed(); } } }

    /// <summary>What happens to lines below the rectangle (they run past it unless set to truncate).</summary>
    public VerticalWrapMode VerticalOverflow { get => _verticalOverflow; set { if (_verticalOverflow != value) { _verticalOverflow = value; Changed(); } } }

    public override void SetVerticesDirty() => Changed();

    /// <summary>The text or a setting changed: the layout runs again and the text is drawn again.</summary>
    private void Changed()
    {
        _version++;
        GameObject.DrawChanged();
    }

    /// <summary>The glyphs laid out in the current rectangle.</summary>
    public TextMesh Mesh => GetMesh(Transform.Rect.size);

    private float LineHeight => TextMetrics.MeasurerIn(Host).LineHeight(_font, _fontSize) * _lineSpacing;

    private TextLayoutBuilder.Settings SettingsFor(float width, bool wrap)
        => new(_text, _font, _fontSize, LineHeight, wrap, width, TextMetrics.MeasurerIn(Host));

    internal TextMesh GetMesh(Vector2 box)
    {
        _mesh ??= new TextMesh();
        if (_meshVersion == _version && _meshMetrics == TextMetrics.VersionIn(Host) && _meshBox == box) return _mesh;
        _meshVersion = _version;
        _meshMetrics = TextMetrics.VersionIn(Host);
        _meshBox = box;
        var settings = SettingsFor(box.X, _wrap);
        TextLayoutBuilder.Build(settings, _mesh, box, _alignment, _verticalOverflow == VerticalWrapMode.Truncate);
        _mesh.Text = _text;
        _mesh.Font = _font;
        _mesh.FontSize = _fontSize;
        _mesh.LineHeight = settings.LineHeight;
        _mesh.BoxSize = box;
        var components = GameObject.components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is ITextMeshEffect effect && components[i] is not Behaviour { IsActiveAndEnabled: false })
                effect.ModifyMesh(_mesh);
        _mesh.UpdateInkBounds();
        _mesh.Version++;
        return _mesh;
    }

    public float MinWidth => 0f;

    /// <summary>The widest line without wrapping.</summary>
    public float PreferredWidth
    {
        get
        {
            if (_widthVersion != _version || _widthMetrics != TextMetrics.VersionIn(Host))
            {
                TextLayoutBuilder.Measure(SettingsFor(0f, wrap: false), out _, out _preferredWidth);
                _widthVersion = _version;
                _widthMetrics = TextMetrics.VersionIn(Host);
            }
            return _preferredWidth;
        }
    }

    public float FlexibleWidth => -1f;
    public float MinHeight => 0f;

    /// <summary>The height of all lines when wrapped at the rectangle's current width.</summary>
    public float PreferredHeight
    {
        get
        {
            var width = Transform.Rect.width;
            if (_heightVersion != _version || _heightMetrics != TextMetrics.VersionIn(Host) || _heightForWidth != width)
            {
                TextLayoutBuilder.Measure(SettingsFor(width, _wrap), out var lines, out _);
                _preferredHeight = lines * LineHeight;
                _heightVersion = _version;
                _heightMetrics = TextMetrics.VersionIn(Host);
                _heightForWidth = width;
            }
            return _preferredHeight;
        }
    }

    public float FlexibleHeight => -1f;
    public int LayoutPriority => 0;

    internal override void Populate(DrawListBuilder builder, in UINode node)
    {
        if (_text.Length == 0 || !DrawListBuilder.TryGetColor(this, node, out var color)) return;
        var mesh = GetMesh(node.Rect.size);
        if (mesh.GlyphCount == 0) return;
        builder.AddText(this, node, color, mesh);
    }
}
