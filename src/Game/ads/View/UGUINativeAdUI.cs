using System.Numerics;
using Zendu.Engine.Core;
using Zendu.UI.Framework;

namespace Zendu.Ads.View;

/// <summary>
/// A placeholder that reserves room on screen for a banner or a native card the ad library draws
/// on top of the game. <see cref="root"/> is the rectangle the ad covers and <see cref="scale"/>
/// turns its layout units into screen pixels.
/// </summary>
public class UGUINativeAdUI : Behaviour, INativeAdView
{
    public NativeAdType nativeAdType;

    /// <summary>The rectangle the ad covers; its position and size are sent to the ad library.</summary>
    public RectTransform? root;

    /// <summary>Factor from layout units to screen pixels.</summary>
    public Vector2 scale = Vector2.One;

    /// <summary>Source handed to the ad policy: the current view's source.</summary>
    public string source = "";

    public virtual void Show(BaseView baseView) { }

    public virtual void Hide(BaseView baseView, bool needUnReady) { }
}
