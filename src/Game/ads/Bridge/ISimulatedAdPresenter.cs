namespace Zendu.Ads.Bridge;

/// <summary>Puts a simulated full-screen ad in front of the player; <c>onClosed</c> runs once it is gone.</summary>
public interface ISimulatedAdPresenter
{
    /// <param name="format">What kind of ad it stands for ("Interstitial", "Rewarded video").</param>
    void Present(string format, Action onClosed);
}
