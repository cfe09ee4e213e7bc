using Zendu.Core.Extensions;
using Zendu.Engine.Core;

namespace Zendu.UI.Widgets.Adapt;

/// <summary>A title bar that grows up into the cutout strip on cutout screens: 90 units higher and taller.</summary>
public sealed class CutoutTitleAdapter : Behaviour
{
    /// <summary>The bar's height on a screen without a cutout (template-set).</summary>
    public float defaultHeight;
    public RectTransform? rect;

    protected override void OnEnable()
    {
        rect ??= Transform;
        var extra = ScreenCutout.IsCutoutScreen() ? ScreenCutout.TopHeight : 0f;
        rect.OffsetMax = rect.OffsetMax with { Y = extra };
        rect.SetHeight(defaultHeight + extra);
    }
}
