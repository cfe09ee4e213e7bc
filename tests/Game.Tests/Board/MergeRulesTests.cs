/*
 * Checks the board's rules: merging, scoring, the 11, gravity, refill, new numbers, the end of the
 * game and loading. Tests either tap a cell twice, to select and then merge, or call a board
 * method directly, and they read the result after at most one frame. Where the movement itself
 * matters, a RecordingPresenter is put on the board before the turn and its records are read
 * afterwards. Progress flags and the score are static, so a test that depends on a flag sets it
 * before acting.
 */
using Zendu.Engine.Core;
using Zendu.Engine.Math;
using Zendu.Game.Board;
using Zendu.Game.Session;

namespace Zendu.Game.Tests.Board;

public class MergeRulesTests
{
    [Fact]
    public void First_run_layout_merges_six_1s_at_1_2_into_a_2()
    {
        using var f = new BoardFixture();
        // An unfinished tutorial makes StartGame lay out a fixed board, so the test can rely on
        // six 1s around (1, 2).
        GameData.Prefs.hasFinishTutorial = false;
        f.Board.StartGame();
        f.Host.RunFrame();
        var target = f.At(1, 2);
        // The bricks are fetched before the merge, because afterwards these cells hold other
        // bricks.
        var others = new[] { (1, 3), (0, 2), (2, 2), (0, 3), (2, 3) }.Select(c => f.At(c.Item1, c.Item2)).ToList();

        f.Tap(1, 2);
        Assert.Equal(6, f.Board.selectBricks.Count);
        f.Tap(1, 2);
        f.Host.RunFrame();

        Assert.Equal(2, target.Number);
        Assert.Equal(new Vector2Int(1, 2), f.Board.GetV2Int(target));
        Assert.Equal(2, GlobalGameManager.CurScore);
        Assert.All(others, b => Assert.True(b.IsDestroyed));
        // Five bricks are gone and five new ones have come in, so the container is full again.
        Assert.Equal(25, f.Board.bricksContainer!.ChildCount);
        // The 2s of the top row fell into the emptied cells.
        Assert.Equal((2, 2, 2), (f.At(0, 2).Number, f.At(1, 3).Number, f.At(2, 2).Number));
    }

    [Fact]
    public void A_merge_scores_the_new_number_whatever_the_group_size_and_paths_stay_inside_the_group()
    {
        using var f = new BoardFixture();
        var presenter = new RecordingPresenter(f.Board);
        f.Board.Presenter = presenter;
        f.Load(
            "1 2 1 2 1",
            "2 4 4 4 2",
            "1 2 1 4 1",
            "2 1 2 4 2",
            "1 2 1 2 1");
        var updates = 0;
        // Set after the load, so only updates caused by the turn are counted.
        f.Board.onUpdateState = () => updates++;

        f.Tap(1, 3);
        f.Tap(1, 3);

        // Five 4s make a 5 and score 5, not their sum of 20.
        Assert.Equal(5, GlobalGameManager.CurScore);
        Assert.Equal(1, updates);
        Assert.Contains("feedback 5 x5", presenter.Calls);
        // The 4 at the bottom of the group walks up the group and along the row; none cuts a corner.
        Assert.Contains(presenter.MergePaths, p => string.Join(" ", p) == "(3, 2) (3, 3) (2, 3) (1, 3)");
        // A path leaves out the brick's own cell and ends on the tapped one: the 4 at (3, 1) is
        // listed from (3, 2) onwards.
        Assert.All(presenter.MergePaths, p => Assert.Equal(new Vector2Int(1, 3), p[^1]));
    }

    /// <summary>
    /// The flag says whether an 11 was made before; only the first one opens the dialog.
    /// </summary>
    public static TheoryData<bool, int> ElevenCases => new()
    {
        { false, 1 },
        { true, 0 },
    };

