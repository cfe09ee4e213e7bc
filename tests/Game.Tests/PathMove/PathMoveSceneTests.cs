/*
 * Loads the real scene and checks that its cells, bricks, score panel and warning are wired to the
 * board. Open installs the content, loads the scene and lets it settle; the tests then click
 * components or call the board and advance time. Moves here take time, so a test steps the host
 * before it reads the final position. Find looks components up by their path in the scene, which
 * ties these tests to the object names.
 */
using Zendu.Content;
using Zendu.Content.Scenes;
using Zendu.Engine.Core;
using Zendu.Engine.Frame;
using Zendu.Engine.Math;
using Zendu.Engine.UI.Canvases;
using Zendu.Engine.UI.Texts;
using Zendu.Game.Board;
using Zendu.Game.PathMove;
using Zendu.Game.Tests.Board.LiveTurn;

namespace Zendu.Game.Tests.PathMove;

/// <summary>The "PathMove" scene loaded in a headless host with the shipped sprites and the animated presenter.</summary>
public class PathMoveSceneTests
{
    /// <summary>
    /// The asset folder and seed are set before Install and the scene load, so the scene is built
    /// from the shipped sprites with a repeatable opening.
    /// </summary>
    private static GameController Open(HeadlessHost host)
    {
        host.Assets.Directory = ShippedAssets.Directory;
        GameContent.Seed = 3;
        GameContent.Install();
        host.LoadFirstScene(PathMoveScene.SceneName);
        host.StepSeconds(0.5f);
        return EngineObject.FindObjectOfType<GameController>()!;
    }

    /// <summary>
    /// Throws when the object or its component is missing, so a renamed path is reported by name
    /// instead of as a null reference later.
    /// </summary>
    private static T Find<T>(string path) where T : class => GameObject.Find(path)?.GetComponent<T>() ?? throw new InvalidOperationException("Nothing at " + path);

    [Fact]
    public void The_scene_lays_25_clickable_cells_the_starting_bricks_and_three_announced_bricks_with_power_of_two_faces()
    {
        using var host = new HeadlessHost();
        var board = Open(host);

        Assert.Equal(PathMoveScene.BoardName, board.GameId);
        Assert.IsType<AnimatedPathMovePresenter>(board.Presenter);
        var container = board.bricksContainer!;
        var cells = 0;
        var bricks = new List<NumberedBrick>();
        for (var i = 0; i < container.ChildCount; i++)
        {
            // Cells and numbered bricks share one container. A NumberedBrick is also a Brick, so
            // it is tested for first; otherwise it could be counted as a cell.
            var child = container.GetChild(i).GameObject;
            if (child.GetComponent<NumberedBrick>() is { } b) bricks.Add(b);
            else if (child.GetComponent<Brick>() is not null) cells++;
        }
        Assert.Equal(25, cells);
        Assert.Equal([2, 4, 8, 16, 32], bricks.Select(b => b.Number).Order());
        Assert.All(bricks, b => Assert.Equal("path_brick_" + b.Number, b.sprite!.Sprite!.Name));
        Assert.Equal(3, board.nextBricks.Length);
        Assert.All(board.nextBricks, b => Assert.Same(board.nextBricksParent, b.Transform.Parent));
    }

    [Fact]
    public void A_click_on_an_empty_cell_sends_the_picked_brick_along_its_path_and_the_score_panel_follows()
    {
        using var host = new HeadlessHost();
        var board = Open(host);
        // A pick is refused while this flag is set, so it is cleared before the click.
        board.isAnimating = false;
        // The random opening may leave this corner empty, in which case a 2 is put there to have a
        // known brick to move.
        var brick = board.field[0, 0] ?? board.Spawn(new Vector2Int(0, 0), 2);
        var target = board.EmptyCells().Last(c => board.AreaOf(c).Count == 1 && c != new Vector2Int(0, 0));

        brick.OnPointerClick();
        EngineObject.FindObjectsOfType<Brick>().Single(b => b is not NumberedBrick && b.GameObject.Name == $"Cell_{target.x}_{target.y}").OnPointerClick();
        // The flag is up straight after the click because the brick is still travelling; three
        // seconds are enough for the turn to end.
        Assert.True(board.isAnimating);
        host.StepSeconds(3f);

        Assert.Same(brick, board.field[target.x, target.y]);
        Assert.Equal(board.GetBrickPosition(new System.Numerics.Vector2(target.x, target.y)), brick.RectTransform.AnchoredPosition);
        Assert.False(board.isAnimating);
        Assert.Equal(board.gameState.score.ToString(), Find<Text>("Canvas/ScorePanel/ScoreValue").Value);
    }

    /// <summary>
    /// Bricks added around the corner get different powers of two: 1 &lt;&lt; 6 = 64 at (0, 0), 1
    /// &lt;&lt; 7 = 128 at (1, 0) and 1 &lt;&lt; 8 = 256 at (0, 1). Opening bricks already on those
    /// cells stay.
    /// </summary>
    [Fact]
    public void NoPath_plays_the_warning_which_shows_and_then_hides_again()
    {
        using var host = new HeadlessHost();
        var board = Open(host);
        var warning = Find<NoPathWarning>("Canvas/" + PathMoveScene.WarningName);
        var group = warning.GetComponent<CanvasGroup>()!;
        Assert.Equal(0f, group.Alpha);

        // Wall the corner brick in and ask for a cell it cannot reach.
        foreach (var c in new[] { new Vector2Int(0, 0), new Vector2Int(0, 1), new Vector2Int(1, 0) })
            if (board.field[c.x, c.y] is null) board.Spawn(c, 1 << (c.x + 2 * c.y + 6));
        board.field[0, 0]!.OnPointerClick();
        // The three corner cells are taken by now, so whichever empty cell comes last lies outside
        // the wall.
        board.OnEmptyBrickClick(board.EmptyCells()[^1]);

        Assert.Equal(1, warning.plays);
        host.StepSeconds(0.5f);
        Assert.True(group.Alpha > 0.9f, $"alpha {group.Alpha}");
        // Half a second has already passed, so this step goes beyond the warning's length and the
        // fade must be over.
        host.StepSeconds(PathMoveScene.WarningLength);
        Assert.Equal(0f, group.Alpha);
        Assert.Null(board.currentBrick);
    }
}
