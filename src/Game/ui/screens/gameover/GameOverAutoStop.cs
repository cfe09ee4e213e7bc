using Zendu.Engine.Core;
using Zendu.Game.Board.AutoPlay;
using Zendu.UI.Framework;

namespace Zendu.UI.Screens.GameOver;

/// <summary>The game-over dialog as a stop of the auto-player: once it is on top (a new-record banner has closed), its restart answers it.</summary>
public sealed class GameOverAutoStop : IAutoPlayStop
{
    // Answered once: while its restart waits for the interstitial the dialog is still on top, with its buttons locked.
    public bool IsShowing => ContextManager.Instance.PeekOrNull() is GameOverContext && View() is { resetBtn.Interactable: true };

    public void Answer() => View()?.OnResetClick();

    private static GameOverView? View()
    {
        var view = UIManager.Instance.GetSingleUI(UIType.GameOverView, false).GetComponent<GameOverView>();
        return view is not null && EngineObject.IsAlive(view) ? view : null;
    }
}
