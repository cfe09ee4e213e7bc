namespace Zendu.Engine.Core;

/// <summary>
/// The parts the frame's tree walks look for on an object. Each object keeps the union of its
/// components' roles as they are attached and destroyed, so the walks pass the many objects that
/// carry none of them without testing every component's type.
/// </summary>
[Flags]
internal enum TreeRoles
{
    None = 0,
    Canvas = 1 << 0,
    CanvasGroup = 1 << 1,
    Raycaster = 1 << 2,
    /// <summary>A mask or a rectangle mask: children are clipped.</summary>
    Mask = 1 << 3,
    Emitter = 1 << 4,
    /// <summary>A layout group or a size fitter.</summary>
    LayoutController = 1 << 5,
    /// <summary>Something drawn: an image, a text.</summary>
    Graphic = 1 << 6,
}
