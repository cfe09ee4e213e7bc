using Zendu.Engine.Animation;

namespace Zendu.Game.Board.Presentation;

/// <summary>
/// The brick's animator controller. The brick rests in a state that drives nothing, so tweens
/// (moves, the vanishing shrink) own its placement; the triggers play a short clip and return:
/// "Land" squashes and settles, "Merge" pops to 1.2 and back, "Blink" pulses the transparency
/// until "Default" puts scale and transparency back to rest.
/// </summary>
public static class BrickAnimations
{
    public const string IdleState = "Idle";
    public const string LandState = "Land";
    public const string MergeState = "Merge";
    public const string BlinkState = "Blink";
    public const string DefaultState = "Default";

    /// <summary>Seconds of the land and merge clips: shorter than the 0.25 s after which they report.</summary>
    public const float ClipLength = 0.2f;

    /// <summary>Seconds of one blink pulse.</summary>
    public const float BlinkPeriod = 0.8f;

    /// <summary>Seconds of the return to rest.</summary>
    public const float DefaultLength = 0.03f;

    private static AnimatorController? s_controller;

    /// <summary>The shared controller (built once; controllers are read-only assets).</summary>
    public static AnimatorController Controller => s_controller ??= Build();

    private static AnimatorController Build()
    {
        var controller = new AnimatorController("NumberedBrick");
        var layer = controller.AddLayer("Base Layer");
        layer.AddState(IdleState, null);
        layer.AddState(LandState, Land());
        layer.AddState(MergeState, Merge());
        layer.AddState(BlinkState, Blink());
        layer.AddState(DefaultState, Rest());
        layer.DefaultState = layer.FindState(IdleState);

        layer.AddAnyStateTransition(LandState, NumberedBrick.LandTrigger);
        layer.AddAnyStateTransition(MergeState, NumberedBrick.MergeTrigger);
        layer.AddAnyStateTransition(BlinkState, NumberedBrick.BlinkTrigger);
        layer.AddAnyStateTransition(DefaultState, NumberedBrick.DefaultTrigger);
        layer.AddTransition(LandState, DefaultState, exitTime: 1f);
        layer.AddTransition(MergeState, DefaultState, exitTime: 1f);
        layer.AddTransition(DefaultState, IdleState, exitTime: 1f);
        return controller;
    }

    private static AnimationClip Land()
    {
        // Wider and flatter on touch-down, a small rebound, then rest.
        var x = new AnimationCurve(new Keyframe(0f, 1f), new Keyframe(0.06f, 1.1f), new Keyframe(0.13f, 0.97f), new Keyframe(ClipLength, 1f));
        var y = new AnimationCurve(new Keyframe(0f, 1f), new Keyframe(0.06f, 0.86f), new Keyframe(0.13f, 1.04f), new Keyframe(ClipLength, 1f));
        return new AnimationClip(LandState, ClipLength)
            .SetCurve("", AnimatedProperty.ScaleX, x)
            .SetCurve("", AnimatedProperty.ScaleY, y);
    }

    private static AnimationClip Merge()
        => new AnimationClip(MergeState, ClipLength).AnimateScale("", (0f, 1f), (0.08f, 1.2f), (ClipLength, 1f));

    private static AnimationClip Blink()
        => new AnimationClip(BlinkState, BlinkPeriod, isLooping: true).AnimateAlpha("", (0f, 1f), (BlinkPeriod / 2f, 0.35f), (BlinkPeriod, 1f));

    private static AnimationClip Rest()
        => new AnimationClip(DefaultState, DefaultLength).AnimateScale("", (0f, 1f)).AnimateAlpha("", (0f, 1f));
}
