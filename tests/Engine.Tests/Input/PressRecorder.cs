using Zendu.Engine.Core;
using Zendu.Engine.Input;

namespace Zendu.Engine.Tests.Input;

/// <summary>Journals presses only (down, up, click), so drags go to whoever else handles them.</summary>
internal sealed class PressRecorder : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    public List<string> Journal = new();

    public void OnPointerDown(PointerEventData eventData) => Journal.Add($"{Name}.down");
    public void OnPointerUp(PointerEventData eventData) => Journal.Add($"{Name}.up");
    public void OnPointerClick(PointerEventData eventData) => Journal.Add($"{Name}.click");
}
