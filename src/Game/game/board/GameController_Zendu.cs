using Zendu.Engine.Math;

namespace Zendu.Game.Board;

/// <summary>
/// The merge board: the rules of a game from its start to the game-over test. Every step changes
/// the grid first and then hands its movement to <see cref="Presenter"/>, going on from the
/// presenter's completion; calls into parts of the game that live elsewhere (tutorial, the
/// first-11 dialog, the end of the run) go through the hooks below.
/// </summary>
public partial class GameController_Zendu : BaseGameController
{
    /// <summary>Invoked after a game starts and after every merge's score change.</summary>
    [NonSerialized] public Action? onUpdateState;

    /// <summary>The current selection, in area order; empty when nothing is selected.</summary>
    [NonSerialized] public List<NumberedBrick> selectBricks = new();

    /// <summary>The brick whose tap made the current selection.</summary>
    [NonSerialized] public NumberedBrick? curSelect;

    /// <summary>Set to 0 when a game starts.</summary>
    [NonSerialized] public int comboCounter;

    /// <summary>Taps are restricted by the tutorial; also the cover given to every new brick.</summary>
    [NonSerialized] public bool isForceGuide;

    /// <summary>The tutorial's next step; set to 0 when a game starts on the first-run layout.</summary>
    [NonSerialized] public int guideStep;

    private IBoardPresenter? _presenter;
    private readonly Action<Brick> _onClick;
    private readonly Func<Vector2Int, CellNeighbours> _adjacent;
    private readonly SameNumber _sameNumber = new();
    private readonly List<Vector2Int> _scratchArea = new();

    public GameController_Zendu()
    {
        _onClick = OnClick;
        _adjacent = GetAdjacentCoords;
    }

    /// <summary>The source of every random number of the board; replace it to replay a game from a seed.</summary>
    public Random Random { get; set; } = new();

    /// <summary>The animated side of the turn; by default nothing moves and every step completes at once.</summary>
    public IBoardPresenter Presenter
    {
        get => _presenter ??= new InstantBoardPresenter(this);
        set => _presenter = value;
    }

    /// <summary>Where bricks come from and go to; with none, each brick is a new copy of the template, destroyed when done.</summary>
    public IBrickPool? BrickPool { get; set; }

    /// <summary>Takes the tutorial's say over taps in place of the built-in steps (<see cref="CheckGuide"/>); none by default.</summary>
    public IGuideGate? GuideGate { get; set; }

    /// <summary>The dialog of a game's first 11; with none, the game goes on as its continue choice would.</summary>
    public ICompletedMergeDialog? CompletedMergeDialog { get; set; }

    /// <summary>Told when no move is left, after the end of the game has been shown.</summary>
    public IGameOverHandler? GameOverHandler { get; set; }

    /// <summary>The cached neighbour function handed to the searches.</summary>
    public Func<Vector2Int, CellNeighbours> Adjacent => _adjacent;

    /// <summary>Replays the board's randomness from <paramref name="seed"/>.</summary>
    public void SetSeed(int seed) => Random = new Random(seed);

    /// <summary>The area test "holds a brick of this number", reused so searches allocate no closure.</summary>
    private sealed class SameNumber
    {
        public int number;
        public readonly Func<NumberedBrick?, bool> Test;

        public SameNumber() => Test = b => b is not null && b.Number == number;
    }
}
