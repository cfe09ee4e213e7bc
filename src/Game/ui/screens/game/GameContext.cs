using Zendu.UI.Framework;

namespace Zendu.UI.Screens.Game;

/// <summary>Opens the game screen, whose entry starts a run on the scene's board.</summary>
public sealed class GameContext : BaseContext
{
    public GameContext() : base(UIType.GameView) { }
}
