namespace Zendu.Game.Board;

/// <summary>Takes over when the board has no move left (the session ends the run and opens the game-over dialog).</summary>
public interface IGameOverHandler
{
    void GameOver(string source);
}
