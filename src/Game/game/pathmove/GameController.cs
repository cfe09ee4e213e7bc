using System.Numerics;
using Zendu.Engine.Core;
using Zendu.Game.Board;
using Zendu.Game.Board.Rules;
using Vector2Int = Zendu.Engine.Math.Vector2Int;

namespace Zendu.Game.PathMove;

/// <summary>
/// The path-move board: pick a brick, then an empty cell, and the brick travels there along a free
/// path; four or more equal bricks that touch merge into one worth four times as much, in chains;
/// a move that merges nothing is followed by the announced bricks dropping onto random empty
/// cells; the game ends when the board is full. Every step changes the grid first and then hands
/// its showing to <see cref="Presenter"/>. Taps are ignored while a step is under way.
/// </summary>
public sealed class GameController : BaseGameController
{
    /// <summary>The smallest group that merges, and the merge factor.</summary>
    public int bricksToMerge = 4;

    /// <summary>Bricks announced per turn.</summary>
    public int nextBricksCount = 3;

    /// <summary>The clickable element laid on every cell.</summary>
    public Brick? emptyBrickTemplate;

    /// <summary>Where the announced bricks are shown.</summary>
    public RectTransform? nextBricksParent;

    public PlaySfx clickSfx = new();
    public PlaySfx landingSfx = new();
    public PlaySfx mergingSfx = new();

    /// <summary>Raised when the picked brick cannot reach the tapped cell.</summary>
    public event Action? NoPath;

    [NonSerialized] public NumberedBrick? currentBrick;
    [NonSerialized] public Vector2Int currentBrickCoords;
    [NonSerialized] public NumberedBrick[] nextBricks = [];
    [NonSerialized] public bool isAnimating;
    [NonSerialized] public GameState gameState = new();

    /// <summary>The numbers the starting bricks carry, in the order they are placed.</summary>
    public static readonly int[] StartingNumbers = [2, 4, 8, 16, 32];

    /// <summary>Horizontal distance between two announced bricks under the preview parent.</summary>
    public float nextBricksSpacing = 200f;

    private readonly Func<Vector2Int, CellNeighbours> _adjacent;
    private readonly Action<Brick> _onBrickClick;
    private bool _spawning;
    private bool _over;

    public GameController()
    {
        _adjacent = GetAdjacentCoords;
        _onBrickClick = OnNumberedBrickClick;
    }

    public IPathMovePresenter Presenter { get; set; } = new InstantPathMovePresenter();

    public Random Random { get; set; } = new();

    /// <summary>The record this board keeps its state in; the host's record unless replaced.</summary>
    public UserProgress Progress { get; set; } = null!;

    /// <summary>This board's key in the record: the name of its scene object.</summary>
    public string GameId => GameObject.Name;

    /// <summary>Whether the board is full and every tap is ignored.</summary>
    public bool IsOver => _over;

    protected override void Start() => StartGame();

    /// <summary>Lays the cells, announces the first bricks, fetches this board's state and places the starting bricks.</summary>
    public void StartGame()
    {
        Progress ??= UserProgress.Current;
        field = new NumberedBrick?[bricksCount.x, bricksCount.y];
        LayEmptyCells();
        SpawnNextBricks();

        var state = Progress.GetGameState(GameId);
        if (state is null)
        {
            state = new GameState();
            Progress.gameStates[GameId] = state;
        }
        gameState = state;
        Progress.currentGameId = GameId;
        gameState.Score = 0;
        if (gameState.topScore < 0) gameState.topScore = 0;
        gameState.RaiseStateUpdate();

        SpawnStartingBricks();
    }

    public NumberedBrick? Get(Vector2Int v) => field[v.x, v.y];

    public void Set(Vector2Int v, NumberedBrick? brick)
    {
        field[v.x, v.y] = brick;
        if (brick is not null) brick.pos = v;
    }

    /// <summary>The face picture of a number: log2 of it, to the nearest integer.</summary>
    public static int FaceIndex(int number) => number <= 0 ? 0 : (int)System.Math.Round(System.Math.Log2(number));

    /// <summary>1, 2, 4 or 8, each as likely.</summary>
    public int GetRandomNumber() => 1 << Random.Next(0, 4);

    /// <summary>Creates a brick of <paramref name="number"/> in a cell and wires its clicks to the board.</summary>
    public NumberedBrick Spawn(Vector2Int coords, int number)
    {
        var brick = MakeBrick(bricksContainer!, number);
        brick.RectTransform.AnchoredPosition = GetBrickPosition(new Vector2(coords.x, coords.y));
        Set(coords, brick);
        brick.PointerClick += _onBrickClick;
        return brick;
    }

