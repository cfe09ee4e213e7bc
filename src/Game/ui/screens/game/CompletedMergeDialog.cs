using Zendu.Game.Board;
using Zendu.Game.Session;
using Zendu.UI.Framework;
using Zendu.UI.Screens.Dialogs;

namespace Zendu.UI.Screens.Game;

/// <summary>
/// The dialog of a game's first 11: the generic dialog on the completed-merge descriptor, an ad after
/// it closes. OK restarts the run (the restart message starts a new board in place); the center
/// button continues, and the 11 leaves the board.
/// </summary>
public sealed class CompletedMergeDialog : ICompletedMergeDialog
{
    public void Open(Action onContinue)
    {
        ArgumentNullException.ThrowIfNull(onContinue);
        DialogContext.PushDialog("", "",
            static () => GlobalGameManager.Instance?.RestartGame(UIType.CompetedMergeView.ToString(), 0f),
            onContinue, true, UIType.CompetedMergeView);
    }
}
