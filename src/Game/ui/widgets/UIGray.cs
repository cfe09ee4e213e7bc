using Zendu.Engine.Core;
using Zendu.Engine.Rendering;
using Zendu.Engine.UI.Canvases;
using Zendu.Engine.UI.Controls;
using Zendu.Engine.UI.Graphics;
using Zendu.Engine.UI.Layout;
using Zendu.Engine.UI.Texts;

namespace Zendu.UI.Widgets;

/// <summary>
/// Switches its object's drawing between the material it had when created and a grey one (the
/// backend draws the grey shader desaturated). The shader is named once for all instances; each
/// instance makes its own grey material from it.
/// </summary>
public sealed class UIGray : Behaviour
{
    /// <summary>Name of the grey shader the backend knows.</summary>
    public const string ShaderName = "Mervok/Sprites/Gray";

    private static string? _shader;

    public GrayType grayType = GrayType.Image;

    private Image? _img;
    private Graphic? _renderer;
    private Material? defaultMaterial;
    private Material? grayMaterial;
    private bool _captured;

    /// <summary>The grey material of this instance (made when the component wakes).</summary>
    public Material? GrayMaterial => grayMaterial;

    protected override void Awake() => Capture();

    /// <summary>Grey material when <paramref name="on"/>, the object's own material otherwise.</summary>
    public void SetGray(bool on)
    {
        // A brick can be greyed before its first active frame; capture then, not later.
        Capture();
        var target = (Graphic?)_img ?? _renderer;
        if (target is null) return;
        target.Material = on ? grayMaterial : defaultMaterial;
    }

    private void Capture()
    {
        if (_captured) return;
        _captured = true;
        if (grayType == GrayType.Image) _img = GetComponent<Image>();
        else _renderer = GetComponent<Graphic>();
        defaultMaterial = ((Graphic?)_img ?? _renderer)?.Material;
        _shader ??= ShaderName;
        grayMaterial = new Material(_shader);
    }
}
