using System.Globalization;
using Zendu.Engine.Core;
using Zendu.Engine.UI.Texts;

namespace Zendu.Game.PathMove;

/// <summary>The score, top-score and coin texts of a path-move board; a text is rewritten only when its value changes.</summary>
public sealed class PathMoveHud : Behaviour
{
    public GameController? board;
    public Text? scoreText;
    public Text? topScoreText;
    public Text? coinsText;

    private int _score = -1;
    private int _top = -1;
    private int _coins = -1;

    protected override void Update()
    {
        if (board is null) return;
        Show(scoreText, board.gameState.score, ref _score);
        Show(topScoreText, board.gameState.topScore, ref _top);
        if (board.Progress is { } progress) Show(coinsText, progress.coins, ref _coins);
    }

    private static void Show(Text? text, int value, ref int shown)
    {
        if (text is null || value == shown) return;
        shown = value;
        text.Value = value.ToString(CultureInfo.InvariantCulture);
    }
}