    /// <summary>Announces <see cref="nextBricksCount"/> new bricks under the preview parent.</summary>
    public void SpawnNextBricks()
    {
        nextBricks = new NumberedBrick[nextBricksCount];
        var parent = nextBricksParent ?? bricksContainer!;
        for (var i = 0; i < nextBricksCount; i++)
        {
            var brick = MakeBrick(parent, GetRandomNumber());
            var rt = brick.RectTransform;
            rt.SetAnchors(new Vector2(0.5f, 0.5f));
            rt.AnchoredPosition = new Vector2((i - (nextBricksCount - 1) / 2f) * nextBricksSpacing, 0f);
            brick.isActive = false;
            nextBricks[i] = brick;
        }
    }

    /// <summary>Places the starting numbers, each on a cell drawn from the cells still free.</summary>
    public void SpawnStartingBricks()
    {
        var free = EmptyCells();
        foreach (var number in StartingNumbers)
        {
            if (free.Count == 0) return;
            var k = Random.Next(free.Count);
            Spawn(free[k], number);
            free.RemoveAt(k);
        }
    }

    /// <summary>Picks a brick; a second tap on the picked brick changes nothing.</summary>
    public void OnNumberedBrickClick(Brick brick)
    {
        if (isAnimating || brick == currentBrick || brick is not NumberedBrick numbered) return;
        var cell = CellOf(numbered);
        if (cell is null) return;
        clickSfx.Play();
        if (currentBrick is not null) Presenter.StopBlink(currentBrick);
        currentBrick = numbered;
        currentBrickCoords = cell.Value;
        Presenter.Blink(numbered);
    }

    /// <summary>Sends the picked brick to <paramref name="cell"/> along a free path, or raises <see cref="NoPath"/>.</summary>
    public void OnEmptyBrickClick(Vector2Int cell)
    {
        if (isAnimating || currentBrick is null || Get(cell) is not null) return;
        var brick = currentBrick;
        Presenter.StopBlink(brick);
        var path = WaveAlgorithm.GetPath(field, currentBrickCoords, cell, _adjacent, static b => b is null);
        currentBrick = null;
        if (path.Count < 2)
        {
            NoPath?.Invoke();
            return;
        }
        Set(currentBrickCoords, null);
        Set(cell, brick);
        // Held for the travel too: a brick on its way must not be picked and sent off again.
        isAnimating = true;
        Presenter.Travel(brick, path, () => Arrived(cell));
    }

    private void Arrived(Vector2Int cell)
    {
        var brick = Get(cell);
        if (brick is not null && AreaOf(cell).Count >= bricksToMerge)
        {
            Merge([cell], continuous: true, SaveGame);
            return;
        }
        SpawnNewBricks(CheckGameOver);
    }

    /// <summary>
    /// Merges, at each given cell, a group of at least <see cref="bricksToMerge"/> equal bricks into
    /// the brick there, multiplying its number by <see cref="bricksToMerge"/>; with <paramref name="continuous"/>
    /// the merge repeats on the merged groups' cells until no group is big enough.
    /// </summary>
    public void Merge(List<Vector2Int> cells, bool continuous, Action? onComplete)
    {
        isAnimating = true;
        MergeAt(cells, 0, continuous, new List<Vector2Int>(), onComplete);
    }

    private void MergeAt(List<Vector2Int> cells, int index, bool continuous, List<Vector2Int> merged, Action? onComplete)
    {
        for (; index < cells.Count; index++)
        {
            var cell = cells[index];
            var target = Get(cell);
            if (target is null) continue;
            var area = AreaOf(cell);
            if (area.Count < bricksToMerge) continue;

            var number = target.Number;
            var paths = new List<GameController_Zendu.BrickPath>(area.Count - 1);
            for (var i = 1; i < area.Count; i++)
            {
                var path = WaveAlgorithm.GetPath(field, area[i], cell, _adjacent, b => b is not null && b.Number == number);
                path.RemoveAt(0);
                paths.Add(new GameController_Zendu.BrickPath(Get(area[i])!, path));
            }
            foreach (var c in area)
                if (c != cell) Set(c, null);
            merged.AddRange(area);
            var next = index + 1;
            Presenter.MoveIntoMerge(paths, () => Rise(target, paths, () => MergeAt(cells, next, continuous, merged, onComplete)));
            return;
        }
        if (continuous && merged.Count > 0)
        {
            MergeAt(merged, 0, continuous, new List<Vector2Int>(), onComplete);
            return;
        }
        if (!_spawning) isAnimating = _over;
        onComplete?.Invoke();
    }

    private void Rise(NumberedBrick target, List<GameController_Zendu.BrickPath> travellers, Action onDone)
    {
        foreach (var p in travellers) Destroy(p.brick.GameObject);
        target.Number *= bricksToMerge;
        target.ColorIndex = FaceIndex(target.Number);
        mergingSfx.Play();
        // Scored before the animation: its end may already run the next merge of the chain.
        gameState.Score += target.Number;
        Presenter.PlayMerge(target, () =>
        {
            if (Random.NextDouble() < coinProbability)
            {
                Progress.AddCoins(1);
                Presenter.ShowCoin(target);
            }
            onDone();
        });
    }

