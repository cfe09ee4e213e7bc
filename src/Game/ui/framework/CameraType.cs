namespace Zendu.UI.Framework;

/// <summary>How a view's canvas is drawn.</summary>
public enum CameraType
{
    /// <summary>Full screen through the UI camera; while on top, the views beneath are hidden.</summary>
    Normal = 0,

    /// <summary>A dialog through the UI camera over the views beneath, which stay visible.</summary>
    Dialog = 1,

    /// <summary>A screen overlay without camera; the views beneath stay visible.</summary>
    Overlay = 2,
}
