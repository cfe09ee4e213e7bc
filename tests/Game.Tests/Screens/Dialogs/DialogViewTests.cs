/*
 * Covers DialogView as a plain dialog, as the leave and app-exit questions and as the completion
 * notice: its texts, the action each button runs, and the order of actions, play-state messages
 * and interstitials. Tests open a dialog, run half a second, tap a button by its path and compare
 * _s.Calls. The sandbox hooks and the test callbacks write to that same list, so comparing it
 * whole also proves the order and that nothing else was recorded.
 */
using Zendu.UI.Framework;
using Zendu.UI.Screens.Dialogs;

namespace Zendu.Game.Tests.Screens.Dialogs;

public sealed class DialogViewTests : IDisposable
{
    private readonly DialogSandbox _s = new();

    public void Dispose() => _s.Dispose();

    /// <summary>
    /// Both callers set exitAnimCall, which makes the action wait for the exit, so they run another
    /// second of frames before they look for it.
    /// </summary>
    private DialogContext Push(bool exitAnimCall, bool showAd)
    {
        var context = new DialogContext("T", "C", () => _s.Calls.Add("ok"), () => _s.Calls.Add("center"), showAd) { isExitAnimCall = exitAnimCall };
        _s.Stack.Push(context, true);
        _s.Run(0.5f);
        return context;
    }

    public static TheoryData<string, string> Buttons => new()
    {
        { "SafeArea/Panel/btnOk", "ok" },
        { "SafeArea/Panel/btnCenter", "center" },
        { "SafeArea/Panel/btnClose", "center" },
    };

    [Theory]
    [MemberData(nameof(Buttons))]
    public void A_double_tap_on_a_button_runs_its_action_once_and_the_close_button_runs_the_center_action(string button, string action)
    {
        Push(exitAnimCall: true, showAd: false);

        _s.Tap(UIType.DialogView, button);
        // The second tap lands while the first one's exit plays.
        Assert.False(_s.Tap(UIType.DialogView, button));
        _s.Run(1f);

        // Two taps leave one entry, and the empty stack shows that the dialog was popped.
        Assert.Equal([action], _s.Calls);
        Assert.Null(_s.Stack.PeekOrNull());
    }

    [Fact]
    public void A_pushed_dialog_shows_its_texts_and_runs_its_action_as_it_starts_closing()
    {
        DialogContext.PushDialog("LB_A", "LB_B", () => _s.Calls.Add("ok"), null, false);
        _s.Run(0.5f);
        var view = _s.View<DialogView>(UIType.DialogView);
        // The title and content come back as passed in. No button labels were given, so they show
        // the defaults, 确定 (OK) and 取消 (cancel).
        Assert.Equal(("LB_A", "LB_B", "确定", "取消"), (view.txtTitle!.Label!.Value, view.txtContent!.Label!.Value, view.txtOk!.Label!.Value, view.txtCenter!.Label!.Value));

        _s.Tap(UIType.DialogView, "SafeArea/Panel/btnOk");

        // No frames run between the tap and this check, so the action must be recorded by the time
        // Tap returns.
        Assert.Equal(["ok"], _s.Calls);
    }

    [Fact]
    public void With_the_action_after_the_exit_and_an_ad_the_action_waits_for_the_ad_to_close()
    {
        // With HoldAds set, the sandbox stores the ad's done callback instead of calling it. After
        // a second the ad has been asked for but "ok" is still missing; CloseAds runs the callback
        // and "ok" follows.
        _s.HoldAds = true;
        Push(exitAnimCall: true, showAd: true);

        _s.Tap(UIType.DialogView, "SafeArea/Panel/btnOk");
        _s.Run(1f);
        Assert.Equal(["Interstitial CDT45 DialogView"], _s.Calls);

        _s.CloseAds();
        Assert.Equal(["Interstitial CDT45 DialogView", "ok"], _s.Calls);
    }

