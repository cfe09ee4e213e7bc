using Zendu.Engine.UI.Canvases;

namespace Zendu.UI.Framework;

/// <summary>The canvas a view gets: how it is drawn and how its scaler matches the screen.</summary>
public sealed class CanvansConfig
{
    public static readonly CanvansConfig NORMAL_CANVANS_CONFIG = new(CameraType.Normal, ScreenMatchMode.Expand, 1f);
    public static readonly CanvansConfig DIALOG_CANVANS_CONFIG = new(CameraType.Dialog, ScreenMatchMode.Expand, 1f);
    public static readonly CanvansConfig OVERLAY_CANVANS_CONFIG = new(CameraType.Overlay, ScreenMatchMode.Expand, 1f);

    public CanvansConfig(CameraType cameraType, ScreenMatchMode screenMatchMode, float matchWidthOrHeight)
    {
        this.cameraType = cameraType;
        this.screenMatchMode = screenMatchMode;
        this.matchWidthOrHeight = matchWidthOrHeight;
    }

    public CameraType cameraType { get; }

    public ScreenMatchMode screenMatchMode { get; }

    /// <summary>0 matches the width, 1 the height; read only by <see cref="ScreenMatchMode.MatchWidthOrHeight"/>.</summary>
    public float matchWidthOrHeight { get; }
}
