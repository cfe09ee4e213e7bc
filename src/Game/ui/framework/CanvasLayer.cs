using Zendu.Engine.UI.Canvases;

namespace Zendu.UI.Framework;

/// <summary>A nested canvas inside a view, drawn just above the view (view order + sibling index + 1).</summary>
public sealed class CanvasLayer : BaseAutoLayer
{
    /// <summary>The canvas on this object, found on first use.</summary>
    public Canvas? selfCanvas;

    public override void RefreshLayer(int targetLayer)
    {
        selfCanvas ??= GetComponent<Canvas>();
        if (selfCanvas is null) return;
        selfCanvas.SortingLayerName = UIManager.LAYER_FORWARD_UI;
        selfCanvas.SortAbove(targetLayer);
    }
}
