/*
 * Holds the fast number-only simulator to the rules of the live board, and checks the statistics
 * gathered from its games. Both sides play from generators that start out equal, so a differing
 * rule or one extra draw shows up as a different outcome. Other tests cover repeatability by seed,
 * independence from the thread count, and the JSON form of the result.
 */
using System.Text.Json;
using Zendu.Engine.Frame;
using Zendu.Game.Board.Simulation;

namespace Zendu.Game.Tests.Board;

public class SimulationTests
{
    /// <summary>
    /// Speed and thread count differ between runs that play the same games, so both are set to 0
    /// before results are compared by value.
    /// </summary>
    private static SimulationResult Simulate(int games, int seed, int threads = 1)
        => BoardSimulation.Run(games, seed, threads) with { GamesPerSecond = 0, Threads = 0 };

    [Fact]
    public void One_seed_gives_one_result_and_another_seed_another()
    {
        var first = Simulate(300, 1);
        var again = Simulate(300, 1);
        var other = Simulate(300, 2);

        Assert.Equal(first, again);
        Assert.NotEqual(first, other);
    }

    // 700 games hand out unevenly over the threads, so every thread plays a different share.
    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(8)]
    public void The_statistics_of_a_seed_do_not_depend_on_the_number_of_threads(int threads)
        => Assert.Equal(Simulate(700, 4, threads: 1), Simulate(700, 4, threads));

    [Fact]
    public void The_threads_asked_for_are_the_threads_used_up_to_one_per_block_of_games()
    {
        Assert.Equal(3, BoardSimulation.Run(700, 1, threads: 3).Threads);
        // Five games fit into one block, so one thread is used although four were asked for.
        Assert.Equal(1, BoardSimulation.Run(5, 1, threads: 4).Threads);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void The_simulator_plays_the_very_games_of_the_live_board(int seed)
    {
        using var host = new HeadlessHost();
        var live = new LiveGames();
        // The same two players are kept for all 40 games, so state left over from one game would
        // show in the next.
        var simulated = new NumberGame();

        // Each side gets its own generator built from the same seed and game number, so neither
        // uses up the other's draws.
        for (var g = 0; g < 40; g++)
            Assert.Equal(live.Play(new GameRandom(seed, g)), simulated.Play(new GameRandom(seed, g)));
    }

    // The two 10s merge into an 11 that leaves the board, and the game goes on from the refill.
    private static readonly int[] TwoTens =
    [
        10, 10, 1, 2, 1,
        2, 1, 2, 1, 2,
        1, 2, 1, 2, 1,
        2, 1, 2, 1, 2,
        1, 2, 1, 2, 1,
    ];

    [Fact]
    public void The_simulator_and_the_live_board_play_the_same_game_through_an_11()
    {
        using var host = new HeadlessHost();
        var live = new LiveGames();
        // The live board takes its generator on loading and the simulator takes an equal one in
        // PlayOn. The two 10s at indexes 0 and 1 are the only equal neighbours, so the first merge
        // is the same on both sides.
        live.Load(TwoTens, new GameRandom(9, 0));
        var simulated = new NumberGame();
        for (var i = 0; i < TwoTens.Length; i++) simulated.Grid[i] = TwoTens[i];

        var outcome = simulated.PlayOn(new GameRandom(9, 0));

        Assert.True(outcome.Reached11);
        // Making the 11 scores 11 by itself, so a lower total would mean that the merge went
        // unscored.
        Assert.InRange(outcome.Score, 11, int.MaxValue);
        Assert.Equal(live.PlayOn(), outcome);
    }

    // Sums of the first 300 games of seed 1 as the live board played them from one System.Random(1)
    // stream before its rules moved onto the number grid (score 61765, turns 15226, best game 695).
    [Fact]
    public void From_one_stream_both_boards_still_play_the_games_they_played_before()
    {
        using var host = new HeadlessHost();
        var live = new LiveGames();
        var simulated = new NumberGame();
        // One stream serves all 300 games of a side, so a single draw too many in one game would
        // shift the games after it.
        var liveRandom = new Random(1);
        var simulatedRandom = new Random(1);

        // ToList plays the games once, in order. Left lazy, each Sum or Max below would play new
        // games from further along the stream.
        var liveGames = Enumerable.Range(0, 300).Select(_ => live.Play(liveRandom)).ToList();
        var simulatedGames = Enumerable.Range(0, 300).Select(_ => simulated.Play(simulatedRandom)).ToList();

        Assert.Equal((61765, 15226, 695), (liveGames.Sum(o => o.Score), liveGames.Sum(o => o.Turns), liveGames.Max(o => o.Score)));
        // The fixed sums are checked on the live games only; this equality extends them to the
        // simulator.
        Assert.Equal(liveGames, simulatedGames);
    }

    [Fact]
    public void The_statistics_describe_finished_games()
    {
        var r = Simulate(200, 5);

        Assert.Equal((200, 5), (r.Games, r.Seed));
        Assert.True(r.TurnsMean > 1, $"turns {r.TurnsMean}");
        // These ranges hold for any seed: median, 90th percentile and maximum cannot decrease in
        // that order, and the mean cannot pass the maximum.
        Assert.InRange(r.ScoreMedian, 1, r.ScoreP90);
        Assert.InRange(r.ScoreP90, r.ScoreMedian, r.ScoreMax);
        Assert.InRange(r.ScoreMean, 1, r.ScoreMax);
        Assert.InRange(r.Reached11, 0, r.Games);
    }

    [Fact]
    public void The_result_is_one_json_line_with_the_expected_members()
    {
        // The ten values all differ, so a checked value written under the wrong name is noticed.
        var r = new SimulationResult(3, 9, 12.5, 11, 20, 21, 4.33, 1, 1234.5, 6);

        using var doc = JsonDocument.Parse(r.ToJson());
        var root = doc.RootElement;

        Assert.DoesNotContain('\n', r.ToJson());
        // Comparing the names as a list fixes their order too, not just their presence.
        Assert.Equal(["games", "seed", "score", "turns", "reached11", "gamesPerSecond", "threads"], root.EnumerateObject().Select(p => p.Name));
        Assert.Equal(["mean", "median", "p90", "max"], root.GetProperty("score").EnumerateObject().Select(p => p.Name));
        Assert.Equal(12.5, root.GetProperty("score").GetProperty("mean").GetDouble());
        Assert.Equal(20, root.GetProperty("score").GetProperty("p90").GetInt32());
        Assert.Equal(4.33, root.GetProperty("turns").GetProperty("mean").GetDouble());
        Assert.Equal(1234.5, root.GetProperty("gamesPerSecond").GetDouble());
        Assert.Equal(6, root.GetProperty("threads").GetInt32());
    }
}
