/*
 * Checks which clocks stop while the app is in the background. One component waits one second on
 * game time and one second on real time; the test pauses, steps, compares the clocks, then resumes
 * and steps again.
 */
using System.Collections;
using Zendu.Engine.Core;
using Zendu.Engine.Frame;
using Zendu.Engine.Routines;
using Zendu.Engine.Timing;

namespace Zendu.Engine.Tests.Timing;

public class AppPauseTimeTests
{
    private sealed class Waiter : Behaviour
    {
        public bool GameWaitDone, RealWaitDone;

        public void Begin(float seconds)
        {
            StartCoroutine(Wait(new WaitForSeconds(seconds), () => GameWaitDone = true));
            StartCoroutine(Wait(new WaitForSecondsRealtime(seconds), () => RealWaitDone = true));
        }

        private static IEnumerator Wait(object wait, Action done)
        {
            yield return wait;
            done();
        }
    }

    [Fact]
    public void In_the_background_the_game_and_unscaled_clocks_stand_and_the_real_time_clock_runs_on()
    {
        using var host = new HeadlessHost();
        host.Step(0.25f);
        var before = (host.Time.GameTime, host.Time.UnscaledTime, host.Time.RealTime);
        var w = new GameObject("w").AddComponent<Waiter>();
        w.Begin(1f);

        host.NotifyPause(true);
        // Twelve frames of 0.25 s pass 3 s of real time, more than enough for the real-time wait,
        // while the game wait makes no progress.
        host.Step(12, 0.25f);

        Assert.Equal((before.GameTime, before.UnscaledTime), (host.Time.GameTime, host.Time.UnscaledTime));
        Assert.Equal((0f, 0f), (host.Time.DeltaTime, host.Time.UnscaledDeltaTime));
        Assert.Equal(before.RealTime + 3.0, host.Time.RealTime, 6);
        Assert.Equal((false, true), (w.GameWaitDone, w.RealWaitDone));
        Assert.False(host.Activity.IsMoving);

        host.NotifyPause(false);
        // Four frames give exactly the 1 s still owed, so paused time was neither counted nor
        // caught up.
        host.Step(4, 0.25f);

        Assert.Equal(before.GameTime + 1.0, host.Time.GameTime, 6);
        Assert.True(w.GameWaitDone);
    }
}
