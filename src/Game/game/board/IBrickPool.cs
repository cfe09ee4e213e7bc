using Zendu.Engine.Core;

namespace Zendu.Game.Board;

/// <summary>
/// Hands a board its bricks and takes back the ones it has finished with, in place of a new copy
/// of the template for every brick and a destroy for every finished one. A brick handed out is
/// active under the given container; the board then sets its number, place and cover exactly as
/// it does for a new copy.
/// </summary>
public interface IBrickPool
{
    /// <summary>A brick under <paramref name="container"/>, reused or newly made.</summary>
    NumberedBrick Take(RectTransform container);

    /// <summary>Takes back a brick that is off the grid and no longer wired to the board; a brick already taken back is left alone.</summary>
    void Return(NumberedBrick brick);
}
