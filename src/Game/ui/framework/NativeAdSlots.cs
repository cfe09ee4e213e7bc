using Zendu.Ads;
using Zendu.Engine.Core;
using Zendu.Engine.Frame;

namespace Zendu.UI.Framework;

/// <summary>
/// Where views get their ad placeholders. Until the native ad view installs <see cref="Factory"/>
/// there are none: <see cref="Create"/> gives nothing and views show no ad slot. Each host has its own.
/// </summary>
public static class NativeAdSlots
{
    private static readonly HostLocal<Func<BaseView, RectTransform, NativeAdType, INativeAdView?>?> s_factory = new();

    /// <summary>Makes (or hands out the shared) placeholder of a kind for a view; null for none.</summary>
    public static Func<BaseView, RectTransform, NativeAdType, INativeAdView?>? Factory
    {
        get => s_factory.Value;
        set => s_factory.Value = value;
    }

    /// <summary>The placeholder of <paramref name="type"/> for <paramref name="view"/>, or null (always null while no factory is installed).</summary>
    public static INativeAdView? Create(BaseView view, RectTransform parent, NativeAdType type) => Factory?.Invoke(view, parent, type);
}
