/*
 * Exercises the path-move rules without a scene: the opening, reachability, merging, dropping,
 * scoring, game over and saving. Most tests load a drawn board into a PathMoveFixture, make one
 * move and read the result at once, since the fixture's presenter finishes instantly. The
 * announced bricks are usually 64, 128 and 256, values that match nothing on the board or one
 * another, so they cannot merge by accident and show whether a drop took place. Coordinates are
 * (x, y) with y 0 at the bottom, while the drawn rows run from the top down.
 */
using Zendu.Engine.Math;
using Zendu.Engine.Storage;
using Zendu.Game.PathMove;

namespace Zendu.Game.Tests.PathMove;

public class PathMoveRulesTests
{
    [Fact]
    public void A_game_starts_with_2_4_8_16_32_on_distinct_cells_three_announced_bricks_and_a_zero_score()
    {
        using var f = new PathMoveFixture();
        // The cells are random, so the numbers are gathered from the whole field and sorted.
        // Finding five bricks in the field also proves that no two share a cell.
        var numbers = new List<int>();
        foreach (var brick in f.Board.field)
            if (brick is not null) numbers.Add(brick.Number);
        numbers.Sort();
        Assert.Equal([2, 4, 8, 16, 32], numbers);
        Assert.Equal(3, f.Board.nextBricks.Length);
        Assert.All(f.Board.nextBricks, b => Assert.Contains(b.Number, new[] { 1, 2, 4, 8 }));
        Assert.Equal((0, 0, PathMoveFixture.GameId), (f.Board.gameState.score, f.Board.gameState.topScore, f.Progress.currentGameId));
        // The board and the record hold the same state object, so a score change on the board is
        // visible in the record without copying.
        Assert.Same(f.Board.gameState, f.Progress.GetGameState(PathMoveFixture.GameId));
    }

    [Fact]
    public void A_stored_top_score_survives_the_start_and_a_negative_one_is_raised_to_zero()
    {
        // This host exists so that Save has preferences to write to. It is disposed before the
        // fixtures create theirs; the record itself travels on as JSON.
        using var host = new Zendu.Engine.Frame.HeadlessHost();
        var progress = new UserProgress();
        progress.gameStates["A"] = new GameState { score = 50, topScore = 120 };
        progress.gameStates["B"] = new GameState { score = 3, topScore = -7 };
        progress.Save();
        host.Dispose();

        foreach (var (id, top) in new[] { ("A", 120), ("B", 0) })
        {
            using var f = new PathMoveFixture();
            f.Board.Progress = UserProgress.FromJson(progress.ToJson());
            // The fixture has already started a game under its own name. Renaming the object makes
            // StartGame look up the stored state for that id, so the score returns to 0 while the
            // top score stays 120 for A and rises from -7 to 0 for B.
            f.Board.GameObject.Name = id;
            f.Board.StartGame();
            Assert.Equal((0, top), (f.Board.gameState.score, f.Board.gameState.topScore));
        }
    }

    /// <summary>
    /// Steps go sideways or up and down, not diagonally. In the second board the 8 at (0, 0) is
    /// shut in by the 4s at (1, 0) and (0, 1), although (1, 1) is empty. In the third, the mover is
    /// free but the ring around (2, 2) has no gap.
    /// </summary>
    public static TheoryData<string[], int, int, int, int> Enclosed => new()
    {
        // A brick walled in on all four sides.
        { [". . . . .", ". 1 2 1 .", ". 2 8 2 .", ". 1 2 1 .", ". . . . ."], 2, 2, 0, 0 },
        // A corner brick with both neighbours taken.
        { [". . . . .", ". . . . .", ". . . . .", "4 . . . .", "8 4 . . ."], 0, 0, 4, 4 },
        // A free brick whose target lies inside a closed ring.
        { [". . . . .", ". 1 2 1 .", ". 2 . 2 .", ". 1 2 1 .", "8 . . . ."], 0, 0, 2, 2 },
    };

    [Theory]
    [MemberData(nameof(Enclosed))]
    public void A_brick_that_cannot_reach_the_cell_stays_raises_NoPath_and_is_no_longer_picked(string[] rows, int x, int y, int tx, int ty)
    {
        using var f = new PathMoveFixture();
        f.Load(rows, 64, 128, 256);
        var picked = f.At(x, y);

        f.Move(x, y, tx, ty);

        Assert.Equal(1, f.NoPaths);
        Assert.Equal(rows, f.Rows());
        Assert.Null(f.Board.currentBrick);
        Assert.False(f.Board.isAnimating);
        // Unchanged announced bricks show that a failed move does not count as a turn and causes
        // no drop.
        Assert.Equal([64, 128, 256], f.Board.nextBricks.Select(b => b.Number));
        // Not picked any more: another empty-cell tap moves nothing.
        f.Board.OnEmptyBrickClick(new Vector2Int(4, 0));
        // The cell (4, 0) is empty in all three boards, so this tap would have been a valid target
        // had the brick still been picked.
        Assert.Same(picked, f.At(x, y));
    }

