using Zendu.Engine.Core;
using Zendu.Engine.Frame;
using Zendu.Engine.Input;
using Zendu.Engine.UI.Controls;

namespace Zendu.UI.Widgets.Pointer;

/// <summary>
/// Presses its object's button when <see cref="keyCode"/> is released (by default Escape, the
/// platform's back key), as long as the button can be clicked.
/// </summary>
public sealed class ClickEventBinding : Behaviour
{
    public KeyCode keyCode = KeyCode.Escape;

    /// <summary>The object's own button, taken when the binding is created.</summary>
    public Button? keyButton;

    protected override void Awake() => keyButton = GetComponent<Button>();

    protected override void Update()
    {
        if (!Zendu.Engine.Input.Input.GetKeyUp(keyCode)) return;
        if (keyButton is null || !EngineObject.IsAlive(keyButton) || !keyButton.IsInteractable()) return;
        keyButton.OnClick.Invoke();
    }

    // Only a key changes anything, and input wakes the frame loop by itself.
    protected override void ReportActivity(FrameActivity activity) { }
}
