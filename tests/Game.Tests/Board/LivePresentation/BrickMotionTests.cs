/*
 * Moves and animates single bricks on a live board and checks when their callbacks fire and what
 * state they leave. Each test starts a movement or an animation trigger, then steps the headless
 * host, because movements, animator states and callbacks advance with the host's frames. Times are
 * read from the host's game clock, so a callback can be seen up to one frame after the exact
 * moment.
 */
using System.Numerics;
using Zendu.Game.Board;
using Zendu.Game.Board.Presentation;
using Zendu.Game.Tests.Board.LiveTurn;

namespace Zendu.Game.Tests.Board.LivePresentation;

public class BrickMotionTests
{
    [Fact]
    public void A_path_of_three_positions_completes_once_after_the_third_leg()
    {
        using var f = new LiveBoard();
        f.Load(". . . . .", ". . . . .", ". . . . .", ". . . . .", "1 . . . .");
        var brick = f.At(0, 0);
        var path = new List<Vector2> { f.PositionOf(1, 0), f.PositionOf(1, 1), f.PositionOf(2, 1) };
        // Copied before the call, because DoLocalPath empties the list it is given and the target
        // could not be read from it afterwards.
        var last = path[^1];
        var completions = 0;
        var completedAt = Vector2.Zero;

        brick.DoLocalPath(path, () =>
        {
            completions++;
            completedAt = brick.RectTransform.AnchoredPosition;
        });
        // The first leg starts inside the call and has already taken its position: three entries
        // become two.
        Assert.Equal(2, path.Count);

        var seenSecond = false;
        for (var frame = 0; frame < 60; frame++)
        {
            f.Host.Step();
            if (path.Count == 1) seenSecond = true;
            // Until the callback has run, the brick must not stand on the last position, so
            // arrival and report fall in the same frame.
            if (completions == 0) Assert.NotEqual(last, brick.RectTransform.AnchoredPosition);
        }

        Assert.True(seenSecond, "each leg takes its position off the front of the list");
        Assert.Empty(path);
        Assert.Equal(1, completions);
        Assert.Equal(last, completedAt);
    }

    [Fact]
    public void An_empty_path_completes_at_once()
    {
        using var f = new LiveBoard();
        var completions = 0;
        f.At(0, 0).DoLocalPath(new List<Vector2>(), () => completions++);
        Assert.Equal(1, completions);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void A_straight_move_runs_at_2000_units_per_second(int cells)
    {
        using var f = new LiveBoard();
        f.Load(". . . . .", ". . . . .", ". . . . .", ". . . . .", "1 . . . .");
        var brick = f.At(0, 0);
        // Stays -1 if the callback never runs, which then fails the range check below.
        var arrived = -1f;
        var start = f.Host.Time.GameTime;
        brick.DoLocalMove(f.PositionOf(cells, 0), () => arrived = (float)(f.Host.Time.GameTime - start));

        f.Host.StepSeconds(1f);

        var expected = cells * Zendu.Content.Templates.BoardLayout.CellSize / NumberedBrick.MoveSpeed;
        // The lower bound is distance divided by speed. The upper bound allows one frame of 1/60
        // s, since arrival is noticed on a frame, plus a little rounding.
        Assert.InRange(arrived, expected, expected + 1f / 60f + 1e-4f);
    }

    [Fact]
    public void Land_and_merge_report_after_a_quarter_second_and_return_to_rest()
    {
        using var f = new LiveBoard();
        var brick = f.At(2, 2);
        var landed = -1.0;
        var merged = -1.0;
        var start = f.Host.Time.GameTime;
        // Both animations are started before a frame runs. The merge trigger wins the animator
        // state, yet the landing must still report after its own quarter second.
        brick.DoLandingAnimation(() => landed = f.Host.Time.GameTime - start);
        brick.DoMergingAnimation(() => merged = f.Host.Time.GameTime - start);
        f.Host.Step();
        Assert.True(brick.Animator!.GetCurrentAnimatorStateInfo(0).IsName(BrickAnimations.MergeState), "the later trigger plays");

        f.Host.StepSeconds(0.5f);

        Assert.InRange(landed, 0.25, 0.25 + 1.0 / 60 + 1e-6);
        Assert.InRange(merged, 0.25, 0.25 + 1.0 / 60 + 1e-6);
        Assert.True(brick.Animator.GetCurrentAnimatorStateInfo(0).IsName(BrickAnimations.IdleState));
        Assert.Equal(Vector3.One, brick.Transform.LocalScale);
    }

    [Fact]
    public void Blinking_pulses_the_transparency_until_the_default_trigger()
    {
        using var f = new LiveBoard();
        var brick = f.At(2, 2);
        var group = brick.GetComponent<Zendu.Engine.UI.Canvases.CanvasGroup>()!;
        brick.DoBlinkingAnimation();
        var lowest = 1f;
        for (var i = 0; i < 90; i++)
        {
            f.Host.Step();
            lowest = MathF.Min(lowest, group.Alpha);
        }
        // Ninety frames are sampled and the lowest alpha kept, so the check does not depend on
        // where in the pulse the last frame falls.
        Assert.True(lowest < 0.5f, $"alpha went down to {lowest}");

        brick.DoStopBlinking();
        f.Host.StepSeconds(0.5f);

        Assert.Equal(1f, group.Alpha);
        Assert.True(brick.Animator!.GetCurrentAnimatorStateInfo(0).IsName(BrickAnimations.IdleState));
    }
}
