/*
 * Follows the animations that ViewAnimations adds to a dialog through entering, pausing, resuming
 * and exiting. The views go through the context stack, the host is stepped for the length of each
 * animation, and Look then reads the panel's scale and alpha and the mask's alpha. The dialog is a
 * RecordingAnimateView, so the order of the end calls can be compared at the close.
 */
using Zendu.Content;
using Zendu.Engine.Core;
using Zendu.Engine.UI.Canvases;
using Zendu.UI.Framework;

namespace Zendu.Game.Tests.Framework;

public sealed class ViewAnimationsTests : IDisposable
{
    private static readonly UIType Dialog = new("Test/FlyDialog", CanvansConfig.DIALOG_CANVANS_CONFIG);
    private static readonly UIType Over = new("Test/Over", CanvansConfig.DIALOG_CANVANS_CONFIG);

    private readonly FrameworkSandbox _s = new();

    public ViewAnimationsTests()
    {
        FrameworkSandbox.Register<RecordingAnimateView>(Dialog, (root, _) =>
        {
            // The children have to exist before AddTo runs, because it throws for a path that it
            // cannot find under the root.
            new GameObject("mask", root.Transform);
            new GameObject("panel", root.Transform);
            ViewAnimations.AddTo(root, "panel", "mask");
        });
        FrameworkSandbox.Register<RecordingView>(Over);
    }

    public void Dispose() => _s.Dispose();

    private (float scale, float alpha, float mask) Look()
    {
        var view = _s.UI._UIDict[Dialog].Transform;
        var panel = view.Find("panel")!;
        return (panel.LocalScale.X, panel.GameObject.GetComponent<CanvasGroup>()!.Alpha, view.Find("mask")!.GameObject.GetComponent<CanvasGroup>()!.Alpha);
    }

    [Fact]
    public void A_dialog_flies_in_from_its_first_frame_steps_back_under_another_and_flies_out_to_nothing()
    {
        _s.Stack.Push(new DialogContext(Dialog));
        // No frame has been stepped yet, so the push itself must set the first pose; otherwise the
        // dialog could show at full size for a moment.
        Assert.Equal((0.8f, 0f, 0f), Look());

        _s.Host.StepSeconds(ViewAnimations.EnterLength, FrameworkSandbox.Dt);
        Assert.Equal((1f, 1f, 1f), Look());

        _s.Stack.Push(new CoverContext(Over));
        _s.Host.StepSeconds(ViewAnimations.PauseLength, FrameworkSandbox.Dt);
        // The mask stays at 1 here; only the panel takes the paused values.
        Assert.Equal((ViewAnimations.PausedScale, ViewAnimations.PausedAlpha, 1f), Look());

        _s.Stack.Pop(Over, true);
        // Coming back takes as long as stepping back, so the pause length is used again.
        _s.Host.StepSeconds(ViewAnimations.PauseLength, FrameworkSandbox.Dt);
        Assert.Equal((1f, 1f, 1f), Look());

        _s.Stack.Pop(Dialog, true);
        _s.Host.StepSeconds(ViewAnimations.ExitLength, FrameworkSandbox.Dt);
        // The exit ends at scale 0.85, not at the 0.8 from which the entry starts.
        Assert.Equal((0.85f, 0f, 0f), Look());

        var view = _s.View<RecordingAnimateView>(Dialog);
        Assert.Equal(ViewAnimations.ExitLength, view.exitAnimationLength);
        Assert.Equal(["OnEnterAnimateEnd", "OnPauseAnimateEnd", "OnResumeAnimateEnd", "OnExitAnimateEnd"], view.Ends.Select(e => e.Call));
    }

    [Fact]
    public void A_path_the_view_does_not_have_is_refused_when_the_template_is_built()
    {
        var root = new GameObject("View");
        var failure = Assert.Throws<InvalidOperationException>(() => ViewAnimations.AddTo(root, "panel"));
        Assert.Contains("\"panel\"", failure.Message);
    }
}
