namespace Zendu.Engine.UI;

/// <summary>
/// A component beside a <see cref="Text"/> that changes its laid-out glyphs (letter spacing, for
/// one). It runs after every rebuild of the text's mesh; when its own settings change it calls
/// <see cref="Graphic.SetVerticesDirty"/> on the text.
/// </summary>
public interface ITextMeshEffect
{
    void ModifyMesh(TextMesh mesh);
}
