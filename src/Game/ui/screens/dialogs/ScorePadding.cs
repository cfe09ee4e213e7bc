namespace Zendu.UI.Screens.Dialogs;

/// <summary>Two score texts shown side by side: the shorter gets two blanks per missing character, so both start alike.</summary>
public static class ScorePadding
{
    public static (string First, string Second) Pad(string first, string second)
    {
        var diff = first.Length - second.Length;
        if (diff > 0) second += new string(' ', diff * 2);
        else if (diff < 0) first += new string(' ', -diff * 2);
        return (first, second);
    }
}
