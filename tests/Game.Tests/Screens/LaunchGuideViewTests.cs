/*
 * Checks the three-page launch guide: the buttons of each page, the stops at both ends, and Skip
 * closing the view. The constructor pushes the guide and keeps its view, so a test starts on page
 * 0 and moves on through button clicks or by calling the view's handlers directly.
 */
using Zendu.Engine.UI.Controls;
using Zendu.UI.Framework;
using Zendu.UI.Screens.Guide;

namespace Zendu.Game.Tests.Screens;

public sealed class LaunchGuideViewTests : IDisposable
{
    private readonly ScreensSandbox _s = new();
    private readonly LaunchGuideView _view;

    public LaunchGuideViewTests()
    {
        ContextManager.PushContext(new LaunchGuideContext());
        _view = _s.View<LaunchGuideView>(UIType.LaunchGuideView);
    }

    public void Dispose() => _s.Dispose();

    private static bool Shown(Button? b) => b!.GameObject.ActiveSelf;

    [Theory]
    // page, next, skip, start, left, right
    [InlineData(0, true, true, false, false, true)]
    [InlineData(1, true, true, false, true, true)]
    [InlineData(2, false, false, true, true, false)]
    public void Each_page_shows_its_own_buttons(int page, bool next, bool skip, bool start, bool left, bool right)
    {
        // Page 2 is reached by two real clicks on Next, so the button's wiring is tested as well.
        for (var i = 0; i < page; i++) _view.nextBtn!.OnClick.Invoke();

        Assert.Equal(page, _view.curPage);
        // Exactly one page may be active: for page 1 the expected row is false, true, false.
        Assert.Equal(Enumerable.Range(0, 3).Select(i => i == page), _view.pages.Select(static p => p.ActiveSelf));
        Assert.Equal((next, skip, start, left, right),
            (Shown(_view.nextBtn), Shown(_view.passBtn), Shown(_view.startBtn), Shown(_view.left), Shown(_view.right)));
    }

    [Fact]
    public void Next_stops_at_the_last_page_and_left_at_the_first()
    {
        _view.OnLeftClick();
        Assert.Equal(0, _view.curPage);
        for (var i = 0; i < 5; i++) _view.OnNextClick();
        Assert.Equal(2, _view.curPage);
        // Two of the five calls reached page 2 and three had no effect, so a single step left must
        // give 1.
        _view.left!.OnClick.Invoke();
        Assert.Equal(1, _view.curPage);
    }

    [Fact]
    public void Skip_closes_the_guide()
    {
        _view.passBtn!.OnClick.Invoke();
        Assert.Null(_s.Stack.GetUIType(UIType.LaunchGuideView));
        Assert.False(_view.GameObject.ActiveSelf);
    }
}
