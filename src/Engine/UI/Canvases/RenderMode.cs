using Zendu.Engine.UI.Controls;
using Zendu.Engine.UI.Graphics;
using Zendu.Engine.UI.Layout;
using Zendu.Engine.UI.Texts;

namespace Zendu.Engine.UI.Canvases;

/// <summary>How a root canvas reaches the screen.</summary>
public enum RenderMode
{
    /// <summary>Drawn over everything, straight in screen units; never culled by a camera.</summary>
    ScreenSpaceOverlay = 0,
    /// <summary>Placed in front of its camera, filling the camera's view; the camera's culling mask applies.</summary>
    ScreenSpaceCamera = 1,
    /// <summary>Placed by its own transform in world space and drawn through its camera.</summary>
    WorldSpace = 2,
}
