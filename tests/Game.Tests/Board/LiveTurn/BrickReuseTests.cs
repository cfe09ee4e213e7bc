/*
 * Sends a brick through one of several histories that end with it back in the pool, then fills the
 * board so that it is taken again. One theory compares its visible and running state with that of
 * a brick on a newly loaded board; the other plays a merge with it. Live produces the history,
 * LookOf takes the snapshot, and the names in Histories connect the theories to the cases in Live.
 * A new history needs both its name and its case.
 */
using System.Numerics;
using Zendu.Engine.Tweening;
using Zendu.Engine.UI.Canvases;
using Zendu.Game.Board;
using Zendu.Game.Board.Presentation;
using Zendu.Game.Session;
using Zendu.UI.Widgets;

namespace Zendu.Game.Tests.Board.LiveTurn;

/// <summary>
/// The live board takes its bricks from a pool. Whatever a brick went through before it was given
/// back, taken again it looks and behaves like a brick made new from the template.
/// </summary>
public class BrickReuseTests
{
    /// <summary>
    /// Twenty-five equal bricks serve two ends: every cell takes a brick, so the used one comes
    /// back into play, and the whole board is one group for the turn test.
    /// </summary>
    private static readonly string[] Ones = ["1 1 1 1 1", "1 1 1 1 1", "1 1 1 1 1", "1 1 1 1 1", "1 1 1 1 1"];

    /// <summary>What a brick shows and what is still running on it, independent of its cell and number.</summary>
    private sealed record Look(
        Vector3 Scale, float Alpha, bool Grey, bool Covered, bool TakesTaps, bool Outlined, bool NormalFace,
        bool LabelShown, bool AtRest, bool TriggerSet, bool Tweening, bool InItsCell, bool NamedByNumber);

    /// <summary>
    /// Values that differ from brick to brick are turned into yes or no answers against the brick's
    /// own number and cell, for example a 3 against defaultSprites[2]. Two bricks at rest therefore
    /// give equal records whatever their number or place.
    /// </summary>
    private static Look LookOf(LiveBoard f, NumberedBrick b)
    {
        var light = b.brickLight!;
        var animator = b.Animator!;
        return new Look(
            b.RectTransform.LocalScale,
            b.GetComponent<CanvasGroup>()!.Alpha,
            b.sprite!.Material?.ShaderName == UIGray.ShaderName,
            b.mask!.ActiveSelf,
            b.isActive,
            light.Top || light.Bottom || light.Left || light.Right || BrickLight.IsShown(light.leftTop) || BrickLight.IsShown(light.rightBottom),
            b.sprite.Sprite == b.defaultSprites[b.Number - 1],
            b.label!.GameObject.ActiveSelf,
            animator.GetCurrentAnimatorStateInfo(0).IsName(BrickAnimations.IdleState),
            animator.IsTriggerSet(NumberedBrick.LandTrigger) || animator.IsTriggerSet(NumberedBrick.MergeTrigger)
                || animator.IsTriggerSet(NumberedBrick.BlinkTrigger) || animator.IsTriggerSet(NumberedBrick.DefaultTrigger),
            Tweens.IsTweening(b.RectTransform),
            b.RectTransform.AnchoredPosition == f.PositionOf(b.pos.x, b.pos.y),
            b.GameObject.Name == b.Number.ToString());
    }

    public static TheoryData<string> Histories => new()
    {
        "merged into another brick",
        "shrinking away as an 11 when the game restarted",
        "greyed at game over, then the game restarted",
        "cleared while landing",
        "cleared while blinking",
        "outlined and covered when the game restarted",
    };

