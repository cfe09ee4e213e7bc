namespace Zendu.Engine.Input;

/// <summary>The pointer moved past the drag threshold while down on this object.</summary>
public interface IBeginDragHandler : IEventSystemHandler
{
    void OnBeginDrag(PointerEventData eventData);
}
