using Zendu.Engine.Frame;
using Zendu.Engine.Input;
using Zendu.Engine.Logging;
using Zendu.Engine.Scenes;

namespace Zendu.Game.Session;

/// <summary>
/// The back key (Escape on the desktop): outside the "Game" scene it asks whether to quit the app.
/// In "Game" the game screen answers it itself.
/// </summary>
public partial class GlobalGameManager
{
    public const string ExitTitle = "退出游戏";
    public const string ExitContent = "确定退出游戏吗？";
    public const string ExitOk = "退出游戏";
    public const string ExitCenter = "继续游戏";

    protected override void Update()
    {
        if (!Input.GetKeyDown(KeyCode.Escape) || SceneManager.ActiveSceneName == SCENE_GAME) return;
        OnBackKey();
    }

    /// <summary>Opens the app-exit confirmation; pressed again while it shows, the same dialog is entered again.</summary>
    public void OnBackKey()
    {
        if (SessionHooks.Screens is { } screens) screens.PushAppExitAffirm(ExitTitle, ExitContent, ExitOk, ExitCenter, Engine.Platform.Application.Quit);
        else Log.Warning("Back key: no exit confirmation is installed");
    }

    /// <summary>A key press brings its own frame; between presses the check needs none.</summary>
    protected override void ReportActivity(FrameActivity activity) { }
}
