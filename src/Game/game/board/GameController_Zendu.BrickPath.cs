using Zendu.Engine.Math;

namespace Zendu.Game.Board;

public partial class GameController_Zendu
{
    /// <summary>A brick travelling into a merge and the cells it steps through, ending at the target's cell.</summary>
#pragma warning disable IDE1006 // the system's own field names
    public sealed record BrickPath(NumberedBrick brick, List<Vector2Int> path);
#pragma warning restore IDE1006
}