    [Fact]
    public void The_exit_affirm_pauses_the_run_goes_home_on_ok_and_asks_for_the_ad_after_its_exit_time()
    {
        DialogContext.PushExitAffirm("GAME_HOME", () => _s.Calls.Add("extra"));
        Assert.True(DialogContext.isOpenExit);
        _s.Run(0.5f);
        // Passes both when the view has no close button and when it has one that is inactive.
        Assert.False(_s.View<DialogView>(UIType.ExitAffirmView).btnClose is { } close && close.GameObject.ActiveSelf);

        _s.Tap(UIType.ExitAffirmView, "SafeArea/Panel/btnOk");
        Assert.False(DialogContext.isOpenExit);
        // Hidden at once; the ad comes when the exit animation's time has passed.
        Assert.False(_s.Framework.UI._UIDict[UIType.ExitAffirmView].ActiveSelf);
        // The pause comes from opening the question. The tap adds the resume, the way home and the
        // extra callback, in that order and before another frame runs.
        Assert.Equal(["PlayState GAME_PAUSE", "PlayState GAME_RESUME", "ToHome GAME_HOME", "extra"], _s.Calls);
        _s.Run(1f);
        Assert.Equal("Interstitial CDT45 ExitAffirmView", _s.Calls[^1]);
    }

    [Fact]
    public void The_exit_affirm_center_button_resumes_the_run_and_stays_home_free()
    {
        DialogContext.PushExitAffirm("PAUSE_HOME", null);
        _s.Run(0.5f);

        _s.Tap(UIType.ExitAffirmView, "SafeArea/Panel/btnCenter");

        Assert.False(DialogContext.isOpenExit);
        // The missing ToHome and Interstitial entries are the point here: declining only resumes
        // the run.
        Assert.Equal(["PlayState GAME_PAUSE", "PlayState GAME_RESUME"], _s.Calls);
    }

    public static TheoryData<string> Askers => new() { "exit affirm", "app exit" };

    [Theory]
    [MemberData(nameof(Askers))]
    public void Asking_to_leave_twice_opens_one_dialog(string asker)
    {
        // Both ways of asking open ExitAffirmView, so one count serves both rows.
        Action ask = asker == "exit affirm" ? () => DialogContext.PushExitAffirm("GAME_HOME", null) : () => DialogContext.PushAppExit(() => _s.Calls.Add("quit"));
        // A tip over the question must not let a second one stack above it.
        ask();
        ContextManager.PushTip("x", 2f);
        ask();

        // Searches the whole stack and not just its top, because the tip may lie above the
        // question.
        Assert.Single(_s.Stack._contextStack, c => c.ViewType == UIType.ExitAffirmView);
    }

    [Fact]
    public void The_app_exit_quits_on_ok_without_an_ad()
    {
        DialogContext.PushAppExit(() => _s.Calls.Add("quit"));
        _s.Run(0.5f);
        var view = _s.View<DialogView>(UIType.ExitAffirmView);
        Assert.Equal(("退出游戏", "确定退出游戏吗？", "继续游戏"), (view.txtTitle!.Label!.Value, view.txtContent!.Label!.Value, view.txtCenter!.Label!.Value));

        _s.Tap(UIType.ExitAffirmView, "SafeArea/Panel/btnOk");
        _s.Run(1f);

        // The whole list is compared, so this also shows that the app exit sends no play-state
        // message and does not go home.
        Assert.Equal(["quit"], _s.Calls);
    }

    [Fact]
    public void The_completion_notice_has_one_button_and_runs_its_close_action_then_an_ad()
    {
        DialogContext.PushCompletedNitice("LB_X", () => _s.Calls.Add("closed"));
        _s.Run(0.5f);

        // The button is absent here, not just hidden, so code that handles this view must allow
        // for a null btnCenter.
        Assert.Null(_s.View<DialogView>(UIType.CompetedNoticeView).btnCenter);
        _s.Tap(UIType.CompetedNoticeView, "SafeArea/Panel/btnOk");
        _s.Run(1f);

        // The close action comes before the ad here, the reverse of the plain dialog that waits
        // for its ad.
        Assert.Equal(["closed", "Interstitial CDT45 CompetedNoticeView"], _s.Calls);
    }
}
