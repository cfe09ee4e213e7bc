using System.Text.Json;
using Zendu.Engine.Frame;
using Zendu.Game.Board.Simulation;

namespace Zendu.Game.Tests.Board;

public class SimulationTests
{
    private static SimulationResult Simulate(int games, int seed)
    {
        using var host = new HeadlessHost();
        return new BoardSimulation().Run(games, seed) with { GamesPerSecond = 0 };
    }

    [Fact]
    public void One_seed_gives_one_result_and_another_seed_another()
    {
        var first = Simulate(300, 1);
        var again = Simulate(300, 1);
        var other = Simulate(300, 2);

        Assert.Equal(first, again);
        Assert.NotEqual(first, other);
    }

    // Pinned from the rules as they stand: a faster turn path must play the very same games.
    [Fact]
    public void A_known_seed_keeps_its_statistics()
        => Assert.Equal(new SimulationResult(300, 1, 205.88, 189, 345, 695, 50.75, 0, 0), Simulate(300, 1));

    [Fact]
    public void The_statistics_describe_finished_games()
    {
        var r = Simulate(200, 5);

        Assert.Equal((200, 5), (r.Games, r.Seed));
        Assert.True(r.TurnsMean > 1, $"turns {r.TurnsMean}");
        Assert.InRange(r.ScoreMedian, 1, r.ScoreP90);
        Assert.InRange(r.ScoreP90, r.ScoreMedian, r.ScoreMax);
        Assert.InRange(r.ScoreMean, 1, r.ScoreMax);
        Assert.InRange(r.Reached11, 0, r.Games);
    }

    [Fact]
    public void The_result_is_one_json_line_with_the_expected_members()
    {
        var r = new SimulationResult(3, 9, 12.5, 11, 20, 21, 4.33, 1, 1234.5);

        using var doc = JsonDocument.Parse(r.ToJson());
        var root = doc.RootElement;

        Assert.DoesNotContain('\n', r.ToJson());
        Assert.Equal(["games", "seed", "score", "turns", "reached11", "gamesPerSecond"], root.EnumerateObject().Select(p => p.Name));
        Assert.Equal(["mean", "median", "p90", "max"], root.GetProperty("score").EnumerateObject().Select(p => p.Name));
        Assert.Equal(12.5, root.GetProperty("score").GetProperty("mean").GetDouble());
        Assert.Equal(20, root.GetProperty("score").GetProperty("p90").GetInt32());
        Assert.Equal(4.33, root.GetProperty("turns").GetProperty("mean").GetDouble());
        Assert.Equal(1234.5, root.GetProperty("gamesPerSecond").GetDouble());
    }
}
