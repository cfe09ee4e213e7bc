namespace Zendu.Engine.Input;

/// <summary>The pointer went up at the end of a drag that started on this object.</summary>
public interface IEndDragHandler : IEventSystemHandler
{
    void OnEndDrag(PointerEventData eventData);
}
