namespace Zendu.Engine.Input;

/// <summary>The pointer moved during a drag that started on this object.</summary>
public interface IDragHandler : IEventSystemHandler
{
    void OnDrag(PointerEventData eventData);
}
