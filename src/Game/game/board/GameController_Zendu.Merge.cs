using Zendu.Engine.Math;
using Zendu.Game.Session;

namespace Zendu.Game.Board;

public partial class GameController_Zendu
{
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
        // A scratch list: the area is only read here, before the presenter takes over the turn.
        var area = _scratchArea;
        AreaOfNumber(v, target.Number, area);
        if (area.Count < 2)
        {
            onComplete();
            return;
        }

        var paths = new List<BrickPath>(area.Count - 1);
        for (var i = 0; i < area.Count; i++)
        {
            var c = area[i];
            if (c == v) continue;
            _sameNumber.number = target.Number;
            var path = WaveAlgorithm.GetPath(field, c, v, _adjacent, _sameNumber.Test);
            path.RemoveAt(0);
            paths.Add(new BrickPath(Get(c)!, path));
        }
        for (var i = 0; i < area.Count; i++)
            if (area[i] != v) Set(area[i], null);

        Presenter.MoveIntoMerge(paths, () =>
        {
            for (var i = 0; i < paths.Count; i++) Discard(paths[i].brick);
            target.Number += 1;
            target.ColorIndex = target.Number - 1;
            Presenter.PlayMergeFeedback(target, paths.Count + 1);
            GlobalGameManager.CurScore += target.Number;
            onUpdateState?.Invoke();
            Presenter.PlayMergingAnimation(target, () => CheckMergeBrick11(() => Normalize(_ => onComplete())));
        });
    }

    /// <summary>
    /// The 11 milestone: the first brick of 11 or more leaves the board. The first one of a game
    /// opens the completed-merge dialog first and waits for its continue choice.
    /// </summary>
    public void CheckMergeBrick11(Action onComplete)
    {
        var brick = FindBrick11();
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
        var onContinue = () => ShowBrick11Effect(brick, onComplete);
        if (CompletedMergeDialog is null) onContinue();
        else CompletedMergeDialog.Open(onContinue);
    }

    /// <summary>Takes the brick off the grid at once, lets it vanish, then destroys it and completes.</summary>
    public void ShowBrick11Effect(NumberedBrick brick, Action onComplete)
    {
        var cell = GetV2Int(brick);
        if (cell != NotOnGrid) Set(cell, null);
        Presenter.Vanish(brick, () =>
        {
            Discard(brick);
            onComplete();
        });
    }

    private NumberedBrick? FindBrick11()
    {
        for (var x = 0; x < Width; x++)
            for (var y = 0; y < Height; y++)
            {
                var b = field[x, y];
                if (b is not null && b.Number >= 11) return b;
            }
        return null;
    }
}
