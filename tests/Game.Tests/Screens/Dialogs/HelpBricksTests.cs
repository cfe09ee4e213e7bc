using System.Numerics;
using Zendu.Game.Board.Help;
using Zendu.UI.Framework;
using Zendu.UI.Screens.Help;

namespace Zendu.Game.Tests.Screens.Dialogs;

public sealed class HelpBricksTests : IDisposable
{
    private readonly DialogSandbox _s = new();
    private readonly HelpBricks _demo;

    public HelpBricksTests()
    {
        _s.Stack.Push(new HelpContext(), true);
        _demo = _s.Framework.UI._UIDict[UIType.HelpView].GetComponentInChildren<HelpBricks>()!;
        // The page's own loop would step the demo too; these tests drive it by hand.
        _demo.GetComponent<HelpDemoLoop>()!.Enabled = false;
        _demo.Refresh();
    }

    public void Dispose() => _s.Dispose();

    private static Vector2 Home(HelpBrick b) => new(b.anchorPos.X, b.anchorPos.Y);

    [Fact]
    public void Between_its_key_moments_the_demo_loop_lets_the_loop_sleep_until_the_next_one()
    {
        _demo.GetComponent<HelpDemoLoop>()!.Enabled = true;
        // Reset done, the group not yet lit (at 0.8 s): the demo board stands still.
        _s.Run(0.5f);
        var activity = _s.Framework.Host.Activity;
        Assert.False(activity.IsMoving, "the demo loop keeps frames coming while its board stands still");
        Assert.InRange(activity.NextDue - _s.Framework.Host.Time.RealTime, 0.0, HelpDemoLoop.SelectAt);
    }

    [Fact]
    public void The_script_merges_the_group_into_a_2_drops_four_new_bricks_and_refresh_puts_it_all_back()
    {
        _demo.OpenSelect();
        _demo.Step2();
        _s.Run(1.5f);

        var target = _demo.mergeBricks[4];
        Assert.Equal(2, target.number);
        Assert.All(_demo.mergeBricks[..4], b => Assert.False(b.GameObject.ActiveSelf));
        Assert.Equal(4, _demo.gos.Count);
        Assert.All(_demo.gos, b => Assert.InRange(b.number, 1, 2));
        // The brick from the top of the middle column fell two rows.
        Assert.Equal(Home(_demo.Get(2, 1)!), _demo.Get(0, 1)!.Transform.AnchoredPosition);

        _demo.Refresh();

        Assert.Equal(1, target.number);
        Assert.All(_demo.bricks, b => Assert.True(b.GameObject.ActiveSelf));
        Assert.All(_demo.bricks, b => Assert.Equal(Home(b), b.Transform.AnchoredPosition));
        Assert.Empty(_demo.gos);
        Assert.Equal(4, _demo.cache.Count);
        Assert.All(_demo.cache, b => Assert.False(b.GameObject.ActiveSelf));
    }

    [Fact]
    public void After_its_first_loop_the_demo_loops_without_garbage()
    {
        _demo.GetComponent<HelpDemoLoop>()!.Enabled = true;
        // The first loop (and the reset that follows it) makes the outlines, the dropped bricks,
        // their shelf and the reused steps of the script.
        _s.Run(HelpDemoLoop.Length + HelpDemoLoop.SelectAt);

        var before = GC.GetAllocatedBytesForCurrentThread();
        _s.Run(2 * HelpDemoLoop.Length);
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(4, _demo.gos.Count + _demo.cache.Count);
        Assert.Equal(0, bytes);
    }

    [Fact]
    public void A_second_run_reuses_the_dropped_bricks()
    {
        _demo.Step2();
        _s.Run(1.5f);
        var first = _demo.gos.ToHashSet();
        _demo.Refresh();

        _demo.Step2();
        _s.Run(1.5f);

        Assert.Equal(first, _demo.gos.ToHashSet());
    }

    [Fact]
    public void A_selected_brick_whose_neighbours_all_differ_shows_all_four_edges_and_corners()
    {
        // (0,1) is a 2 among a 3, a 4 and 1s.
        var lone = _demo.Get(0, 1)!;
        lone.IsSelect = true;

        var light = lone.brickLight!;
        Assert.Equal((true, true, true, true), (light.Left, light.Right, light.Top, light.Bottom));
        Assert.All(new[] { light.leftTop, light.rightTop, light.leftBottom, light.rightBottom }, c => Assert.True(c!.GameObject.ActiveSelf));

        lone.IsSelect = false;
        Assert.False(light.GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void Inside_the_group_edges_show_only_where_the_group_ends()
    {
        _demo.OpenSelect();

        // (2,1): bottom row, middle; group neighbours left (2,0), right (2,2) and top (1,1).
        var light = _demo.Get(2, 1)!.brickLight!;
        Assert.Equal((false, false, false, true), (light.Left, light.Right, light.Top, light.Bottom));
    }
}
