using System.Text;
using System.Text.Json;

namespace Zendu.Game.Board.Simulation;

/// <summary>
/// Statistics of a batch of simulated games; everything but <see cref="GamesPerSecond"/> and
/// <see cref="Threads"/> follows from the number of games and the seed.
/// </summary>
public sealed record SimulationResult(
    int Games,
    int Seed,
    double ScoreMean,
    double ScoreMedian,
    int ScoreP90,
    int ScoreMax,
    double TurnsMean,
    int Reached11,
    double GamesPerSecond,
    int Threads = 1)
{
    /// <summary>One JSON line: games, seed, score statistics, mean turns, games that reached 11, speed and threads.</summary>
    public string ToJson()
    {
        using var buffer = new MemoryStream();
        using (var w = new Utf8JsonWriter(buffer))
        {
            w.WriteStartObject();
            w.WriteNumber("games", Games);
            w.WriteNumber("seed", Seed);
            w.WriteStartObject("score");
            w.WriteNumber("mean", ScoreMean);
            w.WriteNumber("median", ScoreMedian);
            w.WriteNumber("p90", ScoreP90);
            w.WriteNumber("max", ScoreMax);
            w.WriteEndObject();
            w.WriteStartObject("turns");
            w.WriteNumber("mean", TurnsMean);
            w.WriteEndObject();
            w.WriteNumber("reached11", Reached11);
            w.WriteNumber("gamesPerSecond", GamesPerSecond);
            w.WriteNumber("threads", Threads);
            w.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray());
    }
}
