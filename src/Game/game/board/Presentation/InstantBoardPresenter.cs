using Zendu.Engine.Math;
using Zendu.Game.Board.Rules;

namespace Zendu.Game.Board.Presentation;

/// <summary>
/// No presentation: bricks jump straight to their places, selection swaps the face pictures, and
/// every completion runs at once, so a whole turn runs inside the tap. Used headless and as the
/// default until an animated presenter is installed.
/// </summary>
public sealed class InstantBoardPresenter(BrickPlacement placement) : IBoardPresenter
{
    public void Reset() { }

    public void PlayEntry(NumberedBrick brick, int order) { }

    public void ShowSelection(IReadOnlyList<NumberedBrick> bricks, IReadOnlyList<Vector2Int> area)
    {
        for (var i = 0; i < bricks.Count; i++) bricks[i].PlaySelect();
    }

    public void ShowUnselected(NumberedBrick brick) => brick.PlayNoSelect();

    public void MoveIntoMerge(IReadOnlyList<GameController_Zendu.BrickPath> paths, Action onArrived)
    {
        for (var i = 0; i < paths.Count; i++)
        {
            var p = paths[i];
            if (p.path.Count > 0) p.brick.RectTransform.AnchoredPosition = placement.Position(p.path[^1]);
        }
        onArrived();
    }

    public void PlayMergeFeedback(NumberedBrick target, int groupSize) { }

    public void ShowCombo(int count) { }

    public void HideCombo() { }

    public void PlayMergingAnimation(NumberedBrick target, Action onComplete) => onComplete();

    public void Vanish(NumberedBrick brick, Action onComplete) => onComplete();

    public void Fall(IReadOnlyList<NumberedBrick> bricks, Action onComplete) => Place(bricks, onComplete);

    public void DropIn(IReadOnlyList<NumberedBrick> bricks, Action onComplete) => Place(bricks, onComplete);

    public void ShowGrayEffect(IReadOnlyList<NumberedBrick?> bricks, Action onComplete) => onComplete();

    public void ShowGameOver(IReadOnlyList<NumberedBrick?> bricks, Action onComplete) => onComplete();

    private void Place(IReadOnlyList<NumberedBrick> bricks, Action onComplete)
    {
        for (var i = 0; i < bricks.Count; i++)
            bricks[i].RectTransform.AnchoredPosition = placement.Position(bricks[i].pos);
        onComplete();
    }
}
