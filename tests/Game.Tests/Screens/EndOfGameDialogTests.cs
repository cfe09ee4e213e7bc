/*
 * Tests the dialogs around the end of a run: score alignment, the game-over view with its record
 * banner, the revive countdown and the completed-merge dialog. A dialog is opened by pushing its
 * context or calling Open, then the sandbox advances time and the tests read the view and the name
 * on top of the stack. Waits are built from the enter animation's length plus a margin, because
 * the banner and the countdown start only after it. Game overs land in the sandbox's list and open
 * no screen.
 */
using Zendu.Core.Messaging;
using Zendu.Engine.Core;
using Zendu.Game.Session;
using Zendu.UI.Framework;
using Zendu.UI.Screens.GameOver;
using Zendu.Content;

namespace Zendu.Game.Tests.Screens;

public sealed class EndOfGameDialogTests : IDisposable
{
    private readonly ScreensSandbox _s = new();

    public void Dispose() => _s.Dispose();

    /// <summary>
    /// "120" is one character shorter than "5000" and gets two blanks; "7" is three shorter than
    /// "1234" and gets six. Equal lengths stay as they are.
    /// </summary>
    [Theory]
    [InlineData("120", "5000", "120  ", "5000")]
    [InlineData("7", "1234", "7      ", "1234")]
    [InlineData("1234", "7", "1234", "7      ")]
    [InlineData("5200", "5200", "5200", "5200")]
    public void The_shorter_score_text_gets_two_blanks_per_missing_character(string score, string best, string shownScore, string shownBest)
        => Assert.Equal((shownScore, shownBest), ScoreColumns.Align(score, best));

    [Fact]
    public void A_run_without_a_record_shows_its_score_beside_the_old_best_and_no_banner()
    {
        ContextManager.PushContext(new GameOverContext(120, 5000, false));
        var view = _s.View<GameOverView>(UIType.GameOverView);

        Assert.Equal("120  ", view.scoreTxt!.Value);
        Assert.Equal("5000", view.hightScoreTxt!.Value);
        Assert.False(view.rankObj!.ActiveSelf);
        // A banner would come only after the enter animation, so time must pass before its absence
        // means anything.
        _s.StepSeconds(1f);
        Assert.Equal("GameOverView", _s.Top);
    }

    [Fact]
    public void A_new_record_pushes_the_banner_after_the_enter_animation_and_the_banner_closes_3_s_after_its_own()
    {
        ContextManager.PushContext(new GameOverContext(5200, 5000, true));
        var view = _s.View<GameOverView>(UIType.GameOverView);
        // With the record flag set, the best column shows the new 5200 and not the 5000 passed in.
        Assert.Equal(("5200", "5200"), (view.scoreTxt!.Value, view.hightScoreTxt!.Value));
        Assert.True(view.rankObj!.ActiveSelf);
        Assert.Equal("GameOverView", _s.Top);

        // The dialog's enter animation (ViewAnimations.EnterLength), then the banner's own.
        _s.StepSeconds(ViewAnimations.EnterLength + 0.25f);
        Assert.Equal("NewRecordView", _s.Top);
        var banner = _s.View<NewRecordView>(UIType.NewRecordView);
        var steps = 0;
        while (!banner.isTimeOver && steps++ < 10) _s.StepSeconds(0.125f);
        // isTimeOver is true while the countdown runs. The && skips the increment once it is set,
        // so steps counts the 0.125 s steps taken: 1 to 4 means at most 0.5 s, and a flag that
        // never came would leave 11.
        Assert.InRange(steps, 1, 4);
        // The banner and the dialog stand still while it waits: no frame needs to follow until it closes.
        _s.StepSeconds(0.125f);
        Assert.False(_s.Framework.Host.Activity.IsMoving, "the banner's countdown keeps frames coming");
        Assert.True(double.IsFinite(_s.Framework.Host.Activity.NextDue), "the loop is not told when the banner closes");

        // From the end of its enter animation it stays 3 s, then pops and the game-over dialog is on top again.
        _s.StepSeconds(NewRecordView.ShowSeconds - 0.375f);
        Assert.Equal("NewRecordView", _s.Top);
        _s.StepSeconds(0.375f);
        Assert.Equal("GameOverView", _s.Top);
        Assert.False(banner.isTimeOver);
    }

    [Fact]
    public void The_revive_digit_counts_5_4_down_to_0_and_the_run_ends_once_when_time_is_up()
    {
        ContextManager.PushContext(new ResurrectionContext(2));
        var view = _s.View<ResurrectionView>(UIType.ResurrectionView);
        Assert.Equal("5", view.numTxt!.Value);
        // The context's 2 lights two of the three hearts.
        Assert.Equal([true, true, false], view.hearts.Select(static h => h.ActiveSelf));
        Assert.False(view.noBtn!.GameObject.ActiveSelf);

        // The countdown starts at the end of the enter animation; a first step under it already leaves less than 5 s.
        _s.StepSeconds(ViewAnimations.EnterLength + 0.125f);
        Assert.Equal("4", view.numTxt.Value);
        _s.StepSeconds(1f);
        Assert.True(view.noBtn.GameObject.ActiveSelf);
        var seen = new List<string>();
        // The loop lasts as long as the countdown. Sampling every 0.125 s meets a digit several
        // times, so Distinct folds the repeats and SkipWhile drops a 4 that may still be showing.
        while (view.isTimeOver)
        {
            seen.Add(view.numTxt.Value);
            _s.StepSeconds(0.125f);
        }
        Assert.Equal(["3", "2", "1", "0"], seen.Distinct().SkipWhile(static d => d == "4"));
        // Runs on past the end, so that a second game over would show up in the list.
        _s.StepSeconds(1f);

        Assert.Single(_s.GameOvers);
        Assert.Equal(GameRunState.LOSE, GlobalGameManager.state);
        Assert.Null(_s.Stack.GetUIType(UIType.ResurrectionView));
    }

    [Fact]
    public void A_frozen_countdown_waits_while_an_ad_plays()
    {
        ContextManager.PushContext(new ResurrectionContext(1));
        var view = _s.View<ResurrectionView>(UIType.ResurrectionView);
        _s.StepSeconds(ViewAnimations.EnterLength + 0.125f);
        Message.Send(MsgType.ADS_WATCH_CHANGE, true);
        var left = view.showTime;
        // 10 s is twice the whole countdown, so it would certainly run out if the message had not
        // frozen it.
        _s.StepSeconds(10f);
        Assert.Equal(left, view.showTime);
        Assert.Empty(_s.GameOvers);
        Message.Send(MsgType.ADS_WATCH_CHANGE, false);
        // Less than 5 s was left, so 6 s is enough to finish once the countdown goes on.
        _s.StepSeconds(6f);
        Assert.Single(_s.GameOvers);
    }

    [Fact]
    public void The_completed_merge_dialog_keeps_its_praise_and_button_labels_when_opened_with_empty_texts()
    {
        new Zendu.UI.Screens.Game.CompletedMergeDialog().Open(static () => { });
        var view = _s.View<Zendu.UI.Screens.Dialogs.DialogView>(UIType.CompetedMergeView);

        var labels = view.GetComponentsInChildren<Zendu.Engine.UI.Texts.Text>(true);
        // Also proves that the list has entries, as the check on all labels would pass on an empty
        // one.
        Assert.Contains(labels, l => l.GameObject.Name == "txtContent");
        Assert.All(labels, l => Assert.False(string.IsNullOrEmpty(l.Value), l.GameObject.Name + " is blank"));
    }
}
