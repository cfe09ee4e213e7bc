/*
 * Checks what accompanies a merge: the score text, the merging animation, sounds, shake, particle
 * burst and the red trigger message. Each test loads a pair in the bottom row and taps (0, 0)
 * twice, once to select and once to merge. Most then step frame by frame until the score text
 * changes, take that frame as the moment of the merge, and look at the board or measure time from
 * there. The last test makes the feedback throw instead and checks that the turn still ends
 * normally.
 */
using Zendu.Content.Scenes;
using Zendu.Core.Messaging;
using Zendu.Engine.Math;
using Zendu.Engine.Particles;
using Zendu.Engine.UI.Canvases;
using Zendu.Engine.UI.Controls;
using Zendu.Engine.UI.Graphics;
using Zendu.Engine.UI.Layout;
using Zendu.Engine.UI.Texts;
using Zendu.Game.Board;
using Zendu.Game.Board.Presentation;
using Zendu.Game.Session;
using Zendu.UI.Widgets;

namespace Zendu.Game.Tests.Board.LiveTurn;

public class MergeFeedbackTests
{
    /// <summary>
    /// Rows are given from the top, so the pair lies at (0, 0) and (1, 0). When it merges into (0,
    /// 0), the cell (1, 0) empties and the 7 above it can fall, while the 8 rests on the target.
    /// Neither 7 nor 8 equals any n used here, so the group stays a pair.
    /// </summary>
    private static string[] PairOf(int n) =>
    [
        ". . . . .",
        ". . . . .",
        ". . . . .",
        "8 7 . . .",
        $"{n} {n} . . .",
    ];

    /// <summary>Steps until the score text shows something else than <paramref name="before"/>.</summary>
    private static int StepUntilScoreChanges(LiveBoard f, Text score, string before)
    {
        // The bound turns a merge that never happens into a failed test after 299 frames instead
        // of an endless loop.
        for (var frame = 1; frame < 300; frame++)
        {
            f.Host.Step();
            if (score.Value != before) return frame;
        }
        throw new Xunit.Sdk.XunitException("The score text never changed.");
    }

    [Fact]
    public void The_score_text_changes_while_the_merged_brick_is_still_popping_and_before_the_turn_goes_on()
    {
        using var f = new LiveBoard();
        f.Load(PairOf(2));
        var score = f.Find<Text>($"Canvas/{GameScene.ScorePanelName}/{GameScene.ScoreTextName}");
        var before = score.Value;
        var target = f.At(0, 0);
        f.Tap(0, 0);
        f.Tap(0, 0);

        StepUntilScoreChanges(f, score, before);

        Assert.Equal((GlobalGameManager.CurScore).ToString(), score.Value);
        var state = target.Animator!.GetCurrentAnimatorStateInfo(0);
        Assert.True(state.IsName(BrickAnimations.MergeState), "the merging animation is playing");
        Assert.True(state.NormalizedTime < 1f);
        // Gravity has not run yet: the 8 above the merged-away brick still floats over an empty cell.
        Assert.Null(f.Board.Get(1, 0));
        Assert.Equal(8, f.At(0, 1).Number);

        // 0.3 s outlasts the merging animation of 0.25 s, after which gravity may fill the empty
        // cell.
        f.Host.StepSeconds(0.3f);
        Assert.NotNull(f.Board.Get(1, 0));
    }

    /// <summary>
    /// The number is that of the pair, the colour that of the brick it makes: 1 stands with the
    /// colour of a 2, and 10 with that of an 11.
    /// </summary>
    [Theory]
    [InlineData(1, "#FF5181FF")]
    [InlineData(5, "#AD4CFFFF")]
    [InlineData(10, "#98E837FF")]
    public void A_merge_sounds_shakes_and_bursts_at_the_target_in_the_colour_of_its_new_number(int number, string colour)
    {
        using var f = new LiveBoard();
        // With an 11 marked as already made, the pair of 10s takes the path without the first-time
        // dialog.
        GameData.HasFirshMerge11 = true;
        f.Load(PairOf(number));
        var target = f.At(0, 0);
        var score = f.Find<Text>($"Canvas/{GameScene.ScorePanelName}/{GameScene.ScoreTextName}");
        f.Tap(0, 0);
        f.Tap(0, 0);

        // The argument is read before the first step, so it still holds the text from before the
        // merge.
        StepUntilScoreChanges(f, score, score.Value);

        // The list is compared whole: the first tap gives the select sound, the merge gives the
        // other two, and a repeated or extra entry fails the test.
        Assert.Equal(["select", "merge", "shake"], f.Sounds);
        var burst = EffectManager.Instance!.m_Effect!;
        Assert.True(burst.ActiveSelf);
        Assert.Equal(Color.TryParseHtml(colour, out var c) ? c : default, burst.GetComponentInChildren<ParticleEmitter>()!.StartColor);
        var at = target.Transform.WorldPosition - burst.Transform.WorldPosition;
        Assert.True(at.Length() < 0.01f, $"burst {at} away from the target");
        Assert.Same(target.Transform, target.Transform.Parent!.GetChild(target.Transform.Parent.ChildCount - 1));
    }

    [Fact]
    public void The_red_trigger_message_follows_a_tenth_of_a_second_after_the_merge()
    {
        using var f = new LiveBoard();
        f.Load(PairOf(3));
        var score = f.Find<Text>($"Canvas/{GameScene.ScorePanelName}/{GameScene.ScoreTextName}");
        var sentAt = new List<double>();
        // Listening starts before the taps, so a message sent too early is recorded as well and
        // fails the range below.
        Message.AddListener(MsgType.ON_TRIGGER_RED, _ => sentAt.Add(f.Host.Time.GameTime));
        f.Tap(0, 0);
        f.Tap(0, 0);

        StepUntilScoreChanges(f, score, score.Value);
        var mergedAt = f.Host.Time.GameTime;
        f.Host.StepSeconds(0.5f);

        var sent = Assert.Single(sentAt);
        // A delay can only be noticed on a frame, so the message may come up to 1/60 s after the
        // 0.1 s are over; 1e-6 absorbs rounding.
        Assert.InRange(sent - mergedAt, 0.1 - 1e-6, 0.1 + 1.0 / 60 + 1e-6);
    }

    /// <summary>
    /// Throws from both members, so each request for feedback during the turn raises an exception
    /// that must not reach the board's own steps.
    /// </summary>
    private sealed class FailingFeedback : IBoardFeedback
    {
        public void Play(Zendu.Audio.eAudioId sound) => throw new InvalidOperationException("no sound " + sound);

        public void ShakeSuccess() => throw new InvalidOperationException("no vibration");
    }

    [Fact]
    public void A_failing_sound_or_vibration_is_logged_and_the_turn_goes_on()
    {
        using var f = new LiveBoard();
        ((AnimatedBoardPresenter)f.Board.Presenter).Feedback = new FailingFeedback();
        f.Load(PairOf(2));
        using var log = new Zendu.Game.Tests.Core.LogRecorder();

        f.Tap(0, 0);
        // The select sound has already thrown here, yet the pair is selected and the second tap
        // can merge it.
        Assert.Equal(2, f.Board.selectBricks.Count);
        f.Tap(0, 0);
        f.Host.StepSeconds(1.5f);

        Assert.Equal(3, GlobalGameManager.CurScore);
        Assert.NotNull(f.Board.Get(1, 0));
        // One entry each for the select sound, the merge sound and the vibration.
        Assert.Equal(3, log.Messages.Count(m => m.Contains("InvalidOperationException", StringComparison.Ordinal)));
    }
}
