using Zendu.Engine.Core;
using Zendu.Engine.Rendering;

namespace Zendu.Engine.UI;

/// <summary>A sprite drawn over the object's rectangle, tinted by its colour.</summary>
public class Image : Graphic
{
    [SerializeField] private Sprite? _sprite;
    [SerializeField] private Sprite? _overrideSprite;
    [SerializeField] private bool _sliced;
    [SerializeField] private float _fillAmount = 1f;

    public Sprite? Sprite { get => _sprite; set => _sprite = value; }

    /// <summary>Drawn instead of <see cref="Sprite"/> while set.</summary>
    public Sprite? OverrideSprite { get => _overrideSprite; set => _overrideSprite = value; }

    /// <summary>The sprite that is actually drawn.</summary>
    public Sprite? ActiveSprite => _overrideSprite ?? _sprite;

    public bool Sliced { get => _sliced; set => _sliced = value; }

    /// <summary>Share drawn from the left, 0..1.</summary>
    public float FillAmount { get => _fillAmount; set => _fillAmount = System.Math.Clamp(value, 0f, 1f); }

    /// <summary>Sizes the rectangle to the drawn sprite's pixel size.</summary>
    public void SetNativeSize()
    {
        var s = ActiveSprite;
        if (s is not null) Transform.SizeDelta = s.Size;
    }
}
