/*
 * Checks that BrickPool hands bricks back to the board in a clean state and that reuse never
 * changes how a game plays. The fixture tests install a pool, load a layout, play or clear it, and
 * compare the cells with the pool's Created and Free counts. The simulation tests run LiveGames
 * from seeded random numbers, with and without reuse. A full 5 x 5 board needs 25 bricks, the
 * number that most of the counts come down to.
 */
using Zendu.Engine.Frame;
using Zendu.Engine.Math;
using Zendu.Game.Board;
using Zendu.Game.Board.Simulation;
using Zendu.Game.Session;

namespace Zendu.Game.Tests.Board;

public class BrickPoolTests
{
    /// <summary>
    /// Install the pool before Load or StartGame, so the board's bricks come from it and Created
    /// counts them all.
    /// </summary>
    private static BrickPool Pool(BoardFixture f)
    {
        var pool = new BrickPool(f.Board.brickTemplate!, f.Board.Transform);
        f.Board.BrickPool = pool;
        return pool;
    }

    // Every cell holds its own live, active brick under the container, and the container holds nothing else.
    private static void AssertBoardIsWhole(BoardFixture f)
    {
        // Set.Add returns false for a brick already seen, which catches one object handed out for
        // two cells.
        var seen = new HashSet<NumberedBrick>();
        for (var x = 0; x < 5; x++)
            for (var y = 0; y < 5; y++)
            {
                var b = f.At(x, y);
                Assert.True(seen.Add(b), $"the brick at ({x}, {y}) is also in another cell");
                Assert.False(b.IsDestroyed);
                Assert.True(b.GameObject.ActiveInHierarchy);
                Assert.Same(f.Board.bricksContainer, b.Transform.Parent);
                Assert.Equal(new Vector2Int(x, y), b.pos);
                Assert.Equal(b.Number.ToString(), b.GameObject.Name);
            }
        // The 25 cells were all found filled, so a larger count means a returned brick was left
        // under the container.
        Assert.Equal(25, f.Board.bricksContainer!.ChildCount);
    }

    public static TheoryData<string, string[], int> Turns => new()
    {
        { "a pair merges and one brick drops in", ["1 2 1 2 1", "2 1 2 1 2", "1 2 1 2 1", "2 1 2 1 2", "3 3 1 2 1"], 4 },
        { "two 10s make an 11 that leaves the board", ["1 2 1 2 1", "2 1 2 1 2", "1 2 1 2 1", "2 1 2 1 2", "10 10 1 2 1"], 11 },
    };

    [Theory]
    [MemberData(nameof(Turns))]
    public void Bricks_given_back_by_a_turn_come_back_whole_in_new_cells(string _, string[] rows, int score)
    {
        using var f = new BoardFixture();
        var pool = Pool(f);
        f.Load(rows);
        // Remembers the brick objects, not their numbers, so the test can tell a reused brick from
        // a fresh copy.
        var before = new HashSet<NumberedBrick>();
        for (var x = 0; x < 5; x++)
            for (var y = 0; y < 5; y++) before.Add(f.At(x, y));

        f.Tap(0, 0);
        f.Tap(0, 0);
        // The first 11 of a game waits for its dialog to be continued; the plain pair opens none,
        // so the loop does nothing there.
        foreach (var open in f.OpenDialogs) open();
        f.Host.RunFrame();

        Assert.Equal(score, GlobalGameManager.CurScore);
        AssertBoardIsWhole(f);
        // The refill reused what the turn gave back instead of copying the template again.
        for (var x = 0; x < 5; x++)
            for (var y = 0; y < 5; y++) Assert.Contains(f.At(x, y), before);
        // The pair frees one brick and needs one; the 11 leaves, so two are freed and two drop in.
        // Neither turn needs a 26th.
        Assert.Equal(25, pool.Created);
    }

    [Fact]
    public void A_reused_brick_answers_a_tap_once()
    {
        using var f = new BoardFixture();
        Pool(f);
        // Every brick of this layout was first a brick of the random board that Load clears.
        f.Load("1 2 1 2 1", "2 1 2 1 2", "1 2 1 2 1", "2 1 2 1 2", "3 3 1 2 1");

        f.Tap(0, 0);

        // Wired twice, the one tap would select and at once merge the pair.
        Assert.Equal(2, f.Board.selectBricks.Count);
        Assert.Equal(0, GlobalGameManager.CurScore);
    }

    [Fact]
    public void Clearing_a_pooled_board_shelves_its_bricks_and_empties_the_grid()
    {
        using var f = new BoardFixture();
        var pool = Pool(f);
        f.Board.StartGame();
        // A child that did not come from the pool: clearing must destroy it, while the bricks are
        // kept for reuse.
        var other = new Zendu.Engine.Core.GameObject("effect", f.Board.bricksContainer);

        f.Board.Clear();
        f.Host.RunFrame();

        Assert.Equal(0, f.Board.bricksContainer!.ChildCount);
        Assert.True(other.IsDestroyed);
        // Free equals Created, so all the bricks came back, and the foreign object was not shelved
        // with them.
        Assert.Equal((25, 25), (pool.Created, pool.Free));
        for (var x = 0; x < 5; x++)
            for (var y = 0; y < 5; y++) Assert.Null(f.Board.Get(x, y));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(9)]
    public void Reused_bricks_play_the_same_games_as_new_copies(int seed)
    {
        // Each run gets its own host and a Random with the same seed, so reuse is the only
        // difference between the two lists of 60 outcomes.
        List<GameOutcome> Play(bool reuse)
        {
            using var host = new HeadlessHost();
            var live = new LiveGames(reuse);
            var random = new Random(seed);
            return Enumerable.Range(0, 60).Select(_ => live.Play(random)).ToList();
        }

        Assert.Equal(Play(reuse: false), Play(reuse: true));
    }

    [Fact]
    public void A_whole_simulation_copies_the_template_for_one_board_only()
    {
        using var host = new HeadlessHost();
        var live = new LiveGames();
        var random = new Random(3);

        for (var g = 0; g < 20; g++) live.Play(random);
        // Finish comes before the counts are read: with 25 created and 25 free, no brick may still
        // be out on the last board.
        live.Finish();

        var pool = Assert.IsType<BrickPool>(live.Board.BrickPool);
        Assert.Equal((25, 25), (pool.Created, pool.Free));
    }
}
