/*
 * Checks how PageView measures its pages, chooses one after a swipe and moves to it. Build lays
 * out equally wide pages in a horizontal ScrollRect and records the page changes reported.
 * Positions are the scroll's normalised ones, 0 for the first page and 1 for the last. Some tests
 * call the projection and the page methods directly; one sends a real drag through the simulated
 * pointer and lets the snap play out over stepped frames.
 */
using System.Numerics;
using Zendu.Engine.Core;
using Zendu.Engine.Logging;
using Zendu.Engine.UI.Controls;
using Zendu.Engine.UI.Graphics;
using Zendu.Engine.UI.Layout;
using Zendu.Game.Tests.Core;
using Zendu.UI.Widgets.Pointer;

namespace Zendu.Game.Tests.Widgets.Pointer;

public class PageViewTests
{
    /// <summary>A 1000-wide scroll area over <paramref name="pages"/> pages of the same width.</summary>
    private static (ScrollRect scroll, PageView pages, List<int> changes) Build(PointerSandbox box, int pages = 3)
    {
        var view = box.Box("pageView", 0, 0, 1000, 600);
        var content = new GameObject("content", view.Transform);
        // Anchor and pivot both have x = 0, so the content starts flush with the left edge of the
        // view and page 0 is the one showing.
        content.Transform.SetAnchors(new Vector2(0f, 1f));
        content.Transform.Pivot = new Vector2(0f, 1f);
        content.Transform.SizeDelta = new Vector2(1000 * pages, 600);
        for (var i = 0; i < pages; i++) box.Box("page" + i, 1000 * i, 0, 1000, 600, content.Transform);
        var scroll = view.AddComponent<ScrollRect>();
        scroll.Content = content.Transform;
        scroll.Vertical = false;
        // Without inertia the scroll does not coast on after a release, so later movement comes
        // from the page snap alone.
        scroll.Inertia = false;
        var pageView = view.AddComponent<PageView>();
        var changes = new List<int>();
        pageView.OnPageChanged = changes.Add;
        box.Host.Step();
        return (scroll, pageView, changes);
    }

    /// <summary>
    /// Page i sits at i / (pages - 1): five pages leave four widths of travel, hence steps of 0.25.
    /// A single page leaves no travel, and the list holds just 0.
    /// </summary>
    [Theory]
    [InlineData(3, new[] { 0f, 0.5f, 1f })]
    [InlineData(5, new[] { 0f, 0.25f, 0.5f, 0.75f, 1f })]
    [InlineData(2, new[] { 0f, 1f })]
    [InlineData(1, new[] { 0f })]
    public void Pages_sit_at_whole_viewport_widths_with_the_last_at_1(int pages, float[] positions)
    {
        using var box = new PointerSandbox();
        var (_, view, _) = Build(box, pages);

        Assert.Equal(positions, view.posList);
        Assert.Equal(0, view.currentPageIndex);
    }

    [Fact]
    public void A_content_sized_by_its_layout_is_measured_at_creation()
    {
        using var box = new PointerSandbox();
        var view = box.Box("pageView", 0, 0, 1000, 600);
        var content = new GameObject("content", view.Transform);
        content.Transform.SetAnchors(new Vector2(0f, 1f));
        content.Transform.Pivot = new Vector2(0f, 1f);
        var row = content.AddComponent<HorizontalLayoutGroup>();
        row.ChildControlWidth = true;
        row.ChildForceExpandWidth = false;
        content.AddComponent<ContentSizeFitter>().HorizontalFit = FitMode.PreferredSize;
        for (var i = 0; i < 5; i++) box.Box("page" + i, 0, 0, 10, 600, content.Transform).AddComponent<LayoutElement>().PreferredWidth = 1000;
        view.AddComponent<ScrollRect>().Content = content.Transform;

        // No frame is stepped before posList is read, so adding the component must bring the
        // layout up to date itself. The boxes are only 10 wide until the layout group gives them
        // their preferred 1000.
        var pages = view.AddComponent<PageView>();

        Assert.Equal([0f, 0.25f, 0.5f, 0.75f, 1f], pages.posList);
    }

