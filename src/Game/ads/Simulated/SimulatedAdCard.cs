using Zendu.Engine.Core;
using Zendu.Engine.UI.Texts;
using Zendu.Engine.Timing;
using Zendu.Core.Utils;

namespace Zendu.Ads.Simulated;

/// <summary>
/// The simulated full-screen ad on screen: it counts down on the unscaled clock (the game may be
/// paused underneath) and closes itself at zero, or earlier when the player taps its close button.
/// Its close callback runs once, then the card's object is destroyed.
/// </summary>
public sealed class SimulatedAdCard : Behaviour
{
    public Text? countdownText;
    public float secondsLeft = SimulatedAdScreen.ShowSeconds;

    private Action? _onClosed;
    private int _shownWhole = -1;

    public void Open(Action onClosed) => _onClosed = onClosed;

    /// <summary>Closes the card now (the close button); later calls do nothing.</summary>
    public void Close()
    {
        var onClosed = _onClosed;
        if (onClosed is null) return;
        _onClosed = null;
        Destroy(GameObject);
        GameUtil.TryCatchAction(onClosed);
    }

    protected override void Update()
    {
        secondsLeft -= Time.UnscaledDeltaTime;
        if (secondsLeft <= 0f)
        {
            Close();
            return;
        }
        var whole = (int)MathF.Ceiling(secondsLeft);
        if (whole == _shownWhole || countdownText is null) return;
        _shownWhole = whole;
        countdownText.Value = SimulatedAdScreen.CountdownTexts[System.Math.Min(whole, SimulatedAdScreen.CountdownTexts.Length - 1)];
    }
}
