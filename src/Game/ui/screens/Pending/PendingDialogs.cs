using Zendu.UI.Framework;

// Stand-ins until the generic dialogs and the pause, settings and help dialogs join the game;
// the screens call them by these names. Removed when those arrive.
namespace Zendu.UI.Screens.Dialogs;

public sealed class DialogContext : BaseContext
{
    private DialogContext(UIType type) : base(type) { }

    public static bool isOpenExit;

    public static void PushExitAffirm(string source, Action? okAction) => Engine.Logging.Log.Warning("Exit confirmation not built yet: " + source);

    public static void PushDialog(string title, string content, Action? ok, Action? center, bool isShowAd, UIType? uiType)
    {
        Engine.Logging.Log.Warning("Generic dialog not built yet; continuing");
        center?.Invoke();
    }
}

public sealed class PauseContext : BaseContext
{
    public PauseContext(int score, int highScore) : base(UIType.PauseView) { }
}

public sealed class HelpContext : BaseContext
{
    public HelpContext() : base(UIType.HelpView) { }
}

public sealed class SettingContext : BaseContext
{
    public SettingContext() : base(UIType.SettingView) { }
}
