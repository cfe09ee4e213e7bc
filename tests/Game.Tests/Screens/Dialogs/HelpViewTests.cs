/*
 * Checks the paging of the help dialog, and that opening it pauses the run and closing it resumes
 * it. The constructor opens the dialog for each test, so Calls already holds one GAME_PAUSE when a
 * test starts. State packs the view into one tuple that is compared after each tap.
 */
using Zendu.UI.Framework;
using Zendu.UI.Screens.Help;

namespace Zendu.Game.Tests.Screens.Dialogs;

public sealed class HelpViewTests : IDisposable
{
    private readonly DialogSandbox _s = new();

    public HelpViewTests()
    {
        _s.Stack.Push(new HelpContext(), true);
        _s.Run(0.5f);
    }

    public void Dispose() => _s.Dispose();

    private HelpView View => _s.View<HelpView>(UIType.HelpView);

    /// <summary>Page shown, dot lit, previous and next clickable.</summary>
    private (int, int, int, bool, bool) State() =>
        (View.targets.FindIndex(t => t.ActiveSelf), View.targets.Count(t => t.ActiveSelf), View.toggles.FindIndex(t => t.IsOn),
         View.left!.btn!.Interactable, View.right!.btn!.Interactable);

    [Fact]
    public void It_opens_on_the_first_page_and_two_nexts_reach_the_last_where_next_goes_dead()
    {
        // The second number counts the visible pages and must stay 1, since the first index alone
        // would miss another page left showing.
        Assert.Equal((0, 1, 0, false, true), State());
        Assert.Equal(["PlayState GAME_PAUSE"], _s.Calls);

        _s.Tap(UIType.HelpView, "SafeArea/Panel/right");
        Assert.Equal((1, 1, 1, true, true), State());
        _s.Tap(UIType.HelpView, "SafeArea/Panel/right");
        Assert.Equal((2, 1, 2, true, false), State());

        Assert.False(_s.Tap(UIType.HelpView, "SafeArea/Panel/right"));
        Assert.Equal((2, 1, 2, true, false), State());
        _s.Tap(UIType.HelpView, "SafeArea/Panel/left");
        Assert.Equal((1, 1, 1, true, true), State());
    }

    [Fact]
    public void Closing_resumes_the_run_and_opening_again_starts_on_the_first_page()
    {
        _s.Tap(UIType.HelpView, "SafeArea/Panel/right");
        _s.Tap(UIType.HelpView, "SafeArea/Panel/closeBtn");
        _s.Run(1f);
        Assert.Equal(["PlayState GAME_PAUSE", "PlayState GAME_RESUME"], _s.Calls);
        // The closed view is only deactivated and can still be found. It was left on page index 1,
        // so the push below must set it back to 0, and does so before any frame runs.
        Assert.False(View.GameObject.ActiveSelf);

        _s.Stack.Push(new HelpContext(), true);
        Assert.Equal((0, 1, 0, false, true), State());
    }
}
