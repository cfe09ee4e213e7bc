using Zendu.Engine.Animation;
using Zendu.Engine.Core;
using Zendu.Engine.UI.Canvases;
using Zendu.UI.Framework;

namespace Zendu.Content;

/// <summary>
/// The fly-in / fly-out animation of a dialog template: on "Base Layer" the panel grows from 80 %
/// with a small overshoot while it fades in ("OnEnter"), shrinks and fades out ("OnExit"), and
/// steps back a little while another dialog covers it ("OnPause", undone by "OnResume"); the
/// cover's own backdrop dims it.
/// An optional dimmed background fades with it. The layer starts in "Idle", which moves nothing.
/// </summary>
public static class ViewAnimations
{
    public const string IdleState = "Idle";

    public const float EnterLength = 0.3f;
    public const float ExitLength = 0.2f;
    public const float PauseLength = 0.15f;

    /// <summary>Scale and opacity of a panel that steps back under another dialog. It stays opaque: a
    /// see-through panel lets the screen beneath show through its texts.</summary>
    public const float PausedScale = 0.96f;
    public const float PausedAlpha = 1f;

    /// <summary>
    /// A controller whose clips drive the panel at <paramref name="panelPath"/> ("" for the view's
    /// root) and, when given, the background at <paramref name="maskPath"/>. Both need a fade group.
    /// </summary>
    public static AnimatorController FlyInOut(string panelPath = "", string? maskPath = null)
    {
        ArgumentNullException.ThrowIfNull(panelPath);
        var enter = new AnimationClip(AnimateView.StateEnter, EnterLength)
            .AnimateScale(panelPath, (0f, 0.8f), (0.2f, 1.04f), (EnterLength, 1f))
            .AnimateAlpha(panelPath, (0f, 0f), (0.15f, 1f));
        var exit = new AnimationClip(AnimateView.StateExit, ExitLength)
            .AnimateScale(panelPath, (0f, 1f), (ExitLength, 0.85f))
            .AnimateAlpha(panelPath, (0f, 1f), (ExitLength, 0f));
        var pause = new AnimationClip(AnimateView.StatePause, PauseLength)
            .AnimateScale(panelPath, (0f, 1f), (PauseLength, PausedScale))
            .AnimateAlpha(panelPath, (0f, 1f), (PauseLength, PausedAlpha));
        var resume = new AnimationClip(AnimateView.StateResume, PauseLength)
            .AnimateScale(panelPath, (0f, PausedScale), (PauseLength, 1f))
            .AnimateAlpha(panelPath, (0f, PausedAlpha), (PauseLength, 1f));
        if (maskPath is not null)
        {
            enter.AnimateAlpha(maskPath, (0f, 0f), (0.15f, 1f));
            exit.AnimateAlpha(maskPath, (0f, 1f), (ExitLength, 0f));
        }

        var controller = new AnimatorController("FlyInOut");
        var layer = controller.AddLayer(AnimateView.BaseLayer);
        layer.AddState(IdleState, null);
        layer.AddState(AnimateView.StateEnter, enter);
        layer.AddState(AnimateView.StateExit, exit);
        layer.AddState(AnimateView.StatePause, pause);
        layer.AddState(AnimateView.StateResume, resume);
        return controller;
    }

    /// <summary>
    /// Gives <paramref name="view"/> an animator playing <see cref="FlyInOut"/>, and the panel
    /// (and background) the fade groups its clips drive. Returns the animator.
    /// </summary>
    public static Animator AddTo(GameObject view, string panelPath = "", string? maskPath = null)
    {
        ArgumentNullException.ThrowIfNull(view);
        EnsureFadeGroup(view, panelPath);
        if (maskPath is not null) EnsureFadeGroup(view, maskPath);
        var animator = view.GetComponent<Animator>() ?? view.AddComponent<Animator>();
        animator.Controller = FlyInOut(panelPath, maskPath);
        return animator;
    }

    private static void EnsureFadeGroup(GameObject view, string path)
    {
        var target = path.Length == 0 ? view.Transform : view.Transform.Find(path)
            ?? throw new InvalidOperationException($"The view {view.Name} has no object at \"{path}\" to animate.");
        if (target.GameObject.GetComponent<CanvasGroup>() is null) target.GameObject.AddComponent<CanvasGroup>();
    }
}
