using Zendu.Engine.Core;
using Zendu.Engine.UI.Controls;

namespace Zendu.UI.Widgets.Pointer;

/// <summary>Rules the pointer listeners share.</summary>
internal static class PointerListening
{
    /// <summary>A click is delivered when the object has no button, or its button can be clicked now.</summary>
    public static bool ButtonAllowsClick(GameObject go) => go.GetComponent<Button>() is not { } button || button.IsInteractable();
}
