using Zendu.Engine.Frame;

namespace Zendu.UI.Screens;

/// <summary>
/// The interstitial behind a screen button: <see cref="Interstitial"/> shows one for a placement and
/// runs the button's action when it has closed, or at once when none is shown. The ad policy installs
/// <see cref="ShowInterstitial"/>; with none installed no ad is shown and the action runs at once.
/// </summary>
public static class ScreenAds
{
    /// <summary>Shows an interstitial of the placement given as source, then runs the action.</summary>
    public static Action<string, Action>? ShowInterstitial
    {
        get => s_show.Value;
        set => s_show.Value = value;
    }

    private static readonly HostLocal<Action<string, Action>?> s_show = new();

    /// <summary>
    /// Shows a rewarded video for the placement given as source when one is ready (the ad policy
    /// shows its loading tip when none is) and runs the action on reward. With none installed no video
    /// is ever ready and nothing happens.
    /// </summary>
    public static Action<string, Action>? ShowRewardedVideo
    {
        get => s_reward.Value;
        set => s_reward.Value = value;
    }

    private static readonly HostLocal<Action<string, Action>?> s_reward = new();

    /// <summary>A rewarded video for <paramref name="source"/>; <paramref name="onReward"/> runs only when it rewards.</summary>
    public static void RewardedVideo(string source, Action onReward)
    {
        ArgumentNullException.ThrowIfNull(onReward);
        ShowRewardedVideo?.Invoke(source, onReward);
    }

    /// <summary>Runs <paramref name="then"/> after the interstitial of <paramref name="source"/>, or at once.</summary>
    public static void Interstitial(string source, Action then)
    {
        ArgumentNullException.ThrowIfNull(then);
        if (ShowInterstitial is { } show) show(source, then);
        else then();
    }
}