    /// <summary>
    /// Drops the announced bricks, one after the other, onto random empty cells (each may complete a
    /// group and merge), announces a new set, saves, and then runs <paramref name="onComplete"/>.
    /// </summary>
    public void SpawnNewBricks(Action? onComplete)
    {
        isAnimating = true;
        _spawning = true;
        var numbers = new int[nextBricks.Length];
        for (var i = 0; i < nextBricks.Length; i++)
        {
            numbers[i] = nextBricks[i].Number;
            Destroy(nextBricks[i].GameObject);
        }
        SpawnNextBricks();
        DropNext(numbers, 0, onComplete);
    }

    private void DropNext(int[] numbers, int index, Action? onComplete)
    {
        var empty = EmptyCells();
        if (empty.Count == 0 || index >= numbers.Length)
        {
            _spawning = false;
            isAnimating = _over;
            SaveGame();
            onComplete?.Invoke();
            return;
        }
        var cell = empty[Random.Next(empty.Count)];
        var brick = Spawn(cell, numbers[index]);
        landingSfx.Play();
        Presenter.Land(brick, () => Merge([cell], continuous: true, () => DropNext(numbers, index + 1, onComplete)));
    }

    /// <summary>With no empty cell left the game is over: every tap is ignored from then on.</summary>
    public void CheckGameOver()
    {
        if (EmptyCells().Count > 0) return;
        isAnimating = true;
        _over = true;
        if (currentBrick is not null) Presenter.StopBlink(currentBrick);
        currentBrick = null;
        gameState.SetField([]);
        Progress.SetGameState(GameId, gameState);
        var bricks = new List<NumberedBrick?>(Width * Height);
        for (var x = 0; x < Width; x++)
            for (var y = 0; y < Height; y++) bricks.Add(field[x, y]);
        Presenter.ShowGameOver(bricks);
        OnGameOver();
    }

    /// <summary>Writes the grid into the game state (field[x·H + y], 0 for empty) and stores it under the game id.</summary>
    public void SaveGame()
    {
        var numbers = new int[Width * Height];
        for (var x = 0; x < Width; x++)
            for (var y = 0; y < Height; y++) numbers[x * Height + y] = field[x, y]?.Number ?? 0;
        gameState.SetField(numbers);
        Progress.SetGameState(GameId, gameState);
    }

    /// <summary>The empty cells, x outer and y inner.</summary>
    public List<Vector2Int> EmptyCells()
    {
        var cells = new List<Vector2Int>();
        for (var x = 0; x < Width; x++)
            for (var y = 0; y < Height; y++)
                if (field[x, y] is null) cells.Add(new Vector2Int(x, y));
        return cells;
    }

    /// <summary>The connected cells around <paramref name="cell"/> holding its brick's number.</summary>
    public List<Vector2Int> AreaOf(Vector2Int cell)
    {
        var number = Get(cell)?.Number ?? 0;
        return WaveAlgorithm.GetArea(field, cell, _adjacent, b => b is not null && b.Number == number);
    }

    private Vector2Int? CellOf(NumberedBrick brick)
    {
        for (var x = 0; x < Width; x++)
            for (var y = 0; y < Height; y++)
                if (field[x, y] == brick) return new Vector2Int(x, y);
        return null;
    }

    private NumberedBrick MakeBrick(RectTransform parent, int number)
    {
        if (brickTemplate is null) throw new InvalidOperationException("The board has no brick template.");
        var brick = Instantiate(brickTemplate, parent);
        brick.RectTransform.SetAnchors(Vector2.Zero);
        brick.Number = number;
        brick.ColorIndex = FaceIndex(number);
        return brick;
    }

    private void LayEmptyCells()
    {
        if (emptyBrickTemplate is null || bricksContainer is null) return;
        for (var x = 0; x < bricksCount.x; x++)
            for (var y = 0; y < bricksCount.y; y++)
            {
                var cell = new Vector2Int(x, y);
                var empty = Instantiate(emptyBrickTemplate, bricksContainer);
                var rt = empty.Transform;
                rt.SetAnchors(Vector2.Zero);
                rt.AnchoredPosition = GetBrickPosition(new Vector2(x, y));
                empty.GameObject.Name = "Cell_" + x.ToString(System.Globalization.CultureInfo.InvariantCulture) + "_" + y.ToString(System.Globalization.CultureInfo.InvariantCulture);
                empty.PointerClick += _ => OnEmptyBrickClick(cell);
            }
    }
}
