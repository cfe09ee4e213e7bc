namespace Zendu.Engine.Raylib.Text;

/// <summary>
/// Where a line may wrap: after a space, and around CJK characters (which carry no spaces),
/// except before closing punctuation or after opening punctuation.
/// </summary>
internal static class LineBreaking
{
    private const string NoLineStart = "，。！？、：；）」』”’》】〉…・ー,.!?:;)]}%";
    private const string NoLineEnd = "（「『“‘《【〈([{";

    public static bool IsWide(int c)
        => c is >= 0x2E80 and <= 0x9FFF or >= 0xF900 and <= 0xFAFF or >= 0xFF00 and <= 0xFFEF or >= 0x3000 and <= 0x303F or >= 0x20000;

    /// <summary>True when a line may end between <paramref name="before"/> and <paramref name="after"/>.</summary>
    public static bool CanBreakBetween(int before, int after)
    {
        if (after < 0x10000 && NoLineStart.Contains((char)after)) return false;
        if (before < 0x10000 && NoLineEnd.Contains((char)before)) return false;
        if (before == ' ') return true;
        return IsWide(before) || IsWide(after);
    }
}
