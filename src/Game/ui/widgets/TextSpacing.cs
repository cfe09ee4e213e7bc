using Zendu.Engine.Core;
using Zendu.Engine.UI.Canvases;
using Zendu.Engine.UI.Controls;
using Zendu.Engine.UI.Graphics;
using Zendu.Engine.UI.Layout;
using Zendu.Engine.UI.Texts;

namespace Zendu.UI.Widgets;

/// <summary>Letter spacing for the text beside it: character k of a line (from 0) moves k × spacing units right.</summary>
public sealed class TextSpacing : Behaviour, ITextMeshEffect
{
    [SerializeField] private float _textSpacing = 1f;

    public float Spacing
    {
        get => _textSpacing;
        set
        {
            if (_textSpacing == value) return;
            _textSpacing = value;
            GetComponent<Text>()?.SetVerticesDirty();
        }
    }

    public void ModifyMesh(TextMesh mesh)
    {
        var glyphs = mesh.Glyphs;
        // Counted per line, so a wrapped line starts flush like the first.
        for (var k = 0; k < glyphs.Length; k++) glyphs[k].X += glyphs[k].Index * _textSpacing;
    }
}
