using Zendu.Engine.Input;

namespace Zendu.Engine.UI;

/// <summary>A control that raises <see cref="OnClick"/> when clicked while interactable.</summary>
public class Button : Selectable, IPointerClickHandler
{
    // Not copied on instantiation: every copy starts with no listeners.
    private readonly UIEvent _onClick = new();

    public UIEvent OnClick => _onClick;

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.Button != PointerButton.Left) return;
        if (!IsInteractable()) return;
        _onClick.Invoke();
    }
}
