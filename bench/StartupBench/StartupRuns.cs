/*
 * Starts each program as a child process, waits for its marks and prints median times beside those
 * of an empty window. Run fills one list of times per program and screen through Add, which leaves
 * out a run whose mark did not come, then Median and F turn the lists into table cells. An empty
 * list gives NaN, so a program that never answered still gets its row.
 */
using System.Globalization;

namespace Zendu.StartupBench;

/// <summary>Spawn to first frame and to the home screen's first frame, each program in turn within every round, medians at the end.</summary>
internal static class StartupRuns
{
    private static readonly TimeSpan Guard = TimeSpan.FromSeconds(30);

    public static int Run(IReadOnlyList<string> games, int runs)
    {
        var self = typeof(Program).Assembly.Location;
        // Slot 0 is the empty window and slot g + 1 is games[g]; board has no empty entry, so
        // there the slot is g.
        var first = new List<double>[games.Count + 1];
        var board = new List<double>[games.Count];
        for (var i = 0; i < first.Length; i++) first[i] = new List<double>();
        for (var i = 0; i < board.Length; i++) board[i] = new List<double>();
        for (var round = 0; round < runs; round++)
        {
            // Disposing the child waits for its exit, so no two programs under test run at once.
            using (var empty = Child.Start(self, isGame: false, EmptyWindow.Flag))
                Add(first[0], empty.WaitFor("first-frame", Guard), "empty");
            for (var g = 0; g < games.Count; g++)
            {
                using var game = Child.Start(games[g], isGame: true);
                Add(first[g + 1], game.WaitFor("first-frame", Guard), games[g]);
                Add(board[g], game.WaitFor("scene Home", Guard), games[g]);
            }
        }
        var emptyMedian = Median(first[0]);
        Console.WriteLine($"runs {runs}, medians in ms (spawn to the frame presented)");
        Console.WriteLine($"{"program",-70} {"first frame",12} {"x empty",8} {"home frame",12}");
        Console.WriteLine($"{"empty Raylib-cs window",-70} {F(emptyMedian),12} {"1.00",8} {"",12}");
        for (var g = 0; g < games.Count; g++)
        {
            var m = Median(first[g + 1]);
            Console.WriteLine($"{games[g],-70} {F(m),12} {(m / emptyMedian).ToString("F2", CultureInfo.InvariantCulture),8} {F(Median(board[g])),12}");
        }
        return 0;
    }

    private static void Add(List<double> into, double? ms, string what)
    {
        if (ms is { } v) into.Add(v);
        else Console.Error.WriteLine($"warning: no mark from {what} in time");
    }

    /// <summary>
    /// Sorts a copy; an even count averages the middle two, so 400, 100, 300, 200 gives (200 + 300)
    /// / 2 = 250.
    /// </summary>
    internal static double Median(List<double> values)
    {
        if (values.Count == 0) return double.NaN;
        var s = values.Order().ToList();
        return s.Count % 2 == 1 ? s[s.Count / 2] : (s[s.Count / 2 - 1] + s[s.Count / 2]) / 2.0;
    }

    internal static string F(double v) => v.ToString("F0", CultureInfo.InvariantCulture);
}