    /// <summary>
    /// Each row gives a name, the board, the merged number, the score and the bricks left. The 2
    /// from (0, 3) lands on (2, 2) above a connected group. Four or five 2s both give 8, so the
    /// result is four times the number, whatever the group's size. In the third board that 8
    /// touches three more 8s and becomes 32, scoring 8 + 32 = 40. In the fourth the group has three
    /// 8s, one short, so all three remain.
    /// </summary>
    public static TheoryData<string, string[], int, int, int> Merges => new()
    {
        { "four 2s make an 8", [". . . . .", "2 . . . .", ". . . . .", ". . 2 . .", ". 2 2 . ."], 8, 8, 1 },
        { "five 2s still make one 8", [". . . . .", "2 . . . .", ". . . . .", ". . 2 2 .", ". 2 2 . ."], 8, 8, 1 },
        { "the 8 meets three 8s and goes on to 32", [". . . . .", "2 . 8 8 .", ". . . 8 .", ". . 2 . .", ". 2 2 . ."], 32, 40, 1 },
        { "the 8 meets only two 8s and stays", [". . . . .", "2 . 8 . .", ". . . 8 .", ". . 2 . .", ". 2 2 . ."], 8, 8, 3 },
    };

    [Theory]
    [MemberData(nameof(Merges))]
    public void A_move_that_completes_a_group_of_four_merges_at_the_moved_cell_in_chains_and_drops_nothing(string name, string[] rows, int merged, int score, int left)
    {
        using var f = new PathMoveFixture();
        f.Load(rows, 64, 128, 256);

        f.Move(0, 3, 2, 2);

        Assert.True(f.At(2, 2).Number == merged, name);
        Assert.Equal((score, score), (f.Board.gameState.score, f.Board.gameState.topScore));
        Assert.Equal(left, f.Count());
        Assert.False(f.Board.isAnimating);
        Assert.Null(f.Board.field[0, 3]);
        // No drop after a merge: the announced bricks are still the same.
        Assert.Equal([64, 128, 256], f.Board.nextBricks.Select(b => b.Number));
    }

    [Fact]
    public void A_move_that_merges_nothing_drops_the_three_announced_bricks_and_announces_three_more()
    {
        using var f = new PathMoveFixture();
        // The 2 stops at (2, 2), and the empty cell (2, 1) separates it from the pair on the
        // bottom row, so no group forms. Three bricks plus three dropped make six.
        f.Load([". . . . .", "2 . . . .", ". . . . .", ". . . . .", ". 2 2 . ."], 64, 128, 256);
        // The array is kept so the test can tell that a new one was announced rather than the old
        // one reused.
        var announced = f.Board.nextBricks;

        f.Move(0, 3, 2, 2);

        Assert.Equal(6, f.Count());
        Assert.Equal(2, f.At(2, 2).Number);
        var numbers = new List<int>();
        foreach (var brick in f.Board.field)
            if (brick is not null) numbers.Add(brick.Number);
        Assert.Equal([2, 2, 2, 64, 128, 256], numbers.Order());
        Assert.NotSame(announced, f.Board.nextBricks);
        Assert.Equal(3, f.Board.nextBricks.Length);
        Assert.False(f.Board.isAnimating);
    }

    [Fact]
    public void A_dropped_brick_that_completes_a_group_merges_and_the_rest_still_drop()
    {
        using var f = new PathMoveFixture();
        // The 128 at (1, 1) leaves for the only empty cell; the first announced 16 can only land
        // where it was, beside three 16s.
        f.Load(PathMoveFixture.Checkered((1, 1, "128"), (2, 1, "."), (1, 2, "16"), (1, 0, "16"), (0, 1, "16")), 16, 256, 512);

        f.Move(1, 1, 2, 1);

        Assert.Equal(64, f.At(1, 1).Number);
        Assert.Equal(128, f.At(2, 1).Number);
        Assert.Equal(64, f.Board.gameState.score);
        // The move leaves 24 bricks and the dropped 16 makes 25. Merging four into one leaves 22,
        // and the 256 and 512 bring it back to 24. The merge thus freed the room that keeps the
        // game going.
        Assert.Equal(24, f.Count());
        Assert.Equal(0, f.GameOvers);
        Assert.False(f.Board.isAnimating);
    }

