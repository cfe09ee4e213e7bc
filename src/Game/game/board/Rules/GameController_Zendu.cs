using System.Numerics;
using Zendu.Core.Threading;
using Zendu.Core.Utils;
using Zendu.Data.Prefs;
using Zendu.Engine.Core;
using Zendu.Engine.Logging;
using Zendu.Engine.Timing;
using Zendu.Game.Board.Guide;
using Zendu.Game.Board.Presentation;
using Zendu.Game.Session;
using Zendu.Lang;
using Vector2Int = Zendu.Engine.Math.Vector2Int;

namespace Zendu.Game.Board.Rules;

/// <summary>
/// The merge board: the rules of a game from its start to the game-over test. Every step changes
/// the grid first and then hands its showing to <see cref="Presenter"/>, going on from the
/// presenter's completion. The rules themselves are those of <see cref="NumberGrid"/>, the ones the
/// simulator plays: each step reads the bricks' numbers into it, asks it, and applies its answer to
/// the bricks, so the live board and the simulator cannot drift apart. The tutorial is <see cref="Tutorial"/>, asked through the gate; the
/// first-11 dialog and the end of the run are reached through the hooks below. A turn belongs to
/// the game it started in: once another game has started, its remaining steps do nothing.
/// </summary>
public class GameController_Zendu : BaseGameController
{
    /// <summary>A brick travelling into a merge and the cells it steps through, ending at the target's cell.</summary>
#pragma warning disable IDE1006 // the system's own field names
    public sealed record BrickPath(NumberedBrick brick, List<Vector2Int> path)
    {
        public NumberedBrick brick { get; set; } = brick;
        public List<Vector2Int> path { get; set; } = path;
    }
#pragma warning restore IDE1006

    /// <summary>Cell to which <see cref="GetV2Int"/> answers for a brick that is not on the grid.</summary>
    public static readonly Vector2Int NotOnGrid = new(-1, -1);

    /// <summary>Source passed on when the board runs out of moves.</summary>
    public const string GameOverSource = "game";

    /// <summary>Seconds between a finished turn and the debug auto-play's next click.</summary>
    public const float AutoClickDelay = 0.3f;

    /// <summary>Invoked after a game starts and after every merge's score change.</summary>
    [NonSerialized] public Action? onUpdateState;

    /// <summary>The current selection, in area order; empty when nothing is selected.</summary>
    [NonSerialized] public List<NumberedBrick> selectBricks = new();

    /// <summary>The brick whose tap made the current selection.</summary>
    [NonSerialized] public NumberedBrick? curSelect;

    /// <summary>Set to 0 when a game starts.</summary>
    [NonSerialized] public int comboCounter;

    /// <summary>The guide text line; handed over by the game screen, shown by the tutorial.</summary>
    [NonSerialized] public LocalizedText? guideTxt;

    /// <summary>The pointing hand; handed over by the game screen.</summary>
    [NonSerialized] public RectTransform? hand;

    /// <summary>The dark overlay shown while taps are restricted; handed over by the game screen.</summary>
    [NonSerialized] public GameObject? mask;

    private IBoardPresenter? _presenter;
    private readonly Action<Brick> _onClick;
    // The numbers of the grid and scratch room for the rule steps; rebuilt when the grid's size changes.
    private NumberGrid? _numbers;
    private int[] _cellsA = [];
    private int[] _cellsB = [];
    // Raised by every new game; a turn's steps carry the number of the game they belong to.
    private int _game;
    // Merging taps of this game whose turn has not reached its game-over test yet.
    private int _turnsRunning;
    // Pools of a turn's steps and scratch lists, so a turn makes no garbage once they have grown.
    private readonly Stack<GameStep> _steps = new();
    private readonly Stack<MergeTurn> _turns = new();
    private readonly Stack<List<NumberedBrick>> _brickLists = new();
    private readonly Stack<List<Vector2Int>> _cellLists = new();
    // The debug auto-play's clicks waiting on the main-thread queue, reused so a turn played by itself queues its click without garbage.
    private readonly CallPool<NumberedBrick> _clicks;
    private readonly List<Vector2Int> _tapCell = new(1);
    private readonly List<Vector2Int> _selectArea = new();
    private readonly Action _afterTapMerge;
    private readonly Action _afterRefill;

