/*
 * Checks how timed tips appear, expire, replace one another and report completion, for the plain
 * tip and the game tip. Tips are pushed through ContextManager, the sandbox steps time, and the
 * tests read the view, the context on top of the stack and the call list that the completed
 * callbacks write to.
 */
using Zendu.Game.Tests.Framework;
using Zendu.UI.Framework;
using Zendu.UI.Screens.Dialogs;

namespace Zendu.Game.Tests.Screens.Dialogs;

public sealed class TipViewTests : IDisposable
{
    private readonly DialogSandbox _s = new();

    public void Dispose() => _s.Dispose();

    private TipView View => _s.View<TipView>(UIType.TipView);

    public static TheoryData<string> Kinds => new() { "tip", "game tip" };

    [Fact]
    public void A_tip_shows_its_key_when_it_has_no_text_for_its_seconds_and_then_completes()
    {
        ContextManager.PushTip("LB_NO_SUCH_KEY", 1f);
        // The context is fetched from the stack so that its callback is in place before any time
        // passes.
        var tip = (TipContext)_s.Stack.PeekOrNull()!;
        tip.completed = () => _s.Calls.Add("done");
        Assert.Equal("LB_NO_SUCH_KEY", View.contextTxt!.Value);

        // 0.15 s to start plus the display second: still showing just before.
        _s.Run(1.0f);
        Assert.True(View.isStart);
        Assert.Empty(_s.Calls);

        // Brings the total to 1.5 s, past the 1.15 s at which the tip is due to end.
        _s.Run(0.5f);
        Assert.Equal(["done"], _s.Calls);
        Assert.False(View.GameObject.ActiveSelf);
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_shown_tip_lets_the_loop_sleep_until_its_display_time_ends(string kind)
    {
        if (kind == "tip") ContextManager.PushTip("still", 3f);
        else ContextManager.PushGameTip("still", 3f);
        // Past the fade-in the line stands still for the rest of its 3 s: no frame needs to follow.
        _s.Run(0.5f);
        var activity = _s.Framework.Host.Activity;
        // Starts at 0.5 because that much has already run; the checks come before each step, so
        // the last one still falls inside the 3 s.
        for (var t = 0.5f; t < 3f; t += FrameworkSandbox.Dt)
        {
            Assert.False(activity.IsMoving, $"a tip standing still keeps frames coming {t} s after its push");
            Assert.True(double.IsFinite(activity.NextDue), "the loop is not told when the tip's time ends");
            _s.Run(FrameworkSandbox.Dt);
        }
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_tip_pushed_while_one_shows_replaces_it_and_the_first_still_completes_once(string kind)
    {
        var type = kind == "tip" ? UIType.TipView : UIType.GameTipView;
        Action<string> push = kind == "tip" ? text => ContextManager.PushTip(text, 5f) : text => ContextManager.PushGameTip(text, 5f);
        push("first");
        ((TipContext)_s.Stack.PeekOrNull()!).completed = () => _s.Calls.Add("first done");
        // Only 1 s of the first tip's 5 s passes in the whole test, so its completion can come
        // from the replacement alone and not from its time running out.
        _s.Run(0.5f);

        push("second");
        _s.Run(0.5f);

        Assert.Equal(["first done"], _s.Calls);
        var view = _s.View<TipView>(type);
        Assert.Equal("second", view.contextTxt!.Value);
        Assert.True(view.GameObject.ActiveSelf);
        Assert.Equal("second", Assert.IsType<TipContext>(_s.Stack.PeekOrNull()).content);
        // A count of 1 shows that the replaced context left the stack and does not wait beneath
        // the new one.
        Assert.Equal(1, _s.Stack.GetCount());
    }

    [Fact]
    public void Tips_count_up_their_ids()
    {
        var a = new TipContext("a", 1f, UIType.TipView);
        var b = new TipContext("b", 1f, UIType.GameTipView);
        // The two contexts name different view types, so consecutive ids show one count shared by
        // both.
        Assert.Equal(a.id + 1, b.id);
    }
}
