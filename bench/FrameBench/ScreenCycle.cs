using Zendu.Engine.Math;
using Zendu.Game.Board;
using Zendu.Game.Board.Rules;

namespace Zendu.FrameBench;

/// <summary>
/// What the engine side does before each frame of a repeating case: a dialog opens at the cycle's
/// first frame and closes at <see cref="CloseAt"/> (its fly-in, a while open, its fly-out, a while
/// gone); a replayed turn lays the same board at the first frame and taps the same row at the
/// second. Counts the bytes of the frames that open, close or lay a board apart, and the bytes of
/// laying the board itself (the bench's, not the game's).
/// </summary>
internal sealed class ScreenCycle(ScreenCase screen, GameScreens game)
{
    public const int DialogFrames = 60;
    public const int CloseAt = 36;
    public const int TurnFrames = 120;

    private int _phase;
    // The board the turn was laid on: looking it up again in the tap frame would count the bench's search as the game's bytes.
    private GameController_Zendu? _board;

    public int Length => screen.Turn ? TurnFrames : DialogFrames;

    /// <summary>Bytes of whole frames (update and all) in which the dialog opened or closed or a board was laid.</summary>
    public long EventFrameBytes { get; private set; }

    /// <summary>Bytes the bench spent laying boards (part of <see cref="EventFrameBytes"/>).</summary>
    public long LayBytes { get; private set; }

    /// <summary>The frame's update with the cycle's step before it.</summary>
    public void Update()
    {
        var phase = _phase;
        _phase = (_phase + 1) % Length;
        var before = GC.GetAllocatedBytesForCurrentThread();
        var eventFrame = true;
        if (screen.Turn)
        {
            if (phase == 0)
            {
                _board = game.Board!;
                LayRow(_board);
                LayBytes += GC.GetAllocatedBytesForCurrentThread() - before;
            }
            else if (phase == 1) TapRow(_board!);
            else eventFrame = false;
        }
        else if (phase == 0) screen.Open!();
        else if (phase == CloseAt) screen.Close!();
        else eventFrame = false;
        game.Update();
        if (eventFrame) EventFrameBytes += GC.GetAllocatedBytesForCurrentThread() - before;
    }

    /// <summary>A row of five 2s at the bottom and 1/3 columns above, so every turn has the same shape.</summary>
    private static void LayRow(GameController_Zendu board)
    {
        board.Clear();
        board.field = new NumberedBrick?[5, 5];
        for (var x = 0; x < 5; x++)
        {
            board.Spawn(new Vector2Int(x, 0), 2);
            for (var y = 1; y < 5; y++) board.Spawn(new Vector2Int(x, y), (x + y) % 2 == 0 ? 1 : 3);
        }
    }

    /// <summary>The turn's two taps: select the bottom row, then merge it.</summary>
    private static void TapRow(GameController_Zendu board)
    {
        var b = board.Get(0, 0)!;
        b.OnPointerClick();
        b.OnPointerClick();
    }
}