    [Theory]
    [MemberData(nameof(ElevenCases))]
    public void Two_10s_make_an_11_that_scores_11_and_leaves_the_board(bool elevenMadeBefore, int dialogs)
    {
        using var f = new BoardFixture();
        var presenter = new RecordingPresenter(f.Board);
        f.Board.Presenter = presenter;
        f.Load(
            "1 2 1 2 1",
            "2 1 2 1 2",
            "1 2 1 2 1",
            "2 1 2 1 2",
            "10 10 1 2 1");
        GameData.HasFirshMerge11 = elevenMadeBefore;
        var eleven = f.At(0, 0);

        f.Tap(0, 0);
        f.Tap(0, 0);

        Assert.Equal(11, GlobalGameManager.CurScore);
        Assert.Equal(dialogs, f.OpenDialogs.Count);
        if (dialogs > 0)
        {
            // The turn waits for the dialog with the 11 still in place.
            Assert.Same(eleven, f.Board.Get(0, 0));
            // Running the stored callback resumes the turn, and the checks below rely on it having
            // done so within this call.
            f.OpenDialogs[0]();
        }
        // Holds in both cases: if the flag was not set beforehand, the turn has set it.
        Assert.True(GameData.HasFirshMerge11);
        // (-1, -1) is the answer for a brick that is no longer on the board.
        Assert.Equal(new Vector2Int(-1, -1), f.Board.GetV2Int(eleven));
        Assert.Contains("vanish 11", presenter.Calls);
        f.Host.RunFrame();
        Assert.True(eleven.IsDestroyed);
        // No dot means the refill has closed each gap. Numbers in a row are separated by spaces,
        // so two neighbouring 1s do not read as 11.
        Assert.DoesNotContain(f.Rows(), r => r.Contains('.') || r.Contains("11"));
    }

    /// <summary>
    /// Columns are written from the top, moved cells from the bottom. In the first case the 1 stays
    /// at row 0, the 2 falls from row 2 to 1 and the 3 from row 4 to 2, giving (0, 1) and (0, 2). A
    /// column with empty cells only above its bricks reports an empty list.
    /// </summary>
    public static TheoryData<string[], string[], string> GravityCases => new()
    {
        { ["3", ".", "2", ".", "1"], [".", ".", "3", "2", "1"], "(0, 1) (0, 2)" },
        { ["4", "3", ".", ".", "."], [".", ".", ".", "4", "3"], "(0, 0) (0, 1)" },
        { ["2", "1", ".", "3", "4"], [".", "2", "1", "3", "4"], "(0, 2) (0, 3)" },
        { [".", ".", "5", "6", "7"], [".", ".", "5", "6", "7"], "" },
    };

    [Theory]
    [MemberData(nameof(GravityCases))]
    public void Gravity_compacts_a_column_and_reports_the_cells_bricks_fell_into(string[] column, string[] expected, string expectedMoved)
    {
        using var f = new BoardFixture();
        // Each string is one row with only its first cell given, so the bricks all stand in column
        // 0.
        f.Load(column);
        List<Vector2Int>? moved = null;

        // The callback must run within this call; otherwise moved stays null and the checks below
        // fail.
        f.Board.Normalize(m => moved = m);

        Assert.Equal(expected, f.Rows().Select(r => r.Split(' ')[0]));
        Assert.Equal(expectedMoved, string.Join(" ", moved!));
        foreach (var cell in moved!)
            Assert.Equal(f.PositionOf(cell.x, cell.y), f.At(cell.x, cell.y).RectTransform.AnchoredPosition);
    }

    [Fact]
    public void Refill_drops_the_new_bricks_as_one_block_from_just_above_the_board()
    {
        using var f = new BoardFixture();
        var presenter = new RecordingPresenter(f.Board);
        f.Board.Presenter = presenter;
        // The empty cells are (0, 3), (0, 4) and (1, 4). The lowest, in row 3, starts in row 5,
        // the first above the board, and the others share its lift of two rows. The lone gap in
        // column 1 therefore starts in row 6, not row 5.
        f.Load(
            ". . 3 1 2",
            ". 2 1 2 3",
            "3 1 2 3 1",
            "1 2 3 1 2",
            "2 3 1 2 3");
        var completed = 0;

        f.Board.SpawnNewBricks(() => completed++);

        Assert.Equal(1, completed);
        Assert.Equal(
            [(new Vector2Int(0, 3), f.PositionOf(0, 5)), (new Vector2Int(0, 4), f.PositionOf(0, 6)), (new Vector2Int(1, 4), f.PositionOf(1, 6))],
            presenter.DropStarts);
        // The largest number on this board is 3, which limits new bricks to 1 to 3.
        Assert.All(presenter.DropStarts, d => Assert.InRange(f.At(d.cell.x, d.cell.y).Number, 1, 3));
        Assert.Equal(f.PositionOf(1, 4), f.At(1, 4).RectTransform.AnchoredPosition);
    }