    /// <summary>Puts <paramref name="f"/>'s board through <paramref name="history"/> and returns a brick that has gone back to the pool.</summary>
    private static NumberedBrick Live(LiveBoard f, string history, Action onLanded)
    {
        // The cases that break end in a normal turn and need the wait at the bottom to settle. The
        // others return right after Clear or StartGame, so the brick is given back in the middle
        // of what it was doing.
        NumberedBrick brick;
        switch (history)
        {
            case "merged into another brick":
                f.Load(". . . . .", ". . . . .", ". . . . .", ". . . . .", "2 2 . . .");
                // The first tap selects the pair and the second merges it into the tapped cell (0,
                // 0), so the brick at (1, 0) is the one used up.
                brick = f.At(1, 0);
                f.Tap(0, 0);
                f.Tap(0, 0);
                break;
            case "shrinking away as an 11 when the game restarted":
                f.Load(". . . . .", ". . . . .", ". . . . .", ". . . . .", "10 10 . . .");
                GameData.HasFirshMerge11 = true;
                // The tapped brick is kept here, not its partner: it stays, turns from 10 into 11
                // and then shrinks away.
                brick = f.At(0, 0);
                f.Tap(0, 0);
                f.Tap(0, 0);
                while (brick.RectTransform.LocalScale.X > 0.5f) f.Host.Step();
                // The restart comes when the scale has dropped to 0.5 or less, so the brick goes
                // back small and with its shrinking cut short.
                f.Board.StartGame();
                return brick;
            case "greyed at game over, then the game restarted":
                // A chequered board has no equal neighbours, so CheckGameOver starts the grey-out.
                // At one brick per frame the 25 bricks are done well within the second that
                // follows.
                f.Load("1 2 1 2 1", "2 1 2 1 2", "1 2 1 2 1", "2 1 2 1 2", "1 2 1 2 1");
                brick = f.At(2, 2);
                f.Board.CheckGameOver();
                f.Host.StepSeconds(1f);
                // Proves that the history really happened; without it the test could pass on a
                // brick that was never grey.
                Assert.True(LookOf(f, brick).Grey);
                f.Board.StartGame();
                return brick;
            case "cleared while landing":
                f.Load(". . . . .", ". . . . .", ". . . . .", ". . . . .", "3 . . . .");
                brick = f.At(0, 0);
                // The landing starts when the 400-unit move arrives, about 0.2 s in at 2000 units
                // per second. At 0.25 s the quarter-second landing is therefore still playing.
                brick.DoLocalMove(f.PositionOf(0, 0) + new Vector2(0f, 400f), () => brick.DoLandingAnimation(onLanded));
                f.Host.StepSeconds(0.25f);
                // Adds a running move to the running landing, so Clear has to end both.
                brick.DoLocalMove(f.PositionOf(0, 0));
                Assert.True(brick.Animator!.GetCurrentAnimatorStateInfo(0).IsName(BrickAnimations.LandState));
                f.Board.Clear();
                return brick;
            case "cleared while blinking":
                f.Load(". . . . .", ". . . . .", ". . . . .", ". . . . .", "3 . . . .");
                brick = f.At(0, 0);
                brick.DoBlinkingAnimation();
                f.Host.StepSeconds(0.3f);
                // Makes sure the pulse has already lowered the alpha, so there is something to
                // restore.
                Assert.True(brick.GetComponent<CanvasGroup>()!.Alpha < 0.9f);
                f.Board.Clear();
                return brick;
            case "outlined and covered when the game restarted":
                f.Load(". . . . .", ". . . . .", ". . . . .", ". . . . .", "3 3 . . .");
                brick = f.At(0, 0);
                f.Tap(0, 0);
                brick.Mask = true;
                f.Board.StartGame();
                return brick;
            default:
                throw new ArgumentOutOfRangeException(nameof(history));
        }
        // The brick leaves the board in the turn (the refill may take it straight back); the turn
        // settles before the next board is laid.
        f.Host.StepSeconds(3f);
        return brick;
    }

    [Theory]
    [MemberData(nameof(Histories))]
    public void A_brick_taken_again_looks_like_a_new_one(string history)
    {
        using var f = new LiveBoard();
        // The reference is taken before any history runs, from a brick of the scene's own first
        // game.
        var fresh = LookOf(f, f.At(0, 0));
        var landings = 0;
        var used = Live(f, history, () => landings++);

        f.Load(Ones);
        // Gives the new bricks time to come to rest, since a movement or animation still running
        // would make the records differ.
        f.Host.StepSeconds(1f);

        Assert.False(used.IsDestroyed);
        // Looking the brick up by its own pos shows that it is on the board again and not still in
        // the pool; otherwise the comparison below would say nothing about reuse.
        Assert.Same(used, f.Board.Get(used.pos));
        Assert.Equal(fresh, LookOf(f, used));
        // A landing cut off by Clear must not report later, when the brick already has its next
        // life.
        Assert.Equal(0, landings);
    }

    [Theory]
    [MemberData(nameof(Histories))]
    public void A_brick_taken_again_plays_a_turn_like_a_new_one(string history)
    {
        using var f = new LiveBoard();
        var used = Live(f, history, () => { });
        f.Load(Ones);
        f.Host.StepSeconds(1f);
        // Some histories merge bricks themselves, so the turn is measured as a difference from
        // here.
        var score = GlobalGameManager.CurScore;

        f.Tap(used.pos.x, used.pos.y);
        Assert.Equal(25, f.Board.selectBricks.Count);
        // Index 0 is the selected face for a brick of number 1.
        Assert.Same(used.selectSprites[0], used.sprite!.Sprite);
        f.Tap(used.pos.x, used.pos.y);
        f.Host.StepSeconds(3f);

        // The merge of the ones makes a 2 and adds that new number to the score, however many
        // bricks took part.
        Assert.Equal(score + 2, GlobalGameManager.CurScore);
        Assert.Equal(2, used.Number);
        Assert.Equal(Vector3.One, used.RectTransform.LocalScale);
    }
}
