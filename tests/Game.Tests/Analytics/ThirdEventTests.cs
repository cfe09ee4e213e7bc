/*
 * Checks the event queue that carries events from any sending thread to the thread that calls
 * Update. SendEvent only queues; the listeners of that type run inside Update, in the order of
 * their chain. Each test therefore adds its listeners, sends, waits until the event is counted as
 * queued, calls Update and then looks at what was heard. The queue and its listeners belong to the
 * shared ThirdEvent.inst, and every test creates a HeadlessHost first and disposes it at the end.
 */
using Zendu.Analytics;
using Zendu.Analytics.Notifications;
using Zendu.Engine.Frame;

namespace Zendu.Game.Tests.Analytics;

public class ThirdEventTests
{
    /// <summary>
    /// Polls, so the tests need not assume that an event is already counted when SendEvent returns.
    /// The 30 seconds are spent only on failure. The count must match exactly, so leftover events
    /// also make it fail.
    /// </summary>
    private static void WaitUntilQueued(int count) =>
        Assert.True(SpinWait.SpinUntil(() => ThirdEvent.inst.QueuedCount == count, TimeSpan.FromSeconds(30)), $"{count} events were not queued");

    [Fact]
    public void An_event_sent_from_another_thread_reaches_the_listener_on_the_thread_that_calls_update()
    {
        using var host = new HeadlessHost();
        var heard = new List<(object? param, int thread)>();
        ThirdEvent.inst.AddListener(THIRD_EVENT_TYPE.TET_FCM_MESSAGE, p => heard.Add((p, Environment.CurrentManagedThreadId)));
        var message = new FcmData("Your board is waiting", new Dictionary<string, string> { ["k"] = "v" });

        var sender = new Thread(() => ThirdEvent.inst.SendEvent(THIRD_EVENT_TYPE.TET_FCM_MESSAGE, message));
        sender.Start();
        sender.Join();
        WaitUntilQueued(1);
        // The event is queued by now, but nothing may be delivered before Update.
        Assert.Empty(heard);
        ThirdEvent.inst.Update();

        var (param, thread) = Assert.Single(heard);
        Assert.Same(message, param);
        // The listener noted the thread it ran on: it must be this one, not the sender's.
        Assert.Equal(Environment.CurrentManagedThreadId, thread);
        Assert.Equal(0, ThirdEvent.inst.QueuedCount);
    }

    [Fact]
    public void A_listener_added_again_is_held_once_and_moves_to_the_end_of_its_chain()
    {
        using var host = new HeadlessHost();
        var calls = new List<string>();
        Action<object?> first = _ => calls.Add("first");
        Action<object?> second = _ => calls.Add("second");
        ThirdEvent.inst.AddListener(THIRD_EVENT_TYPE.TET_FCM_MESSAGE, first);
        ThirdEvent.inst.AddListener(THIRD_EVENT_TYPE.TET_FCM_MESSAGE, second);
        // The chain goes from first, second to second, first. Were the listener held twice, the
        // event would be heard three times.
        ThirdEvent.inst.AddListener(THIRD_EVENT_TYPE.TET_FCM_MESSAGE, first);

        ThirdEvent.inst.SendEvent(THIRD_EVENT_TYPE.TET_FCM_MESSAGE, null);
        WaitUntilQueued(1);
        ThirdEvent.inst.Update();

        Assert.Equal(["second", "first"], calls);
    }

    [Fact]
    public void Removing_the_last_listener_forgets_the_type_and_its_later_events_are_dropped()
    {
        using var host = new HeadlessHost();
        var calls = new List<object?>();
        Action<object?> only = calls.Add;
        // Both listeners write to the same list, so the empty list at the end also proves that the
        // event did not reach the listener of the other type.
        Action<object?> other = p => calls.Add(p);
        ThirdEvent.inst.AddListener(THIRD_EVENT_TYPE.TET_NOTIFICATIONS_CLICK, only);
        ThirdEvent.inst.AddListener(THIRD_EVENT_TYPE.TET_FB_SHARE, other);

        ThirdEvent.inst.RemoveListener(THIRD_EVENT_TYPE.TET_NOTIFICATIONS_CLICK, only);
        // An event without listeners is still queued, which is why the wait expects one; Update
        // then takes it out and calls nobody.
        ThirdEvent.inst.SendEvent(THIRD_EVENT_TYPE.TET_NOTIFICATIONS_CLICK, new UTNotifyData(3, new Dictionary<string, string>()));
        WaitUntilQueued(1);
        ThirdEvent.inst.Update();

        Assert.False(ThirdEvent.inst.HasListeners(THIRD_EVENT_TYPE.TET_NOTIFICATIONS_CLICK));
        Assert.True(ThirdEvent.inst.HasListeners(THIRD_EVENT_TYPE.TET_FB_SHARE));
        Assert.Equal(0, ThirdEvent.inst.QueuedCount);
        Assert.Empty(calls);
    }
}
