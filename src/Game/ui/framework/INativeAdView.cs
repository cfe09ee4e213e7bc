namespace Zendu.UI.Framework;

/// <summary>An ad placeholder a view asks to show while it is entered and to hide when it is left.</summary>
public interface INativeAdView
{
    void Show(BaseView view);

    void Hide(BaseView view, bool needUnReady);
}
