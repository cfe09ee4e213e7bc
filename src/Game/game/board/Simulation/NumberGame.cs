using System.Runtime.CompilerServices;
using Zendu.Game.Board.Rules;

namespace Zendu.Game.Board.Simulation;

/// <summary>
/// Plays whole games on a <see cref="NumberGrid"/> with the debug auto-play's policy: the first cell
/// (x outer, y inner) whose group has two or more cells is tapped twice, so its group merges into
/// it. A turn then runs as on the live board: the 11 milestone (a game's first 11 answered with the
/// dialog's continue choice), gravity, the refill and the game-over test. One instance per thread;
/// a game allocates nothing.
/// </summary>
/// <remarks>
/// The turn loop and the grid's rules are compiled optimized at once: a run of a few thousand
/// games is over before the runtime's tiered compilation would have recompiled them.
/// </remarks>
public sealed class NumberGame
{
    /// <summary>A game still running after this many turns points at a fault in the rules.</summary>
    public const int MaxTurnsPerGame = 100_000;

    private readonly NumberGrid _grid;
    private readonly int[] _area;
    private readonly int[] _from;
    private readonly int[] _to;

    public NumberGame(int columns = 5, int rows = 5)
    {
        _grid = new NumberGrid(columns, rows);
        _area = new int[_grid.Count];
        _from = new int[_grid.Count];
        _to = new int[_grid.Count];
    }

    /// <summary>The board: as the last game left it, or to be set up for <see cref="PlayOn"/>.</summary>
    public NumberGrid Grid => _grid;

    /// <summary>Plays one game on a fresh random board, every draw from <paramref name="random"/>.</summary>
    public GameOutcome Play(Random random)
    {
        _grid.Clear();
        _grid.FillRandom(random);
        return PlayOn(random);
    }

    /// <summary>Plays the board in <see cref="Grid"/> as it stands to the end of its game; the score counts from 0.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public GameOutcome PlayOn(Random random)
    {
        var score = 0;
        var turns = 0;
        var reached11 = false;
        while (true)
        {
            // The game-over test and the auto-play's choice in one: no such cell means no move.
            var tap = _grid.FirstMergeable();
            if (tap < 0) break;
            score += _grid.Merge(tap, _area);
            turns++;
            var eleven = _grid.FirstMilestone();
            if (eleven >= 0)
            {
                reached11 = true;
                _grid[eleven] = NumberGrid.Empty;
            }
            _grid.Gravity(_from, _to);
            _grid.Refill(random, _area, out _);
            if (turns >= MaxTurnsPerGame) throw new InvalidOperationException($"A simulated game did not end after {turns} turns.");
        }
        return new GameOutcome(score, turns, reached11);
    }
}
