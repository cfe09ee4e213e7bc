using Zendu.Engine.Core;
using Zendu.Engine.Rendering;
using Zendu.Engine.UI.Canvases;
using Zendu.Engine.UI.Controls;
using Zendu.Engine.UI.Graphics;
using Zendu.Engine.UI.Layout;
using Zendu.Engine.UI.Texts;

namespace Zendu.UI.Widgets;

/// <summary>An image that switches between listed sprites by name (through its override sprite) and can be drawn with a set material.</summary>
public sealed class StatuImage : Behaviour
{
    public List<Sprite> Sprites = new();

    /// <summary>The material of the grey state.</summary>
    public Material? material;

    [NonSerialized] private Image? img;

    private Image? Img => img ??= GetComponent<Image>();

    protected override void Awake() => img = GetComponent<Image>();

    /// <summary>Shows the first listed sprite named <paramref name="name"/> (none when no sprite has it); nothing changes when it already shows.</summary>
    public void SetSprite(string name)
    {
        var image = Img;
        if (image is null) return;
        if (image.OverrideSprite is not null && image.OverrideSprite.Name == name) return;
        Sprite? found = null;
        for (var i = 0; i < Sprites.Count; i++)
            if (Sprites[i] is not null && Sprites[i].Name == name) { found = Sprites[i]; break; }
        image.OverrideSprite = found;
    }

    /// <summary>The set material when on, the default (none) when off.</summary>
    public void SetGray(bool on)
    {
        var image = Img;
        if (image is not null) image.Material = on ? material : null;
    }
}
