using Zendu.Engine.UI.Canvases;
using Zendu.Engine.UI.Controls;
using Zendu.Engine.UI.Graphics;
using Zendu.Engine.UI.Layout;

namespace Zendu.Engine.UI.Texts;

/// <summary>
/// A component beside a <see cref="Text"/> that changes its laid-out glyphs (letter spacing, for
/// one). It runs after every rebuild of the text's mesh; when its own settings change it calls
/// <see cref="Graphic.SetVerticesDirty"/> on the text.
/// </summary>
public interface ITextMeshEffect
{
    void ModifyMesh(TextMesh mesh);
}
