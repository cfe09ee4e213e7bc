using Zendu.Engine.Math;

namespace Zendu.Game.Board.Rules;

public static partial class WaveAlgorithm
{
    /// <summary>A cell reached by the path search and the node it was reached from (none for the start).</summary>
#pragma warning disable IDE1006 // the system's own field names
    public sealed record PathNode(Vector2Int coords, PathNode? previous);
#pragma warning restore IDE1006
}
