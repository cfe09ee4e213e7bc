using Zendu.Core.Singletons;
using Zendu.Engine.Frame;

namespace Zendu.Game.Session;

/// <summary>
/// The session manager. Its values live in static members, one set per host, so that the board, the
/// screens and the dialogs read them without a reference to the manager: the run state, the
/// current score and whether that score has reached the best score.
/// </summary>
public partial class GlobalGameManager : PersistentSingleton<GlobalGameManager>
{
    /// <summary>The run state.</summary>
    public static GameRunState state { get => s_state.Value; set => s_state.Value = value; }

    /// <summary>Set once the current game's score has reached the best score.</summary>
    public static bool newScoreRecord { get => s_newScoreRecord.Value; set => s_newScoreRecord.Value = value; }

    /// <summary>The current game's score.</summary>
    public static int score { get => s_score.Value; set => s_score.Value = value; }

    private static readonly HostLocal<GameRunState> s_state = new(static () => GameRunState.MENU);
    private static readonly HostLocal<bool> s_newScoreRecord = new();
    private static readonly HostLocal<int> s_score = new();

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
}
