using Zendu.Core.Singletons;
using Zendu.Engine.Frame;

namespace Zendu.Game.Session;

/// <summary>
/// The session manager. Its process-wide values live in static fields so that the board, the
/// screens and the dialogs read them without a reference to the manager: the run state, the
/// current score and whether that score has reached the best score.
/// </summary>
public partial class GlobalGameManager : PersistentSingleton<GlobalGameManager>
{
    /// <summary>The run state.</summary>
    public static GameRunState state;

    /// <summary>Set once the current game's score has reached the best score.</summary>
    public static bool newScoreRecord;

    /// <summary>The current game's score.</summary>
    public static int score;

    static GlobalGameManager() => StaticState.Register(ResetStatics);

    /// <summary>
    /// The current score. Writing it also keeps the best score: a score that reaches the best
    /// (equal counts) sets <see cref="newScoreRecord"/> and becomes the best score.
    /// </summary>
    public static int CurScore
    {
        get => score;
        set
        {
            score = value;
            if (score < GameData.BestScore) return;
            newScoreRecord = true;
            GameData.BestScore = score;
        }
    }

    /// <summary>Hearts the player holds.</summary>
    public static int heart => GameData.GetItemCnt(ItemType.Heart);

    private static void ResetStatics()
    {
        state = GameRunState.MENU;
        newScoreRecord = false;
        score = 0;
    }
}
