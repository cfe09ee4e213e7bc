using System.Text.Json;
using Zendu.Desktop.Tests.Play;
using Zendu.Desktop.Tests.Support;

namespace Zendu.Desktop.Tests.Crash;

/// <summary>
/// The start after a kill, left to run: the boot must lead to a full board (25 bricks drawn), the
/// files a killed write left behind must be gone by then, and a quit must end the program cleanly.
/// </summary>
internal static class CheckStart
{
    private const string BricksPath = "Canvas/BoardPanel/Bricks/";
    private const int BoardPolls = 20;

    /// <summary>Runs the start; returns what went wrong (empty when all is well), each with its kind.</summary>
    public static List<(KillFault Fault, string Detail)> Run(string dataDir, bool tutorialDone)
    {
        var faults = new List<(KillFault, string)>();
        using var game = GameProcess.Start(["--script", "-", "--data-dir", dataDir], withDisplay: true);
        foreach (var step in tutorialDone ? Flow.PastHome : Flow.PastLaunchGuide)
        {
            var answer = Ask(game, step);
            if (answer == "ok") continue;
            faults.Add((KillFault.StartFailed, $"'{step}' answered '{answer}'\n{game.StandardError}"));
            return faults;
        }
        var bricks = 0;
        for (var i = 0; i < BoardPolls && bricks < BoardView.Size * BoardView.Size; i++)
        {
            if (i > 0) Ask(game, "wait 0.5");
            bricks = DrawnBricks(Ask(game, "dump"));
        }
        if (bricks < BoardView.Size * BoardView.Size)
            faults.Add((KillFault.StartFailed, $"the board never filled: {bricks} bricks drawn\n{game.StandardError}"));

        // The boot has read both stores by now, and with them removed what killed writes left.
        // Corrupt copies are the game's answer to a broken file, which the reads report.
        var strays = SavedFolder.Read(dataDir).Strays.Where(n => !n.Contains(".corrupt-", StringComparison.Ordinal)).ToList();
        if (strays.Count > 0) faults.Add((KillFault.Leftover, "after the start: " + string.Join(", ", strays)));

        var quit = Ask(game, "quit");
        var code = game.WaitForExit();
        if (quit != "ok" || code != 0) faults.Add((KillFault.StartFailed, $"quit answered '{quit}', exit code {code}\n{game.StandardError}"));
        var errors = game.StandardError.Split('\n').Where(l => l.Contains("[Error]", StringComparison.Ordinal)).ToList();
        if (errors.Count > 0) faults.Add((KillFault.StartFailed, "errors on standard error: " + string.Join(" | ", errors)));
        return faults;
    }

    private static string Ask(GameProcess game, string line)
    {
        try
        {
            return game.Ask(line);
        }
        catch (InvalidOperationException e)
        {
            return "(no answer: " + e.Message + ")";
        }
    }

    /// <summary>
    /// The bricks on the board whose face the last frame drew (bricks still falling in from above
    /// the board do not count). A brick draws through its "Face" child, which the dump lists right
    /// after it (names repeat, so the order tells which face is whose).
    /// </summary>
    private static int DrawnBricks(string dump)
    {
        if (!dump.StartsWith('{')) return 0;
        var board = BoardView.Read(dump);
        var filled = 0;
        for (var x = 0; x < BoardView.Size; x++)
        for (var y = 0; y < BoardView.Size; y++)
            if (board[x, y] > 0) filled++;
        using var doc = JsonDocument.Parse(dump);
        var drawn = 0;
        string? brick = null;
        foreach (var o in doc.RootElement.GetProperty("objects").EnumerateArray())
        {
            var path = o.GetProperty("path").GetString()!;
            if (path.StartsWith(BricksPath, StringComparison.Ordinal) && path.IndexOf('/', BricksPath.Length) < 0
                && o.GetProperty("components").EnumerateArray().Any(c => c.GetString() == "NumberedBrick"))
                brick = path;
            else if (brick is not null && path == brick + "/Face" && o.GetProperty("drawn").GetBoolean())
            {
                drawn++;
                brick = null;
            }
        }
        return Math.Min(filled, drawn);
    }
}
