using Zendu.Core.Threading;
using Zendu.Data.Prefs;
using Zendu.Engine.Logging;
using Zendu.Engine.Math;
using Zendu.Game.Session;

namespace Zendu.Game.Board;

public partial class GameController_Zendu
{
    /// <summary>Source passed on when the board runs out of moves.</summary>
    public const string GameOverSource = "game";

    /// <summary>
    /// The tap handler every spawned brick is wired to. Outside play it only logs. The first tap on
    /// a group selects it; a tap on a brick of the selection merges the group into that brick and
    /// runs the rest of the turn; any other tap moves the selection or clears it.
    /// </summary>
    public void OnClick(Brick brick)
    {
        if (GlobalGameManager.state != GameRunState.PLAYING)
        {
            Log.Debug("game state " + GlobalGameManager.state);
            return;
        }
        var tapped = brick as NumberedBrick;
        // A brick flying into a merge or vanishing is off the grid; its tap changes nothing.
        if (tapped is null || GetV2Int(tapped) == NotOnGrid) return;
        if (!CheckGuide(tapped)) return;

        if (curSelect is not null)
        {
            var merges = selectBricks.Contains(tapped) && tapped.Number == curSelect.Number;
            ClearSelection();
            if (merges)
            {
                Merge([tapped.pos], false, () => SpawnNewBricks(() => CheckGameOver()));
                return;
            }
        }
        if (Select(tapped) && IsDebugAutoRun) OnClick(tapped);
    }

    /// <summary>Makes <paramref name="brick"/>'s group the selection when it has two or more bricks.</summary>
    private bool Select(NumberedBrick brick)
    {
        var area = GetWaveAlgorithm(brick);
        if (area.Count < 2) return false;
        curSelect = brick;
        for (var i = 0; i < area.Count; i++) selectBricks.Add(Get(area[i])!);
        Presenter.ShowSelection(selectBricks, area);
        return true;
    }

    /// <summary>Every selected brick returns to its normal look and the selection is emptied.</summary>
    public void ClearSelection()
    {
        for (var i = 0; i < selectBricks.Count; i++) Presenter.ShowUnselected(selectBricks[i]);
        selectBricks.Clear();
        curSelect = null;
    }

    /// <summary>
    /// The game-over test: the game is over when no two orthogonal neighbours carry the same number.
    /// Every cell is visited. With a move left the debug auto-play may tap; without one the end is
    /// shown and the board is handed over. Returns whether the game is over.
    /// </summary>
    public bool CheckGameOver()
    {
        var over = true;
        for (var x = 0; x < Width; x++)
            for (var y = 0; y < Height; y++)
            {
                var start = field[x, y];
                // An empty start has an area of one cell: nothing can pass the test "same number as the start".
                if (start is not null && HasGroupOfTwo(new Vector2Int(x, y), start.Number)) over = false;
            }
        if (!over)
        {
            TryAutoClick();
            return false;
        }
        Presenter.ShowGameOver(() =>
        {
            if (GameOverHandler is null) Log.Warning("Board has no move left and nothing takes over the end of the run.");
            else GameOverHandler.GameOver(GameOverSource);
        });
        return true;
    }

    /// <summary>The debug auto-play's choice: the first brick, x outer and y inner, whose group has two or more bricks.</summary>
    public NumberedBrick? FindAutoClickBrick()
    {
        for (var x = 0; x < Width; x++)
            for (var y = 0; y < Height; y++)
            {
                var b = field[x, y];
                if (b is not null && HasGroupOfTwo(new Vector2Int(x, y), b.Number)) return b;
            }
        return null;
    }

    /// <summary>
    /// Whether the area of <paramref name="number"/> around <paramref name="cell"/> holds two or more
    /// cells. The area search's first step decides it: the area grows beyond its start exactly when
    /// a neighbour holds a brick of that number, so the rest of the search is not needed.
    /// </summary>
    private bool HasGroupOfTwo(Vector2Int cell, int number)
    {
        foreach (var n in GetAdjacentCoords(cell))
        {
            if (n == cell) continue;
            var b = field[n.x, n.y];
            if (b is not null && b.Number == number) return true;
        }
        return false;
    }

    /// <summary>
    /// Debug auto-play: when switched on, a click on the first brick whose group can merge is
    /// queued for <see cref="AutoClickDelay"/> seconds from now; with the repeated tap of a new
    /// selection this plays the game by itself.
    /// </summary>
    public void TryAutoClick()
    {
        if (!IsDebugAutoRun) return;
        var brick = FindAutoClickBrick();
        if (brick is not null) QueueClick(brick);
    }

    // Kept apart so the closure is only made when a click is queued. The main-thread queue does
    // not know the board, so a click that comes due after the board or the brick is gone is dropped.
    private void QueueClick(NumberedBrick brick) => Loom.QueueOnMainThread(() =>
    {
        if (IsAlive(this) && IsAlive(brick)) brick.OnPointerClick();
    }, AutoClickDelay);

    /// <summary>Seconds between a finished turn and the debug auto-play's next click.</summary>
    public const float AutoClickDelay = 0.3f;

    private static bool IsDebugAutoRun => LocalGlobalSetting.IS_DEBUG_AUTO_RUNTIME;
}