    [Fact]
    public void Filling_the_last_empty_cell_ends_the_game_stores_an_empty_field_and_ignores_every_tap()
    {
        using var f = new PathMoveFixture();
        f.Load(PathMoveFixture.Checkered((0, 0, "."), (4, 4, ".")), 64, 128, 256);

        // The board has 23 bricks and two holes. Moving the 2 from (0, 1) to (0, 0) makes a pair
        // with (1, 0), too few to merge, so two of the three announced bricks fill the holes and
        // the third has no cell.
        f.Move(0, 1, 0, 0);

        Assert.Equal(25, f.Count());
        Assert.Equal(1, f.GameOvers);
        Assert.True(f.Board.IsOver);
        // The record is read back from storage, so this checks what was saved; the live field
        // still holds 25 bricks.
        Assert.Empty(UserProgress.Load().GetGameState(PathMoveFixture.GameId)!.field);

        var before = f.Rows();
        f.At(2, 2).OnPointerClick();
        Assert.Null(f.Board.currentBrick);
        f.Board.OnEmptyBrickClick(new Vector2Int(0, 0));
        Assert.Equal(before, f.Rows());
        Assert.Equal(1, f.GameOvers);
    }

    [Fact]
    public void Picking_another_brick_moves_that_one_and_a_tap_on_a_taken_cell_changes_nothing()
    {
        using var f = new PathMoveFixture();
        f.Load([". . . . .", ". . . . .", ". . . . .", ". . . . .", "1 . . . 4"], 64, 128, 256);

        f.At(0, 0).OnPointerClick();
        f.At(4, 0).OnPointerClick();
        Assert.Same(f.At(4, 0), f.Board.currentBrick);
        // The cell (0, 0) holds the 1, so the tap neither moves the 4 nor clears the pick, and the
        // next tap can still use it.
        f.Board.OnEmptyBrickClick(new Vector2Int(0, 0));
        Assert.Same(f.At(4, 0), f.Board.currentBrick);

        f.Board.OnEmptyBrickClick(new Vector2Int(4, 4));
        Assert.Equal(4, f.At(4, 4).Number);
        Assert.Equal(1, f.At(0, 0).Number);
    }

    [Fact]
    public void No_pick_is_taken_while_a_step_is_under_way()
    {
        using var f = new PathMoveFixture();
        f.Load([". . . . .", ". . . . .", ". . . . .", ". . . . .", "1 . . . 4"], 64, 128, 256);
        // The instant presenter leaves no moment between steps to click in, so the flag is set by
        // hand.
        f.Board.isAnimating = true;

        f.At(0, 0).OnPointerClick();

        Assert.Null(f.Board.currentBrick);
    }

    [Fact]
    public void Every_turn_saves_the_field_column_by_column_under_the_game_id()
    {
        using var f = new PathMoveFixture();
        f.Load([". . . . .", ". . . . .", ". . . . .", ". . . . .", "1 . . . 4"], 64, 128, 256);

        f.Move(4, 0, 4, 4);

        var saved = UserProgress.Load().GetGameState(PathMoveFixture.GameId)!.field;
        Assert.Equal(25, saved.Length);
        // Cell (x, y) is stored at x * 5 + y and an empty cell as 0, so (4, 4) is index 24. The
        // comparison uses the field after the drop, which shows that the save includes the dropped
        // bricks.
        for (var x = 0; x < 5; x++)
            for (var y = 0; y < 5; y++)
                Assert.Equal(f.Board.field[x, y]?.Number ?? 0, saved[x * 5 + y]);
        Assert.Equal(4, saved[4 * 5 + 4]);
        Assert.True(PlayerPrefs.HasKey(UserProgress.PrefsKey));
    }

    /// <summary>
    /// Probabilities 1 and 0 make the outcome certain whatever the seed. The move makes one merge,
    /// so at most one coin can be won.
    /// </summary>
    [Theory]
    [InlineData(1f, 1)]
    [InlineData(0f, 0)]
    public void A_merge_wins_a_coin_with_the_coin_probability_and_the_record_is_saved(float probability, int coins)
    {
        using var f = new PathMoveFixture(coinProbability: probability);
        f.Load([". . . . .", "2 . . . .", ". . . . .", ". . 2 . .", ". 2 2 . ."], 64, 128, 256);

        f.Move(0, 3, 2, 2);

        Assert.Equal(coins, f.Progress.coins);
        Assert.Equal(coins, UserProgress.Load().coins);
    }

    /// <summary>
    /// The log2 of 3 is about 1.58 and rounds to 2. Zero has no logarithm and is given face 0, the
    /// same as 1.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 1)]
    [InlineData(8, 3)]
    [InlineData(4096, 12)]
    [InlineData(3, 2)]
    [InlineData(0, 0)]
    public void The_face_of_a_number_is_its_log2_to_the_nearest_integer(int number, int face)
        => Assert.Equal(face, GameController.FaceIndex(number));
}
