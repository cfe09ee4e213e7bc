namespace Zendu.Game.Board.Rules;

/// <summary>The fixed board of the first run (5 x 5), on which the tutorial's steps point at their cells.</summary>
public static class FirstRunLayout
{
    // Read as numbers[x * H + y]: column by column, each from the bottom up.
    private static readonly int[] s_numbers =
    [
        1, 3, 1, 1, 2,
        3, 3, 1, 1, 2,
        3, 2, 1, 1, 2,
        1, 2, 2, 3, 3,
        4, 3, 1, 3, 3,
    ];

    /// <summary>The layout's numbers, read as numbers[x * H + y].</summary>
    public static IReadOnlyList<int> Numbers => s_numbers;
}
