using Zendu.Engine.Input;
using Zendu.Engine.UI.Canvases;
using Zendu.Engine.UI.Graphics;
using Zendu.Engine.UI.Layout;
using Zendu.Engine.UI.Texts;

namespace Zendu.Engine.UI.Controls;

/// <summary>A control that raises <see cref="OnClick"/> when clicked while interactable.</summary>
public class Button : Selectable, IPointerClickHandler
{
    // Each object has its own: a template's copy starts with what its builder adds.
    private readonly UIEvent _onClick = new();

    public UIEvent OnClick => _onClick;

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.Button != PointerButton.Left) return;
        if (!IsInteractable()) return;
        _onClick.Invoke();
    }
}
