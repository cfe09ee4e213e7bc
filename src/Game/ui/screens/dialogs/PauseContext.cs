using Zendu.UI.Framework;

namespace Zendu.UI.Screens.Dialogs;

/// <summary>Opens the pause dialog with the run's score and the best score.</summary>
public sealed class PauseContext(int score, int highScore) : BaseContext(UIType.PauseView)
{
    public int score = score;
    public int highScore = highScore;
}
