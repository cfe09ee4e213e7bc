namespace Zendu.Game.Board.Presentation;

/// <summary>
/// Strip ends of a brick's outline that meet an inner bend of the group: there the line turns
/// into the neighbouring brick, so the strip runs on by half its thickness to meet the other line.
/// </summary>
[Flags]
public enum LightBends
{
    None = 0,
    TopAtLeft = 1 << 0,
    TopAtRight = 1 << 1,
    BottomAtLeft = 1 << 2,
    BottomAtRight = 1 << 3,
    LeftAtBottom = 1 << 4,
    LeftAtTop = 1 << 5,
    RightAtBottom = 1 << 6,
    RightAtTop = 1 << 7,
}
