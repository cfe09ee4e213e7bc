/*
 * Follows an 11 made from two 10s until its cell is filled again. The class itself serves as the
 * dialog for the first 11 of a game: it keeps the continue callback, so the test decides when the
 * turn resumes. In that case the turn must halt until the callback runs; otherwise it goes on
 * after the merging animation, and both cases end in the same checks.
 */
using Zendu.Engine.Math;
using Zendu.Engine.Particles;
using Zendu.Game.Board;
using Zendu.Game.Session;
using Zendu.UI.Widgets;

namespace Zendu.Game.Tests.Board.LiveTurn;

public class VanishTests : ICompletedMergeDialog
{
    /// <summary>
    /// Its count shows how often the dialog was opened; xUnit creates a new instance for each case,
    /// so it starts empty.
    /// </summary>
    private readonly List<Action> _dialogs = new();

    void ICompletedMergeDialog.Open(Action onContinue) => _dialogs.Add(onContinue);

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_eleven_leaves_its_cell_bursts_in_the_first_colour_shrinks_away_and_its_cell_is_refilled(bool firstOfGame)
    {
        using var f = new LiveBoard();
        f.Board.CompletedMergeDialog = this;
        f.Load(". . . . .", ". . . . .", ". . . . .", "3 4 . . .", "10 10 . . .");
        GameData.HasFirshMerge11 = !firstOfGame;
        var eleven = f.At(0, 0);
        f.Tap(0, 0);
        f.Tap(0, 0);
        while (GlobalGameManager.CurScore == 0) f.Host.Step();
        Assert.Equal(11, eleven.Number);

        // The merging animation runs its 0.25 s first; the 11 is still on the board.
        f.Host.StepSeconds(0.2f);
        Assert.Same(eleven, f.Board.Get(0, 0));
        f.Host.StepSeconds(0.1f);

        if (firstOfGame)
        {
            var onContinue = Assert.Single(_dialogs);
            // Two seconds would be enough for the rest of the turn, so an 11 still in place shows
            // that the turn really waits.
            f.Host.StepSeconds(2f);
            Assert.Same(eleven, f.Board.Get(0, 0));
            onContinue();
        }
        else
        {
            Assert.Empty(_dialogs);
        }

        Assert.Null(f.Board.Get(0, 0));
        var burst = EffectManager.Instance!.m_Effect!;
        // This is not the colour the merge burst has for an 11, so the check cannot pass on the
        // earlier burst.
        Assert.Equal(Color.TryParseHtml("#FFD522FF", out var first) ? first : default, burst.GetComponentInChildren<ParticleEmitter>()!.StartColor);
        f.Host.StepSeconds(0.25f);
        // Part-way through shrinking, the scale must have left 1 without having reached 0.
        Assert.InRange(eleven.Transform.LocalScale.X, 0.05f, 0.95f);
        Assert.False(LiveBoard.IsFinished(eleven));

        f.Host.StepSeconds(0.3f);
        Assert.True(LiveBoard.IsFinished(eleven));
        f.Host.StepSeconds(1f);
        Assert.NotNull(f.Board.Get(0, 0));
        // The 3 that lay on top of the 11 has fallen into its cell.
        Assert.Equal(3, f.At(0, 0).Number);
    }
}