    public GameController_Zendu()
    {
        _onClick = OnClick;
        _afterRefill = () =>
        {
            _turnsRunning--;
            CheckGameOver();
        };
        _afterTapMerge = () => SpawnNewBricks(_afterRefill);
        _clicks = new CallPool<NumberedBrick>(brick =>
        {
            if (IsAlive(this) && IsAlive(brick)) brick.OnPointerClick();
        });
        Tutorial = new BoardTutorial(this);
    }

    /// <summary>The fixed board of the first run (5 x 5), read as numbers[x * H + y].</summary>
    public static IReadOnlyList<int> FirstRunLayout => Rules.FirstRunLayout.Numbers;

    /// <summary>The source of every random number of the board; replace it to replay a game from a seed.</summary>
    public Random Random { get; set; } = new();

    /// <summary>The showing of the turn; by default nothing moves and every step completes at once.</summary>
    public IBoardPresenter Presenter
    {
        get => _presenter ??= new InstantBoardPresenter(BrickPlacement.Of(this));
        set => _presenter = value;
    }

    /// <summary>Where bricks come from and go to; with none, each brick is a new copy of the template, destroyed when done.</summary>
    public IBrickPool? BrickPool { get; set; }

    /// <summary>The first-run tutorial; the gate unless <see cref="GuideGate"/> replaces it.</summary>
    public BoardTutorial Tutorial { get; }

    /// <summary>Takes the tutorial's say over taps in place of <see cref="Tutorial"/>; none by default.</summary>
    public IGuideGate? GuideGate { get; set; }

    /// <summary>The dialog of a game's first 11; with none, the game goes on as its continue choice would.</summary>
    public ICompletedMergeDialog? CompletedMergeDialog { get; set; }

    /// <summary>Told when no move is left, after the end of the game has been shown.</summary>
    public IGameOverHandler? GameOverHandler { get; set; }

    private IGuideGate Gate => GuideGate ?? Tutorial;

    /// <summary>A merging tap's turn is still on its way to the game-over test (moving, falling, refilling, or waiting on a dialog).</summary>
    public bool IsTurnRunning => _turnsRunning > 0;

    /// <summary>Replays the board's randomness from <paramref name="seed"/>.</summary>
    public void SetSeed(int seed) => Random = new Random(seed);

    public NumberedBrick? Get(int x, int y) => field[x, y];

    public NumberedBrick? Get(Vector2Int v) => field[v.x, v.y];

    /// <summary>Stores a brick (or none) in a cell; a stored brick's <see cref="NumberedBrick.pos"/> becomes that cell.</summary>
    public void Set(int x, int y, NumberedBrick? brick)
    {
        field[x, y] = brick;
        if (brick is not null) brick.pos = new Vector2Int(x, y);
    }

    public void Set(Vector2Int v, NumberedBrick? brick) => Set(v.x, v.y, brick);

    /// <summary>The brick's cell if it is stored on the grid; <see cref="NotOnGrid"/> otherwise.</summary>
    public Vector2Int GetV2Int(NumberedBrick? brick)
    {
        if (brick is null) return NotOnGrid;
        for (var x = 0; x < Width; x++)
            for (var y = 0; y < Height; y++)
                if (ReferenceEquals(field[x, y], brick)) return brick.pos;
        return NotOnGrid;
    }

    /// <summary>Calls <paramref name="action"/> for every cell, x outer and y inner, with its brick or none.</summary>
    public void ForEach(Action<NumberedBrick?> action)
    {
        for (var x = 0; x < Width; x++)
            for (var y = 0; y < Height; y++)
                action(field[x, y]);
    }

    /// <summary>The connected group of bricks carrying <paramref name="target"/>'s number; empty when it is off the grid.</summary>
    public List<Vector2Int> GetWaveAlgorithm(NumberedBrick target)
    {
        var result = new List<Vector2Int>();
        FillArea(target, result);
        return result;
    }

