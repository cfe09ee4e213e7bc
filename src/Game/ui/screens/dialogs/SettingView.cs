using Zendu.UI.Framework;

namespace Zendu.UI.Screens.Dialogs;

/// <summary>The settings dialog: its switches (<see cref="AutoToggle"/>) do the work; it closes through its close button and backdrop.</summary>
public sealed class SettingView : AnimateView
{
    public override void OnEnter(BaseContext context)
    {
        base.OnEnter(context);
        SetActive(true);
        PlayAnimation(StateEnter, -1, 0f);
    }

    public override void OnExitAnimateEnd(BaseContext context) => SetActive(false);
}
