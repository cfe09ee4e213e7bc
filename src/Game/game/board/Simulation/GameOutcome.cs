namespace Zendu.Game.Board.Simulation;

/// <summary>How one simulated game ended: its score, its number of merges, and whether it made an 11.</summary>
public readonly record struct GameOutcome(int Score, int Turns, bool Reached11);
