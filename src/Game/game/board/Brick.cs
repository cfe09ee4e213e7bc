using Zendu.Engine.Core;
using Zendu.Engine.Input;
using Zendu.Engine.Logging;
using Zendu.Engine.UI.Canvases;
using Zendu.Engine.UI.Controls;
using Zendu.Engine.UI.Graphics;
using Zendu.Engine.UI.Layout;
using Zendu.Engine.UI.Texts;

namespace Zendu.Game.Board;

/// <summary>A board element that takes pointer clicks and passes them on while it is active.</summary>
public class Brick : Behaviour, IPointerClickHandler
{
    /// <summary>Whether clicks are passed on; covered bricks are inactive.</summary>
    public bool isActive = true;

    /// <summary>The brick's face.</summary>
    public Image? sprite;

    /// <summary>Raised with this brick when it is clicked while active.</summary>
    public event Action<Brick>? PointerClick;

    /// <summary>Called by the input layer when the pointer clicks this brick.</summary>
    public void OnPointerClick()
    {
        if (!isActive)
        {
            Log.Debug(Name + " active:" + isActive);
            return;
        }
        PointerClick?.Invoke(this);
    }

    void IPointerClickHandler.OnPointerClick(PointerEventData eventData) => OnPointerClick();
}
