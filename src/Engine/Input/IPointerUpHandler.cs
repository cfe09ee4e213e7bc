namespace Zendu.Engine.Input;

/// <summary>The pointer went up after going down on this object.</summary>
public interface IPointerUpHandler : IEventSystemHandler
{
    void OnPointerUp(PointerEventData eventData);
}
