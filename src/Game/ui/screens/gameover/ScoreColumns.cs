namespace Zendu.UI.Screens.GameOver;

/// <summary>
/// Lines up the score and best-score texts of the game-over panel, which stand one above the other,
/// left-aligned: the shorter text gets two blanks for every character it is short (a blank is about
/// half a digit wide), so both columns end together.
/// </summary>
public static class ScoreColumns
{
    public static (string first, string second) Align(string first, string second)
    {
        ArgumentNullException.ThrowIfNull(first);
        ArgumentNullException.ThrowIfNull(second);
        var diff = first.Length - second.Length;
        if (diff > 0) return (first, second + new string(' ', 2 * diff));
        if (diff < 0) return (first + new string(' ', -2 * diff), second);
        return (first, second);
    }
}
