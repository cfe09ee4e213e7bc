using Zendu.UI.Framework;

namespace Zendu.UI.Screens.GameOver;

/// <summary>Opens the game-over dialog with the run's result.</summary>
public sealed class GameOverContext : BaseContext
{
    public GameOverContext(int score, int hightScore, bool newHighScore) : base(UIType.GameOverView)
    {
        this.score = score;
        this.hightScore = hightScore;
        this.newHighScore = newHighScore;
    }

    /// <summary>The final score.</summary>
    public int score;

    /// <summary>The best score before this run.</summary>
    public int hightScore;

    /// <summary>This run set a new best.</summary>
    public bool newHighScore;
}
