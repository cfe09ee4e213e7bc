using Zendu.Engine.Math;
using Zendu.Game.Session;
using Zendu.Engine.Timing;

namespace Zendu.Game.Board;

public partial class GameController_Zendu
{
    // The first-run board, read as numbers[x * H + y]: column by column, each from the bottom up.
    private static readonly int[] s_firstRunLayout =
    [
        1, 3, 1, 1, 2,
        3, 3, 1, 1, 2,
        3, 2, 1, 1, 2,
        1, 2, 2, 3, 3,
        4, 3, 1, 3, 3,
    ];

    /// <summary>The fixed board of the first run (5 x 5), read as numbers[x * H + y].</summary>
    public static IReadOnlyList<int> FirstRunLayout => s_firstRunLayout;

    /// <summary>Starts a new game: a random board, or the first-run layout while the tutorial is not finished.</summary>
    public void StartGame()
    {
        Clear();
        Time.TargetFrameRate = 60;
        GameData.HasFirshMerge11 = false;
        this.field = new NumberedBrick?[bricksCount.x, bricksCount.y];
        // The old game's selection names destroyed bricks; a new game starts without one.
        selectBricks.Clear();
        curSelect = null;
        GlobalGameManager.state = GameRunState.PLAYING;
        GlobalGameManager.newScoreRecord = false;
        GlobalGameManager.CurScore = 0;
        comboCounter = 0;
        if (GameData.HasFinishTutorial)
        {
            SpawnStartingBricks();
        }
        else
        {
            LoadGame(s_firstRunLayout);
            guideStep = 0;
            CheckGuide(null);
        }
        onUpdateState?.Invoke();
    }

    /// <summary>
    /// Destroys every child of the board container. With a <see cref="BrickPool"/> the bricks go back
    /// to it instead, and the grid is emptied, since those bricks will come back in other cells.
    /// </summary>
    public void Clear()
    {
        if (bricksContainer is null) return;
        if (BrickPool is null)
        {
            for (var i = 0; i < bricksContainer.ChildCount; i++)
                Destroy(bricksContainer.GetChild(i).GameObject);
            return;
        }
        // From the end: a brick given back leaves the container at once.
        for (var i = bricksContainer.ChildCount - 1; i >= 0; i--)
        {
            var child = bricksContainer.GetChild(i).GameObject;
            if (child.GetComponent<NumberedBrick>() is { } brick) Discard(brick);
            else Destroy(child);
        }
        Array.Clear(field);
    }

    /// <summary>A brick the board has finished with: unwired, then given back to the pool or destroyed.</summary>
    private void Discard(NumberedBrick brick)
    {
        brick.PointerClick -= _onClick;
        if (BrickPool is null) Destroy(brick.GameObject);
        else BrickPool.Return(brick);
    }

    /// <summary>Fills the whole grid with random bricks, column by column.</summary>
    public void SpawnStartingBricks()
    {
        var order = 0;
        for (var x = 0; x < Width; x++)
            for (var y = 0; y < Height; y++)
            {
                var brick = Spawn(new Vector2Int(x, y), GetRandomNumber());
                Presenter.PlayEntry(brick, ++order);
            }
        TryAutoClick();
    }

    /// <summary>Fills the grid from numbers[x * H + y] (0 or less leaves a cell empty); false if the length does not fit.</summary>
    public bool LoadGame(IReadOnlyList<int>? numbers)
    {
        if (numbers is null || numbers.Count != Width * Height) return false;
        for (var x = 0; x < Width; x++)
            for (var y = 0; y < Height; y++)
            {
                var n = numbers[x * Height + y];
                if (n > 0) Spawn(new Vector2Int(x, y), n);
            }
        return true;
    }

    /// <summary>The board is never stored: every game starts fresh.</summary>
    public void SaveGame() { }

    /// <summary>Creates a brick of <paramref name="number"/> in a cell and wires its clicks to the board.</summary>
    public NumberedBrick Spawn(Vector2Int coords, int number)
    {
        if (bricksContainer is null || (brickTemplate is null && BrickPool is null))
            throw new InvalidOperationException("The board has no brick template or container.");
        var brick = BrickPool?.Take(bricksContainer) ?? Instantiate(brickTemplate!, bricksContainer);
        var rt = brick.RectTransform;
        rt.SetAnchors(System.Numerics.Vector2.Zero);
        rt.AnchoredPosition = GetBrickPosition(new System.Numerics.Vector2(coords.x, coords.y));
        brick.Number = number;
        brick.ColorIndex = number - 1;
        Set(coords, brick);
        brick.PointerClick += _onClick;
        brick.Mask = isForceGuide;
        return brick;
    }

    /// <summary>A new brick's number: 1 … u − 1, where u is the largest number on the board clamped to 4 … 6.</summary>
    public int GetRandomNumber()
    {
        var max = 0;
        for (var x = 0; x < Width; x++)
            for (var y = 0; y < Height; y++)
            {
                var b = field[x, y];
                if (b is not null && b.Number > max) max = b.Number;
            }
        var upper = System.Math.Clamp(max, 4, 6);
        return Random.Next(1, upper);
    }

    public int GetColorIndex(int number) => number - 1;
}
