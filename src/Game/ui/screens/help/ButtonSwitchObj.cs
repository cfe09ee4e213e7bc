using Zendu.Engine.Core;
using Zendu.Engine.UI.Controls;

namespace Zendu.UI.Screens.Help;

/// <summary>A page button with an "on" and an "off" look: clickable and showing the first, or dead and showing the second.</summary>
public sealed class ButtonSwitchObj : Behaviour
{
    public Button? btn;
    public GameObject? onGo;
    public GameObject? offGo;

    public void SetButtonEnable(bool enable)
    {
        btn ??= GetComponent<Button>();
        if (btn is null) return;
        btn.Interactable = enable;
        onGo?.SetActive(enable);
        offGo?.SetActive(!enable);
    }
}
