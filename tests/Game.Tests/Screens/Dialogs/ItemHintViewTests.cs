/*
 * Checks the two-page item hint: OK turns to the second page and then closes with the ok action,
 * while the center button closes it with its own action. The constructor opens the hint with two
 * recording callbacks and lets it settle, so each test starts on page one.
 */
using Zendu.UI.Framework;
using Zendu.UI.Screens.Dialogs;

namespace Zendu.Game.Tests.Screens.Dialogs;

public sealed class ItemHintViewTests : IDisposable
{
    private readonly DialogSandbox _s = new();

    public ItemHintViewTests()
    {
        ItemHintContext.PushDialog(() => _s.Calls.Add("ok"), () => _s.Calls.Add("center"));
        _s.Run(0.5f);
    }

    public void Dispose() => _s.Dispose();

    private ItemHintView View => _s.View<ItemHintView>(UIType.ItemHintView);

    [Fact]
    public void Ok_turns_the_pages_and_on_the_last_closes_and_runs_the_ok_action_once()
    {
        Assert.Equal([true, false], View.pages.Select(p => p.ActiveSelf));

        _s.Tap(UIType.ItemHintView, "SafeArea/Panel/btnOk");
        Assert.Equal([false, true], View.pages.Select(p => p.ActiveSelf));
        Assert.NotNull(_s.Stack.GetUIType(UIType.ItemHintView));

        // The first of these taps closes the hint from its last page; the second comes with no
        // frame in between and must not record another "ok".
        _s.Tap(UIType.ItemHintView, "SafeArea/Panel/btnOk");
        _s.Tap(UIType.ItemHintView, "SafeArea/Panel/btnOk");
        _s.Run(1f);

        Assert.Equal(["ok"], _s.Calls);
        Assert.Null(_s.Stack.GetUIType(UIType.ItemHintView));
    }

    [Fact]
    public void The_center_button_closes_at_once_with_the_center_action_and_a_reopened_hint_starts_on_page_one()
    {
        _s.Tap(UIType.ItemHintView, "SafeArea/Panel/btnOk");
        _s.Tap(UIType.ItemHintView, "SafeArea/Panel/btnCenter");
        _s.Run(1f);
        Assert.Equal(["center"], _s.Calls);

        // The hint was closed on page two, so this shows that a push resets the page at once. Null
        // actions are accepted when opening.
        ItemHintContext.PushDialog(null, null);
        Assert.Equal(0, View.curPage);
        Assert.Equal([true, false], View.pages.Select(p => p.ActiveSelf));
    }
}
