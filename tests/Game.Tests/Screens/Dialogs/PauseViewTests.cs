/*
 * Checks the pause dialog: how its two scores are padded, and what its continue, restart and home
 * buttons set off. The constructor pushes it with the scores 87 and 1234, which records the first
 * GAME_PAUSE in each expected list.
 */
using Zendu.UI.Framework;
using Zendu.UI.Screens.Dialogs;

namespace Zendu.Game.Tests.Screens.Dialogs;

public sealed class PauseViewTests : IDisposable
{
    private readonly DialogSandbox _s = new();

    public PauseViewTests()
    {
        _s.Stack.Push(new PauseContext(87, 1234), true);
        _s.Run(0.5f);
    }

    public void Dispose() => _s.Dispose();

    [Fact]
    public void The_shorter_score_gets_two_blanks_per_missing_digit()
    {
        var view = _s.View<PauseView>(UIType.PauseView);
        // 87 has two digits fewer than 1234, so 2 x 2 = 4 blanks follow it.
        Assert.Equal(("87    ", "1234"), (view.scoreTxt!.Value, view.scoreHightTxt!.Value));
    }

    /// <summary>
    /// HoldAds is off, so an interstitial finishes at once and the restart and resume follow it. In
    /// the home row the second GAME_PAUSE comes from the leave question opening.
    /// </summary>
    public static TheoryData<string, string[]> Buttons => new()
    {
        { "SafeArea/Panel/continueBtn", ["PlayState GAME_PAUSE", "Interstitial CDT123 PAUSE_CONTINUE", "PlayState GAME_RESUME"] },
        { "SafeArea/Panel/restartBtn", ["PlayState GAME_PAUSE", "Interstitial CDT123 PAUSE_RESTART", "RestartGame PauseView", "PlayState GAME_RESUME"] },
        // Home leaves the run paused under the leave question.
        { "SafeArea/Panel/homeBtn", ["PlayState GAME_PAUSE", "PlayState GAME_PAUSE"] },
    };

    [Theory]
    [MemberData(nameof(Buttons))]
    public void Each_button_acts_once_on_a_double_tap_and_the_run_resumes_unless_the_leave_question_is_open(string button, string[] calls)
    {
        _s.Tap(UIType.PauseView, button);
        _s.Tap(UIType.PauseView, button);
        _s.Run(1f);

        Assert.Equal(calls, _s.Calls);
        Assert.Null(_s.Stack.GetUIType(UIType.PauseView));
        // True is expected for the home row only; in the others the leave question must not be on
        // top.
        Assert.Equal(button == "SafeArea/Panel/homeBtn", _s.Stack.PeekOrNull()?.ViewType == UIType.ExitAffirmView);
    }

    [Fact]
    public void Continuing_after_home_resumes_the_run_once_the_question_is_answered()
    {
        _s.Tap(UIType.PauseView, "SafeArea/Panel/homeBtn");
        _s.Run(1f);

        _s.Tap(UIType.ExitAffirmView, "SafeArea/Panel/btnCenter");

        // One resume follows two pauses, so pauses are not matched one for one.
        Assert.Equal(["PlayState GAME_PAUSE", "PlayState GAME_PAUSE", "PlayState GAME_RESUME"], _s.Calls);
    }
}