    // The group of target's number into result (emptied first); nothing when it is off the grid.
    private void FillArea(NumberedBrick target, List<Vector2Int> result)
    {
        result.Clear();
        var start = GetV2Int(target);
        if (start == NotOnGrid) return;
        var numbers = ReadNumbers();
        var count = numbers.Area(numbers.IndexOf(start.x, start.y), target.Number, _cellsA);
        for (var i = 0; i < count; i++) result.Add(numbers.CellOf(_cellsA[i]));
    }

    /// <summary>Calls <paramref name="action"/> with every brick of <paramref name="target"/>'s group, in area order.</summary>
    public void MathcForEach(NumberedBrick target, Action<NumberedBrick> action)
    {
        foreach (var cell in GetWaveAlgorithm(target))
            action(field[cell.x, cell.y]!);
    }

    /// <summary>Starts a new game: a random board, or the first-run layout while the tutorial is not finished.</summary>
    public void StartGame()
    {
        // Whatever is still running of the last game's turns belongs to that game.
        _game++;
        _turnsRunning = 0;
        Presenter.Reset();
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
            LoadGame(Rules.FirstRunLayout.Numbers);
            Tutorial.guideStep = 0;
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

    /// <summary>Fills the whole grid with random bricks, column by column.</summary>
    public void SpawnStartingBricks()
    {
        // Drawn in the same order as the bricks are spawned, each draw seeing the ones before it.
        var numbers = ReadNumbers();
        numbers.FillRandom(Random);
        var order = 0;
        for (var x = 0; x < Width; x++)
            for (var y = 0; y < Height; y++)
            {
                var brick = Spawn(new Vector2Int(x, y), numbers[x, y]);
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
        rt.SetAnchors(Vector2.Zero);
        rt.AnchoredPosition = GetBrickPosition(new Vector2(coords.x, coords.y));
        brick.Number = number;
        brick.ColorIndex = number - 1;
        Set(coords, brick);
        brick.PointerClick += _onClick;
        brick.Mask = Gate.CoversNewBricks;
        return brick;
    }

    /// <summary>A new brick's number: 1 … u − 1, where u is the largest number on the board clamped to 4 … 6.</summary>
    public int GetRandomNumber() => ReadNumbers().DrawNumber(Random);

    public int GetColorIndex(int number) => number - 1;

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
                _turnsRunning++;
                _tapCell.Clear();
                _tapCell.Add(tapped.pos);
                Merge(_tapCell, false, _afterTapMerge);
                return;
            }
        }
        if (Select(tapped) && LocalGlobalSetting.IS_DEBUG_AUTO_RUNTIME) OnClick(tapped);
    }

    /// <summary>Every selected brick returns to its normal look and the selection is emptied.</summary>
    public void ClearSelection()
    {
        for (var i = 0; i < selectBricks.Count; i++) Presenter.ShowUnselected(selectBricks[i]);
        selectBricks.Clear();
        curSelect = null;
    }

    /// <summary>
    /// Merges the group at the first listed cell into the brick there: the others travel along
    /// paths inside the group and leave, the target rises by one and its new number is scored.
    /// Then the 11 milestone and gravity run, and <paramref name="onComplete"/> follows. With no
    /// group to merge it completes at once. <paramref name="continuous"/> does not change these rules.
    /// </summary>
    public void Merge(List<Vector2Int> toMerge, bool continuous, Action onComplete)
    {
        var target = toMerge.Count > 0 ? Get(toMerge[0]) : null;
        if (target is null)
        {
            onComplete();
            return;
        }
        var v = toMerge[0];
        var numbers = ReadNumbers();
        var vi = numbers.IndexOf(v.x, v.y);
        // Scratch cells: the area is only read here, before the presenter takes over the turn.
        var area = _cellsA;
        var count = numbers.Area(vi, target.Number, area);
        if (count < 2)
        {
            onComplete();
            return;
        }

        // The area starts with the target; every other brick walks to it inside the group.
        var turn = MergeTurn.Rent(_turns, this, target, onComplete);
        for (var i = 1; i < count; i++)
        {
            var length = numbers.Path(area[i], vi, target.Number, _cellsB);
            var path = turn.AddPath(Get(numbers.CellOf(area[i]))!);
            for (var k = 1; k < length; k++) path.Add(numbers.CellOf(_cellsB[k]));
        }
        for (var i = 1; i < count; i++) Set(numbers.CellOf(area[i]), null);
        // Then the target rises and scores, the 11 milestone and gravity run, and onComplete follows.
        AnimateMerge(turn.Paths, turn.Arrived);
    }

    /// <summary>
    /// Moves the bricks of a merge along their paths (the presenter's staged movement), then lets
    /// every brick of the list go and runs <paramref name="onComplete"/>. The paths are used up.
    /// </summary>
    public void AnimateMerge(IReadOnlyList<BrickPath> brickPaths, Action onComplete)
        => Presenter.MoveIntoMerge(brickPaths, GameStep.Rent(_steps, this, _game).Discarding(brickPaths).Then(onComplete).Run);

    /// <summary>
    /// The 11 milestone: the first brick of 11 or more leaves the board. The first one of a game
    /// opens the completed-merge dialog first and waits for its continue choice.
    /// </summary>
    public void CheckMergeBrick11(Action onComplete)
    {
        var at = ReadNumbers().FirstMilestone();
        var brick = at < 0 ? null : BrickAt(at);
        if (brick is null)
        {
            onComplete();
            return;
        }
        if (GameData.HasFirshMerge11)
        {
            ShowBrick11Effect(brick, onComplete);
            return;
        }
        GameData.HasFirshMerge11 = true;
        OpenCompletedMerge(brick, onComplete);
    }

    // Kept apart so the closure over the brick is made only when the dialog opens: a closure in
    // the method above would be made at its entry, at every merge.
    private void OpenCompletedMerge(NumberedBrick brick, Action onComplete)
    {
        var onContinue = Step(() => ShowBrick11Effect(brick, onComplete));
        if (CompletedMergeDialog is null) onContinue();
        else CompletedMergeDialog.Open(onContinue);
    }

    /// <summary>Takes the brick off the grid at once, lets it vanish, then lets it go and completes.</summary>
    public void ShowBrick11Effect(NumberedBrick brick, Action onComplete)
    {
        var cell = GetV2Int(brick);
        if (cell != NotOnGrid) Set(cell, null);
        Presenter.Vanish(brick, GameStep.Rent(_steps, this, _game).Discarding(brick).Then(onComplete).Run);
    }

    /// <summary>
    /// Gravity: every brick drops onto the highest filled cell below it (or the floor); columns end
    /// compacted at the bottom in their old order. <paramref name="onComplete"/> receives the cells
    /// bricks fell into, at once when nothing moved, else when the fall is over.
    /// </summary>
    public void Normalize(Action<List<Vector2Int>> onComplete) => Normalize(onComplete, lendCells: false);

    /// <summary>
    /// <see cref="Normalize(Action{List{Vector2Int}})"/>; with <paramref name="lendCells"/> the list
    /// is only lent to <paramref name="onComplete"/> and reused once it returns.
    /// </summary>
    internal void Normalize(Action<List<Vector2Int>> onComplete, bool lendCells)
    {
        var moved = lendCells ? RentCells() : new List<Vector2Int>();
        var fallen = RentBricks();
        var numbers = ReadNumbers();
        var moves = numbers.Gravity(_cellsA, _cellsB);
        // The moves come in scan order, each from a filled cell to an empty one: replayed in that order on the bricks.
        for (var i = 0; i < moves; i++)
        {
            var from = numbers.CellOf(_cellsA[i]);
            var to = numbers.CellOf(_cellsB[i]);
            var brick = Get(from)!;
            Set(from, null);
            Set(to, brick);
            moved.Add(to);
            fallen.Add(brick);
        }
        if (fallen.Count == 0)
        {
            ReturnBricks(fallen);
            onComplete(moved);
            if (lendCells) ReturnCells(moved);
            return;
        }
        Presenter.Fall(fallen, GameStep.Rent(_steps, this, _game).Then(onComplete, moved, lendCells).Run);
        // The presenter keeps no hold on the list once the fall has started.
        ReturnBricks(fallen);
    }

    /// <summary>
    /// Refill: every empty cell, bottom row first, gets a new random brick. All new bricks start the
    /// same distance above their cells, so the lowest one starts just above the board and the block
    /// drops in as one piece. Completes at once when no cell was empty.
    /// </summary>
    public void SpawnNewBricks(Action onComplete)
    {
        var spawned = RentBricks();
        var numbers = ReadNumbers();
        // Every draw is made, y outer and x inner, before the bricks are spawned in that same order.
        var count = numbers.Refill(Random, _cellsA, out var lowest);
        for (var i = 0; i < count; i++)
        {
            var cell = numbers.CellOf(_cellsA[i]);
            var brick = Spawn(cell, numbers[_cellsA[i]]);
            brick.RectTransform.AnchoredPosition = GetBrickPosition(new Vector2(cell.x, cell.y + Height - lowest));
            spawned.Add(brick);
        }
        if (spawned.Count == 0)
        {
            ReturnBricks(spawned);
            onComplete();
            return;
        }
        Presenter.DropIn(spawned, Step(onComplete));
        ReturnBricks(spawned);
    }

    /// <summary>
    /// The game-over test: the game is over when no two orthogonal neighbours carry the same number.
    /// Every cell is visited. With a move left the debug auto-play may tap; without one the end is
    /// shown and the board is handed over. Returns whether the game is over.
    /// </summary>
    public bool CheckGameOver()
    {
        if (!ReadNumbers().NoMoveLeft())
        {
            TryAutoClick();
            return false;
        }
        Presenter.ShowGameOver(InScanOrder(), Step(() =>
        {
            if (GameOverHandler is null) Log.Warning("Board has no move left and nothing takes over the end of the run.");
            else GameOverHandler.GameOver(GameOverSource);
        }));
        return true;
    }

    /// <summary>Greys the board one brick per frame, x outer and y inner, then runs <paramref name="onComplete"/>, unless a new game has started by then.</summary>
    public void ShowGrayEffect(Action onComplete) => Presenter.ShowGrayEffect(InScanOrder(), Step(onComplete));

    /// <summary>Shows the combo banner for a group of <paramref name="count"/>, replacing one that is showing.</summary>
    public void ComboAction(int count) => Presenter.ShowCombo(count);

    /// <summary>Hides the combo banner.</summary>
    public void ComboActionComplete() => Presenter.HideCombo();

    /// <summary>Raises the combo counter; from the second call on, shows the banner for it.</summary>
    public void AddCombo()
    {
        comboCounter++;
        if (comboCounter >= 2) ComboAction(comboCounter);
    }

    /// <summary>The debug auto-play's choice: the first brick, x outer and y inner, whose group has two or more bricks.</summary>
    public NumberedBrick? FindAutoClickBrick()
    {
        var at = ReadNumbers().FirstMergeable();
        return at < 0 ? null : BrickAt(at);
    }

    /// <summary>
    /// Debug auto-play: when switched on, a click on the first brick whose group can merge is
    /// queued for <see cref="AutoClickDelay"/> seconds from now; with the repeated tap of a new
    /// selection this plays the game by itself.
    /// </summary>
    public void TryAutoClick()
    {
        if (!LocalGlobalSetting.IS_DEBUG_AUTO_RUNTIME) return;
        var brick = FindAutoClickBrick();
        if (brick is not null) QueueClick(brick);
    }

    // The main-thread queue does not know the board, so a click that comes due after the board,
    // the brick or the game is gone is dropped.
    private void QueueClick(NumberedBrick brick)
        => Loom.QueueOnMainThread(Step(_clicks.Rent(brick)), AutoClickDelay);

    /// <summary>The tutorial gate: false refuses the tap. Asked with no brick when a tutorial game starts.</summary>
    public bool CheckGuide(NumberedBrick? brick) => Gate.CheckGuide(brick);

    /// <summary>Shows the hand at <paramref name="cell"/> (covering every brick outside its group) or hides it.</summary>
    public void SetHand(bool show, Vector2Int cell) => Tutorial.SetHand(show, cell);

    /// <summary>Shows or hides the overlay and covers bricks: all of them, or all outside <paramref name="brick"/>'s group.</summary>
    public void SetMask(NumberedBrick? brick, bool show) => Tutorial.SetMask(brick, show);

    /// <summary>Anchors <paramref name="rect"/> at the board's bottom-left corner and places it on <paramref name="cell"/>.</summary>
    public void SetBrickPos(Vector2Int cell, RectTransform rect) => Tutorial.SetBrickPos(cell, rect);

    /// <summary>Shows a guide text, for a limited time followed by <paramref name="callback"/> when <paramref name="duration"/> is positive.</summary>
    public void SetGuideText(string text, float duration, Action? callback) => Tutorial.SetGuideText(text, duration, callback);

    /// <summary>Cancels the running guide timer, running its end now.</summary>
    public void StopGuideText() => Tutorial.StopGuideText();

    /// <summary>Ends the tutorial.</summary>
    public void CompleteGuide() => Tutorial.CompleteGuide();

    /// <summary>Selects <paramref name="brick"/>'s group when it has two or more bricks.</summary>
    private bool Select(NumberedBrick brick)
    {
        // Scratch cells: the presenter reads them while it shows the selection and keeps none.
        var area = _selectArea;
        FillArea(brick, area);
        if (area.Count < 2) return false;
        curSelect = brick;
        for (var i = 0; i < area.Count; i++) selectBricks.Add(Get(area[i])!);
        Presenter.ShowSelection(selectBricks, area);
        return true;
    }

    /// <summary>
    /// The numbers of the grid as it stands. The bricks stay the truth (tests and the tutorial may
    /// write the grid directly), so every rule step reads them afresh: 25 reads, no allocation.
    /// </summary>
    private NumberGrid ReadNumbers()
    {
        if (_numbers is null || _numbers.Width != Width || _numbers.Height != Height)
        {
            _numbers = new NumberGrid(Width, Height, GetAdjacentCoords);
            _cellsA = new int[_numbers.Count];
            _cellsB = new int[_numbers.Count];
        }
        _numbers.Read(field);
        return _numbers;
    }

    private NumberedBrick? BrickAt(int index)
    {
        var cell = _numbers!.CellOf(index);
        return field[cell.x, cell.y];
    }

    /// <summary>The bricks in the order the board greys out: x outer, y inner, none for an empty cell.</summary>
    private NumberedBrick?[] InScanOrder()
    {
        var result = new NumberedBrick?[field.Length];
        var i = 0;
        for (var x = 0; x < Width; x++)
            for (var y = 0; y < Height; y++)
                result[i++] = field[x, y];
        return result;
    }

    /// <summary>A brick the board has finished with: unwired, then given back to the pool or destroyed.</summary>
    internal void Discard(NumberedBrick brick)
    {
        brick.PointerClick -= _onClick;
        if (BrickPool is null) Destroy(brick.GameObject);
        else BrickPool.Return(brick);
    }

    /// <summary>The number of the game being played; raised by every new game.</summary>
    internal int Game => _game;

    /// <summary>
    /// <paramref name="next"/> as a step of the current game's turn: run after another game has
    /// started, it does nothing. Every completion the board hands out goes through here.
    /// </summary>
    internal Action Step(Action next) => GameStep.Rent(_steps, this, _game).Then(next).Run;

    internal void ReturnCells(List<Vector2Int> cells)
    {
        cells.Clear();
        _cellLists.Push(cells);
    }

    private List<Vector2Int> RentCells() => _cellLists.Count > 0 ? _cellLists.Pop() : new List<Vector2Int>();

    private List<NumberedBrick> RentBricks() => _brickLists.Count > 0 ? _brickLists.Pop() : new List<NumberedBrick>();

    private void ReturnBricks(List<NumberedBrick> bricks)
    {
        bricks.Clear();
        _brickLists.Push(bricks);
    }
}
