namespace Zendu.Ads;

/// <summary>The kinds of ad placeholder a view can reserve room for.</summary>
public enum NativeAdType
{
    None = 0,
    Banner = 1,
    LevelComplete = 2,
}
