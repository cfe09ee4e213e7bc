/*
 * Pairs two integers as an immutable value, compared by content, with component-wise sums and
 * differences.
 */
namespace Zendu.Engine.Math;

/// <summary>An integer pair: a board cell, a grid size.</summary>
public readonly record struct Vector2Int(int x, int y)
{
    public static readonly Vector2Int zero = new(0, 0);
    public static readonly Vector2Int one = new(1, 1);

    public static Vector2Int operator +(Vector2Int a, Vector2Int b) => new(a.x + b.x, a.y + b.y);
    public static Vector2Int operator -(Vector2Int a, Vector2Int b) => new(a.x - b.x, a.y - b.y);

    /// <summary>
    /// Replaces the record's generated text, giving "(3, 4)" for x 3, y 4.
    /// </summary>
    public override string ToString() => $"({x}, {y})";
}
