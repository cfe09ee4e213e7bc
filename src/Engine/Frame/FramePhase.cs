namespace Zendu.Engine.Frame;

/// <summary>The slots of one frame in which engine systems run; see <see cref="FrameLoop"/> for the whole order.</summary>
public enum FramePhase
{
    Input,
    Tweens,
    Animators,
    Layout,
    DrawList,
}
