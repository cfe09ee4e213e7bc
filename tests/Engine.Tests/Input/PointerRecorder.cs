/*
 * Records the pointer events routed to one object so that tests can compare them in order. Each
 * handler passes a short event name to Note, which appends it to Journal after the object's name.
 */
using Zendu.Engine.Core;
using Zendu.Engine.Input;

namespace Zendu.Engine.Tests.Input;

/// <summary>Writes every pointer event it receives into a journal, as "object.event".</summary>
internal sealed class PointerRecorder : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler,
    IPointerEnterHandler, IPointerExitHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    /// <summary>
    /// Can be replaced, so several recorders can write to one list and show the order of events
    /// across objects.
    /// </summary>
    public List<string> Journal = new();

    private void Note(string e) => Journal.Add($"{Name}.{e}");

    public void OnPointerDown(PointerEventData eventData) => Note("down");
    public void OnPointerUp(PointerEventData eventData) => Note("up");
    public void OnPointerClick(PointerEventData eventData) => Note("click");
    public void OnPointerEnter(PointerEventData eventData) => Note("enter");
    public void OnPointerExit(PointerEventData eventData) => Note("exit");
    public void OnBeginDrag(PointerEventData eventData) => Note("begin");
    public void OnDrag(PointerEventData eventData) => Note("drag");
    public void OnEndDrag(PointerEventData eventData) => Note("end");
}