    [Fact]
    public void Refill_of_a_full_board_completes_at_once_with_nothing_spawned()
    {
        using var f = new BoardFixture();
        f.Board.StartGame();
        var completed = 0;

        // The callback has to run even with nothing to drop, or a turn waiting for the refill
        // would never end.
        f.Board.SpawnNewBricks(() => completed++);

        Assert.Equal(1, completed);
        Assert.Equal(25, f.Board.bricksContainer!.ChildCount);
    }

    /// <summary>
    /// A largest number of 0 means an empty board. Up to 4 the draw stays within 1 to 3, a 5 adds
    /// the 4, a 6 adds the 5, and a 10 adds nothing more.
    /// </summary>
    public static TheoryData<int, int[]> RandomCases => new()
    {
        { 0, [1, 2, 3] },
        { 4, [1, 2, 3] },
        { 5, [1, 2, 3, 4] },
        { 6, [1, 2, 3, 4, 5] },
        { 10, [1, 2, 3, 4, 5] },
    };

    [Theory]
    [MemberData(nameof(RandomCases))]
    public void New_numbers_depend_on_the_largest_number_on_the_board(int largest, int[] expected)
    {
        using var f = new BoardFixture();
        if (largest == 0) f.Load();
        else f.Load($"1 {largest}");

        var drawn = new SortedSet<int>();
        // The set keeps distinct values in ascending order, so it matches only if each expected
        // number came up and no other did. With 2000 draws, missing one by chance is very
        // unlikely.
        for (var i = 0; i < 2000; i++) drawn.Add(f.Board.GetRandomNumber());

        Assert.Equal(expected, drawn);
    }

    /// <summary>
    /// In the third case the only pair is the two 3s at (4, 0) and (4, 1), which a scan stopping
    /// short of the last column would miss. In the fourth the four empty cells touch each other but
    /// must not count as equal.
    /// </summary>
    public static TheoryData<string, string[], bool> GameOverCases => new()
    {
        { "no two neighbours equal", ["1 2 1 2 1", "2 1 2 1 2", "1 2 1 2 1", "2 1 2 1 2", "1 2 1 2 1"], true },
        { "one equal pair across a row", ["1 2 1 2 1", "2 1 2 1 2", "1 2 3 3 1", "2 1 2 1 2", "1 2 1 2 1"], false },
        { "one equal pair seen only from the last column scanned", ["1 2 1 2 1", "2 1 2 1 2", "1 2 1 2 1", "2 1 2 1 3", "1 2 1 2 3"], false },
        { "neighbouring empty cells are not a move", [". . 1 2 1", ". . 2 1 2", "1 2 1 2 1", "2 1 2 1 2", "1 2 1 2 1"], true },
    };

    [Theory]
    [MemberData(nameof(GameOverCases))]
    public void The_game_ends_when_no_two_neighbours_carry_the_same_number(string _, string[] rows, bool over)
    {
        using var f = new BoardFixture();
        f.Load(rows);

        Assert.Equal(over, f.Board.CheckGameOver());
        // CheckGameOver does more than answer: a lost board must also be announced exactly once,
        // and a playable one not at all.
        Assert.Equal(over ? new[] { "game" } : Array.Empty<string>(), f.GameOvers);
    }

    /// <summary>
    /// A null array and lengths of 24 and 26 are refused and leave the board empty. In the last
    /// case i % 5 - 1 gives -1, 0, 1, 2, 3 for each column, and skipping the first two leaves 3 x 5
    /// = 15 bricks.
    /// </summary>
    public static TheoryData<int[]?, bool, int> LoadCases => new()
    {
        { null, false, 0 },
        { new int[24], false, 0 },
        { Enumerable.Repeat(2, 26).ToArray(), false, 0 },
        { Enumerable.Range(0, 25).Select(i => i % 5 - 1).ToArray(), true, 15 },
    };

    [Theory]
    [MemberData(nameof(LoadCases))]
    public void LoadGame_fills_only_from_a_whole_board_and_skips_values_below_1(int[]? numbers, bool loaded, int bricks)
    {
        using var f = new BoardFixture();
        // Starts from an empty board, so the bricks counted below can only come from LoadGame.
        f.Load();

        Assert.Equal(loaded, f.Board.LoadGame(numbers));

        var count = 0;
        f.Board.ForEach(b => count += b is null ? 0 : 1);
        Assert.Equal(bricks, count);
        if (loaded) Assert.Equal(3, f.At(0, 4).Number); // numbers[0 * 5 + 4]
    }
}
