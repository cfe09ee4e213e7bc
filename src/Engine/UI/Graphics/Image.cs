using Zendu.Engine.Core;
using Zendu.Engine.Rendering;
using Zendu.Engine.UI.Canvases;
using Zendu.Engine.UI.Controls;
using Zendu.Engine.UI.Layout;
using Zendu.Engine.UI.Texts;

namespace Zendu.Engine.UI.Graphics;

/// <summary>A sprite drawn over the object's rectangle, tinted by its colour (a plain quad without a sprite).</summary>
public class Image : Graphic, ILayoutElement
{
    [SerializeField] private Sprite? _sprite;
    [SerializeField] private Sprite? _overrideSprite;
    [SerializeField] private ImageType _type = ImageType.Simple;
    [SerializeField] private bool _fillCenter = true;
    [SerializeField] private FillMethod _fillMethod = FillMethod.Horizontal;
    [SerializeField] private int _fillOrigin;
    [SerializeField] private float _fillAmount = 1f;
    [SerializeField] private bool _fillClockwise = true;
    [SerializeField] private bool _preserveAspect;

    public Sprite? Sprite { get => _sprite; set => SetLook(ref _sprite, value); }

    /// <summary>Drawn instead of <see cref="Sprite"/> while set.</summary>
    public Sprite? OverrideSprite { get => _overrideSprite; set => SetLook(ref _overrideSprite, value); }

    /// <summary>The sprite that is actually drawn.</summary>
    public Sprite? ActiveSprite => _overrideSprite ?? _sprite;

    public ImageType Type { get => _type; set => SetLook(ref _type, value); }

    /// <summary>Shorthand for <see cref="Type"/> being <see cref="ImageType.Sliced"/>.</summary>
    public bool Sliced { get => _type == ImageType.Sliced; set => SetLook(ref _type, value ? ImageType.Sliced : ImageType.Simple); }

    /// <summary>Draw the centre cell of a sliced image.</summary>
    public bool FillCenter { get => _fillCenter; set => SetLook(ref _fillCenter, value); }

    public FillMethod FillMethod { get => _fillMethod; set => SetLook(ref _fillMethod, value); }

    /// <summary>0: grow from the left / bottom; 1: from the right / top. A radial fill: 0 bottom, 1 right, 2 top, 3 left.</summary>
    public int FillOrigin { get => _fillOrigin; set => SetLook(ref _fillOrigin, value); }

    /// <summary>A radial fill sweeps clockwise as seen on screen; counter-clockwise when false.</summary>
    public bool FillClockwise { get => _fillClockwise; set => SetLook(ref _fillClockwise, value); }

    /// <summary>Share drawn of a <see cref="ImageType.Filled"/> image, 0..1.</summary>
    public float FillAmount { get => _fillAmount; set => SetLook(ref _fillAmount, System.Math.Clamp(value, 0f, 1f)); }

    /// <summary>Draw a simple or filled sprite at its own aspect ratio, fitted inside the rectangle.</summary>
    public bool PreserveAspect { get => _preserveAspect; set => SetLook(ref _preserveAspect, value); }

    /// <summary>Sizes the rectangle to the drawn sprite's pixel size.</summary>
    public void SetNativeSize()
    {
        var s = ActiveSprite;
        if (s is not null) Transform.SizeDelta = s.Size;
    }

    public float MinWidth => _type == ImageType.Sliced && ActiveSprite is { } s ? s.Border.X + s.Border.Z : 0f;
    public float PreferredWidth => ActiveSprite is { } s ? (_type == ImageType.Sliced ? s.Border.X + s.Border.Z : s.Size.X) : 0f;
    public float FlexibleWidth => -1f;
    public float MinHeight => _type == ImageType.Sliced && ActiveSprite is { } s ? s.Border.Y + s.Border.W : 0f;
    public float PreferredHeight => ActiveSprite is { } s ? (_type == ImageType.Sliced ? s.Border.Y + s.Border.W : s.Size.Y) : 0f;
    public float FlexibleHeight => -1f;
    public int LayoutPriority => 0;

    internal override void Populate(DrawListBuilder builder, in UINode node)
    {
        if (!DrawListBuilder.TryGetColor(this, node, out var color)) return;
        ImageGeometry.Emit(this, builder, node, color);
    }
}
