/*
 * Checks how the simulated full-screen ad ends, by its timer or by its button, and that the close
 * callback runs once. The first two tests present a card directly and count the callbacks; the
 * last goes through DefaultWrapper and reads the listener's calls instead. Time moves only when a
 * test steps the host.
 */
using Zendu.Ads.Bridge;
using Zendu.Ads.Simulated;
using Zendu.Engine.Core;

namespace Zendu.Game.Tests.Ads;

/// <summary>The simulated full-screen ad card: it closes itself after its time or at once on its button, and the simulated backend waits for it.</summary>
public sealed class SimulatedAdScreenTests : IDisposable
{
    private readonly AdSandbox _s = new();

    public void Dispose() => _s.Dispose();

    [Fact]
    public void The_card_closes_itself_once_its_time_is_up()
    {
        var closed = 0;
        new SimulatedAdScreen().Present(DefaultWrapper.InterstitialFormat, () => closed++);

        _s.Host.StepSeconds(SimulatedAdScreen.ShowSeconds - 0.25f);
        // Taken between the two steps, because the second one carries the clock a quarter second
        // past the card's time and changes both values.
        var openBefore = (closed, EngineObject.FindObjectOfType<SimulatedAdCard>() is not null);
        _s.Host.StepSeconds(0.5f);

        Assert.Equal((0, true), openBefore);
        Assert.Equal(1, closed);
        Assert.Null(EngineObject.FindObjectOfType<SimulatedAdCard>());
    }

    [Fact]
    public void The_close_button_closes_the_card_once()
    {
        var closed = 0;
        new SimulatedAdScreen().Present(DefaultWrapper.RewardFormat, () => closed++);
        _s.Frame();
        var card = EngineObject.FindObjectOfType<SimulatedAdCard>()!;
        var button = card.Transform.Find("Panel/" + SimulatedAdScreen.CloseButtonName)!.GetComponent<Zendu.Engine.UI.Controls.Button>()!;

        button.OnClick.Invoke();
        // A second click, and then the card's own timeout, each get a chance to close it again;
        // the count has to stay at one.
        button.OnClick.Invoke();
        _s.Host.StepSeconds(SimulatedAdScreen.ShowSeconds + 1f);

        Assert.Equal(1, closed);
    }

    [Fact]
    public void With_a_card_the_simulated_interstitial_closes_when_the_card_does()
    {
        // The backend reports to the wrapper it is given, so the listener is registered on that
        // same instance, and before the ad is shown: the impression arrives without a single
        // frame.
        var backend = new DefaultWrapper(MopubWrapper.inst, new SimulatedAdScreen());
        var listener = new RecordingListener().ListenTo(MopubWrapper.inst);

        backend.ShowInterstitial(AdSandbox.IntUnit);
        // A copy, since the close is later appended to the same list.
        var whileUp = listener.Calls.ToArray();
        _s.Host.StepSeconds(SimulatedAdScreen.ShowSeconds + 0.5f);

        Assert.Equal([$"OnInterstitialImpression({AdSandbox.IntUnit})"], whileUp);
        Assert.Equal([$"OnInterstitialImpression({AdSandbox.IntUnit})", $"OnInterstitialClose({AdSandbox.IntUnit})"], listener.Calls);
    }
}
