using System.Diagnostics;

namespace Zendu.Game.Board.Simulation;

/// <summary>
/// Plays a batch of games with the auto-play policy (<see cref="NumberGame"/>) and sums them up.
/// Game g of a seed always draws from the stream <see cref="GameRandom"/>(seed, g), so the
/// statistics of a seed are the same whatever the number of threads and whichever thread plays
/// which game. Each thread owns its board and its stream; the games are handed out in small blocks.
/// </summary>
public static class BoardSimulation
{
    /// <summary>Games a thread takes at a time: enough to keep the hand-out cheap, few enough to share the tail.</summary>
    private const int Block = 32;

    /// <summary>
    /// Plays <paramref name="games"/> games from <paramref name="seed"/> on <paramref name="threads"/>
    /// threads (0 or less: one per core this process may use).
    /// </summary>
    public static SimulationResult Run(int games, int seed, int threads = 0)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(games, 1);
        if (threads <= 0) threads = Environment.ProcessorCount;
        threads = Math.Min(threads, (games + Block - 1) / Block);

        var batch = new Batch(games, seed);
        var clock = Stopwatch.StartNew();
        var workers = new Thread[threads - 1];
        for (var t = 0; t < workers.Length; t++)
        {
            workers[t] = new Thread(batch.Work) { IsBackground = true, Name = "simulate " + (t + 1) };
            workers[t].Start();
        }
        // The calling thread plays too.
        batch.Work();
        foreach (var w in workers) w.Join();
        clock.Stop();
        batch.ThrowIfFailed();

        var scores = batch.Scores;
        Array.Sort(scores);
        return new SimulationResult(
            games,
            seed,
            Math.Round(Mean(scores), 2),
            Median(scores),
            scores[Math.Max(0, (int)Math.Ceiling(0.9 * games) - 1)],
            scores[^1],
            Math.Round((double)batch.Turns / games, 2),
            batch.Reached11,
            Math.Round(games / Math.Max(clock.Elapsed.TotalSeconds, 1e-9), 1),
            threads);
    }

    private static double Mean(int[] values)
    {
        long sum = 0;
        foreach (var v in values) sum += v;
        return (double)sum / values.Length;
    }

    private static double Median(int[] sorted)
    {
        var mid = sorted.Length / 2;
        return sorted.Length % 2 == 1 ? sorted[mid] : (sorted[mid - 1] + sorted[mid]) / 2.0;
    }

    /// <summary>The shared state of one run: the games still to hand out and the sums of those played.</summary>
    private sealed class Batch(int games, int seed)
    {
        private int _next;
        private long _turns;
        private int _reached11;
        private Exception? _failure;

        public int[] Scores { get; } = new int[games];

        public long Turns => _turns;

        public int Reached11 => _reached11;

        public void Work()
        {
            try
            {
                var game = new NumberGame();
                var random = new GameRandom();
                // Sums stay on the thread until its last game: no shared line is written per game.
                long turns = 0;
                var reached11 = 0;
                while (Volatile.Read(ref _failure) is null)
                {
                    var first = Interlocked.Add(ref _next, Block) - Block;
                    if (first >= games) break;
                    var end = Math.Min(first + Block, games);
                    for (var g = first; g < end; g++)
                    {
                        random.Reseed(seed, g);
                        var outcome = game.Play(random);
                        Scores[g] = outcome.Score;
                        turns += outcome.Turns;
                        if (outcome.Reached11) reached11++;
                    }
                }
                Interlocked.Add(ref _turns, turns);
                Interlocked.Add(ref _reached11, reached11);
            }
            catch (Exception e)
            {
                Interlocked.CompareExchange(ref _failure, e, null);
            }
        }

        public void ThrowIfFailed()
        {
            if (_failure is not null) throw new InvalidOperationException("A simulated game failed.", _failure);
        }
    }
}
