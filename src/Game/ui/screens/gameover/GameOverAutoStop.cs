using Zendu.Engine.Core;
using Zendu.Game.Board.AutoPlay;
using Zendu.UI.Framework;

namespace Zendu.UI.Screens.GameOver;

/// <summary>The game-over dialog as a stop of the auto-player: once it is on top (a new-record banner has closed), its restart answers it.</summary>
public sealed class GameOverAutoStop : IAutoPlayStop
{
    public bool IsShowing => ContextManager.Instance.PeekOrNull() is GameOverContext;

    public void Answer()
    {
        var view = UIManager.Instance.GetSingleUI(UIType.GameOverView, false).GetComponent<GameOverView>();
        if (view is not null && EngineObject.IsAlive(view)) view.OnResetClick();
    }
}
