using Zendu.Engine.Core;
using Zendu.Engine.Timing;
using Zendu.Game.Board.Rules;
using Zendu.Game.Session;

namespace Zendu.Game.Board.AutoPlay;

/// <summary>
/// Plays a session by itself, one tap at a time as a player would, through the bricks' own clicks.
/// Each frame it first answers what stops the run (<see cref="IAutoPlayStop"/>), then, once the
/// last turn has reached its game-over test and <see cref="TapDelay"/> has passed, taps the board:
/// the selected brick again (which merges its group), or else where the tutorial's hand points while
/// the tutorial restricts taps, or else the first brick whose group can merge. It never taps a
/// covered brick, so while the tutorial covers everything it waits.
/// </summary>
public sealed class BoardAutoPlayer : Behaviour
{
    /// <summary>Seconds between taps, and from the end of a turn to the next tap.</summary>
    public const float TapDelay = GameController_Zendu.AutoClickDelay;

    /// <summary>Seconds a stop stays on screen before it is answered, so it can be seen.</summary>
    public const float AnswerDelay = 1f;

    /// <summary>The board to play; with none, the auto-player only answers stops.</summary>
    public GameController_Zendu? board;

    private readonly List<IAutoPlayStop> _stops = new();
    private IAutoPlayStop? _showing;
    private float _shownFor;
    private float _wait = TapDelay;

    /// <summary>Something that stops the run and that this auto-player is to answer.</summary>
    public void AddStop(IAutoPlayStop stop) => _stops.Add(stop);

    public void RemoveStop(IAutoPlayStop stop) => _stops.Remove(stop);

    protected override void Update()
    {
        var dt = Time.DeltaTime;
        if (AnswerStops(dt)) return;
        if (board is null || GlobalGameManager.state != GameRunState.PLAYING) return;
        if (board.IsTurnRunning)
        {
            _wait = TapDelay;
            return;
        }
        if ((_wait -= dt) > 0f) return;
        var brick = NextTap(board);
        if (brick is null) return;
        _wait = TapDelay;
        brick.OnPointerClick();
    }

    /// <summary>
    /// The brick the next tap goes to: the brick whose tap made the selection (a second tap merges
    /// its group); else, while the tutorial restricts taps, the brick its hand points at; else the
    /// first brick whose group can merge. None when that brick is covered or no move is left.
    /// </summary>
    public static NumberedBrick? NextTap(GameController_Zendu board)
    {
        NumberedBrick? brick;
        if (board.curSelect is { } selected && board.GetV2Int(selected) != GameController_Zendu.NotOnGrid) brick = selected;
        else if (board.GuideGate is null && board.Tutorial.isForceGuide) brick = board.Get(board.Tutorial.guidePos);
        else brick = board.FindAutoClickBrick();
        return brick is null || brick.Mask ? null : brick;
    }

    // True while a stop shows: it is answered once it has shown for AnswerDelay, and the board waits.
    private bool AnswerStops(float dt)
    {
        IAutoPlayStop? stop = null;
        for (var i = 0; i < _stops.Count && stop is null; i++)
            if (_stops[i].IsShowing) stop = _stops[i];
        if (stop is null)
        {
            _showing = null;
            return false;
        }
        if (!ReferenceEquals(stop, _showing))
        {
            _showing = stop;
            _shownFor = 0f;
        }
        _shownFor += dt;
        if (_shownFor < AnswerDelay) return true;
        _showing = null;
        _wait = TapDelay;
        stop.Answer();
        return true;
    }
}
