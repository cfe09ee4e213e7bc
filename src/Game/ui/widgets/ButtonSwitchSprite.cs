using Zendu.Engine.Core;
using Zendu.Engine.Rendering;
using Zendu.Engine.UI.Canvases;
using Zendu.Engine.UI.Controls;
using Zendu.Engine.UI.Graphics;
using Zendu.Engine.UI.Layout;
using Zendu.Engine.UI.Texts;

namespace Zendu.UI.Widgets;

/// <summary>A button that shows one sprite while it can be clicked and another while it cannot.</summary>
public sealed class ButtonSwitchSprite : Behaviour
{
    public Sprite? spriteOn;
    public Sprite? spriteOff;

    /// <summary>Makes the own button clickable or not and shows the matching sprite; nothing without a button.</summary>
    public void SetButtonEnable(bool enable)
    {
        var button = GetComponent<Button>();
        if (button is null) return;
        button.Interactable = enable;
        var image = GetComponent<Image>();
        if (image is not null) image.Sprite = enable ? spriteOn : spriteOff;
    }
}