    /// <summary>
    /// The rows fit to + 0.375 * (to - from) / seconds, kept within 0 and 1, at the view's default
    /// sensitivity. An eighth in 0.1 s is a speed of 1.25, so 0.125 + 0.46875 = 0.59375, nearest to
    /// page 1. Zero seconds must give the far end in the direction of the swipe, not an undefined
    /// number.
    /// </summary>
    [Theory]
    // From, to, seconds: projection and nearest of the pages 0, 0.5 and 1.
    [InlineData(0f, 0.125f, 1f, 0.171875f, 0)]
    [InlineData(0f, 0.125f, 0.1f, 0.59375f, 1)]
    [InlineData(1f, 0.875f, 0.1f, 0.40625f, 1)]
    [InlineData(0.5f, 0.9f, 0.1f, 1f, 2)]
    [InlineData(0.5f, 0.1f, 0.1f, 0f, 0)]
    [InlineData(0.3f, 0.3f, 0.5f, 0.3f, 1)]
    [InlineData(0f, 0.25f, 0f, 1f, 2)]
    public void A_swipe_is_projected_by_its_speed_and_snaps_to_the_nearest_page(float from, float to, float seconds, float projected, int page)
    {
        using var box = new PointerSandbox();
        var (_, view, _) = Build(box);

        var p = PageView.Project(to, from, seconds, view.sensitivity);

        Assert.Equal(projected, p, 5);
        Assert.Equal(page, view.NearestPage(p));
    }

    [Fact]
    public void Ties_go_to_the_first_page()
    {
        using var box = new PointerSandbox();
        var (_, view, _) = Build(box);

        // 0.25 is equally far from 0 and 0.5, and the lower index wins.
        Assert.Equal(0, view.NearestPage(0.25f));
    }

    /// <summary>
    /// Three pages leave 2000 units of travel, so 250 units are an eighth. Over 60 frames the
    /// projection is about 0.17, nearest to page 0; over 6 frames it is about 0.59, nearest to page
    /// 1.
    /// </summary>
    [Theory]
    // Frames between the start of the drag and its end, at 60 per second: a slow eighth falls back, a quick one turns the page.
    [InlineData(60, 0, 0f)]
    [InlineData(6, 1, 0.5f)]
    public void A_real_drag_of_an_eighth_snaps_by_its_speed(int frames, int page, float settled)
    {
        using var box = new PointerSandbox();
        var (scroll, view, changes) = Build(box);

        box.Input.PressPointer(new Vector2(800, 300));
        box.Host.Step();
        // This first 20-unit move only starts the drag. The scroll is measured from 780, so going
        // on to 530 gives 250 / 2000 = 0.125.
        box.Input.MovePointer(new Vector2(780, 300));
        box.Host.Step();
        Assert.True(view.isDrag);
        box.Input.MovePointer(new Vector2(530, 300));
        // One frame fewer than the row says, because the step that handles the release is the last
        // of them.
        box.Host.Step(frames - 1);
        Assert.Equal(0.125f, scroll.HorizontalNormalizedPosition, 4);
        box.Input.ReleasePointer();
        box.Host.Step();
        box.Host.StepSeconds(1f);

        Assert.False(view.isDrag);
        Assert.True(view.stopMove);
        Assert.Equal(page, view.currentPageIndex);
        Assert.Equal(settled, scroll.HorizontalNormalizedPosition, 4);
        // Falling back to the page already showing is not reported as a change.
        Assert.Equal(page == 0 ? [] : [page], changes);
    }

    [Theory]
    [InlineData(3)]
    [InlineData(-1)]
    public void A_page_that_does_not_exist_is_a_warning_and_no_move(int index)
    {
        using var box = new PointerSandbox();
        var (scroll, view, changes) = Build(box);
        // Starting from the middle page makes a wrong move visible in either direction, including
        // an index merely clamped to the first or last page.
        view.pageTo(1);
        using var log = new LogRecorder();

        view.pageTo(index);
        view.smoothPageTo(index);
        box.Host.StepSeconds(0.5f);

        // One warning comes from each of the two calls. The text is compared literally, so
        // rewording the message breaks this test.
        Assert.Equal(2, log.Lines.Count(l => l.level == LogLevel.Warning && l.message == "页码不存在"));
        Assert.Equal(1, view.currentPageIndex);
        Assert.Equal(0.5f, scroll.HorizontalNormalizedPosition, 4);
        Assert.Equal([1], changes);
    }

    /// <summary>
    /// The jumps take effect within the call, so no frame is stepped between them. The smooth move
    /// starts from 0.5; three frames are 0.05 s of its quarter second, so it must then be strictly
    /// between the two pages.
    /// </summary>
    [Fact]
    public void Next_and_previous_jump_and_a_smooth_move_glides_in_a_quarter_second()
    {
        using var box = new PointerSandbox();
        var (scroll, view, changes) = Build(box);

        view.pageToNext();
        view.pageToNext();
        var atLast = scroll.HorizontalNormalizedPosition;
        view.pageToPrev();
        view.smoothPageTo(0);
        box.Host.Step(3);
        var midway = scroll.HorizontalNormalizedPosition;
        box.Host.StepSeconds(0.25f);

        Assert.Equal(1f, atLast, 4);
        Assert.InRange(midway, 0.01f, 0.49f);
        Assert.Equal(0f, scroll.HorizontalNormalizedPosition, 4);
        Assert.True(view.stopMove);
        Assert.Equal([1, 2, 1, 0], changes);
    }
}
