using System.Numerics;
using Zendu.Core.Timers;
using Zendu.Engine.Core;
using Zendu.Game.Board;
using Zendu.Game.Board.Presentation;
using Zendu.Game.Board.Rules;
using Zendu.UI.Widgets;
using Vector2Int = Zendu.Engine.Math.Vector2Int;

namespace Zendu.Game.PathMove;

/// <summary>
/// The live path-move board, drawn with the main board's pieces: bricks blink while picked, travel
/// cell by cell, merge in the main board's stages, pop with the merge burst, land, and grey out at
/// the end. The coin effect is shown at the brick for <see cref="CoinSeconds"/>.
/// </summary>
public sealed class AnimatedPathMovePresenter(BrickPlacement placement, Behaviour routineOwner, GameObject? coinVfx) : IPathMovePresenter
{
    public const float CoinSeconds = 1.5f;

    private readonly AnimatedBoardPresenter _board = new(placement, routineOwner);
    private int _coinShows;

    public void Blink(NumberedBrick brick) => brick.DoBlinkingAnimation();

    public void StopBlink(NumberedBrick brick) => brick.DoStopBlinking();

    public void Travel(NumberedBrick brick, IReadOnlyList<Vector2Int> path, Action onArrived)
    {
        var positions = new List<Vector2>(path.Count);
        for (var i = 0; i < path.Count; i++) positions.Add(placement.Position(path[i]));
        brick.DoLocalPath(positions, onArrived);
    }

    public void MoveIntoMerge(IReadOnlyList<GameController_Zendu.BrickPath> paths, Action onArrived) => _board.MoveIntoMerge(paths, onArrived);

    public void PlayMerge(NumberedBrick target, Action onComplete)
    {
        target.Transform.SetAsLastSibling();
        EffectManager.Instance?.PlayEffect(target.Transform.WorldPosition, target.ColorIndex);
        _board.PlayMergingAnimation(target, onComplete);
    }

    public void Land(NumberedBrick brick, Action onComplete) => brick.DoLandingAnimation(onComplete);

    public void ShowCoin(NumberedBrick brick)
    {
        if (coinVfx is null) return;
        coinVfx.Transform.WorldPosition = brick.Transform.WorldPosition;
        coinVfx.SetActive(false);
        coinVfx.SetActive(true);
        // Only the latest showing hides the effect.
        var show = ++_coinShows;
        Timer.Schedule(CoinSeconds, () =>
        {
            if (show == _coinShows && EngineObject.IsAlive(coinVfx)) coinVfx.SetActive(false);
        });
    }

    public void ShowGameOver(IReadOnlyList<NumberedBrick?> bricks) => _board.ShowGrayEffect(bricks, static () => { });
}
