using System.Collections;
using System.Numerics;
using Zendu.Data.Prefs;
using Zendu.Engine.Math;

namespace Zendu.Game.Board;

public partial class GameController_Zendu
{
    // Longest remaining path first; paths of equal length keep no particular order.
    private static readonly Comparison<BrickPath> s_longestFirst = static (a, b) => b.path.Count.CompareTo(a.path.Count);

    /// <summary>
    /// Moves the bricks of a merge in stages, one cell per stage: in each stage every brick whose
    /// remaining path is the longest steps to its next cell, so bricks further away start first and
    /// all arrive together in the last stage. Then <paramref name="onComplete"/> runs, and the
    /// caller gives the bricks back. The paths are used up as the bricks move.
    /// </summary>
    public void AnimateMerge(IReadOnlyList<BrickPath> brickPaths, Action onComplete)
    {
        var paths = new List<BrickPath>(brickPaths);
        RunMergeStage(paths, onComplete);
    }

    private void RunMergeStage(List<BrickPath> paths, Action onComplete)
    {
        paths.Sort(s_longestFirst);
        var longest = paths.Count > 0 ? paths[0].path.Count : 0;
        if (longest == 0)
        {
            onComplete();
            return;
        }
        var moving = 0;
        Action arrived = () =>
        {
            if (--moving == 0) RunMergeStage(paths, onComplete);
        };
        for (var i = 0; i < paths.Count && paths[i].path.Count == longest; i++)
        {
            var p = paths[i];
            var cell = p.path[0];
            p.path.RemoveAt(0);
            moving++;
            p.brick.DoLocalMove(GetBrickPosition(new Vector2(cell.x, cell.y)), arrived);
        }
    }

    /// <summary>
    /// Greys the board one brick per frame, x outer and y inner, each at the end of its frame, then
    /// runs <paramref name="onComplete"/>. A new game started meanwhile ends the grey-out without it.
    /// </summary>
    public void ShowGrayEffect(Action onComplete) => StartCoroutine(GrayOut(onComplete));

    private IEnumerator GrayOut(Action onComplete)
    {
        var grid = field;
        for (var x = 0; x < grid.GetLength(0); x++)
            for (var y = 0; y < grid.GetLength(1); y++)
            {
                yield return LocalGlobalSetting.Wait1FPS;
                if (!ReferenceEquals(grid, field)) yield break;
                grid[x, y]?.SetGray(true);
            }
        onComplete();
    }
}
