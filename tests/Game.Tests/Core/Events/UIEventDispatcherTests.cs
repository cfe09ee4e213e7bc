/*
 * Tests the two UI event managers: registering and removing handlers, the pool of reused event
 * objects, and what happens when a handler throws. Handlers write to a shared journal, whose order
 * shows who ran and with which values, while a log recorder catches the error lines. A dispatch
 * takes a free event from the pool, passes it to the handlers in order and releases it afterwards,
 * even after a failure.
 */
using Zendu.Core.Events;
using Zendu.Core.Utils;
using Zendu.Engine.Frame;
using Zendu.Engine.Logging;

namespace Zendu.Game.Tests.Core.Events;

public sealed class UIEventDispatcherTests : IDisposable
{
    /// <summary>
    /// Several tests expect exactly one pooled event or an id without listeners, so nothing may
    /// carry over from another test. A new host is made for each.
    /// </summary>
    private readonly HeadlessHost _host = new();
    private readonly LogRecorder _log = new();
    private readonly List<string> _journal = new();

    public void Dispose()
    {
        _log.Dispose();
        _host.Dispose();
    }

    private static EventManager Events => EventManager.Instance;

    /// <summary>
    /// Writes label, event id and first integer into the journal during the call, because the event
    /// goes back to the pool afterwards and loses its id. During runs after that entry, while the
    /// event is still in use.
    /// </summary>
    private sealed class Handler(string label, List<string> journal)
    {
        public Action? During;

        public void On(UIEvent e)
        {
            journal.Add($"{label}:{e.m_eventID}:{e.m_eventParams.int_param1}");
            During?.Invoke();
        }
    }

    [Fact]
    public void A_handler_added_twice_runs_once_and_moves_to_the_end()
    {
        var a = new Handler("a", _journal);
        var b = new Handler("b", _journal);
        Events.AddUIEventListener(EventID.UI_Game_Reset, a.On);
        Events.AddUIEventListener(EventID.UI_Game_Reset, b.On);
        // Each mention of a.On makes a new delegate, but delegates with the same target and method
        // are equal. The manager therefore sees a repeat and moves the handler behind b.
        Events.AddUIEventListener(EventID.UI_Game_Reset, a.On);

        Events.DispatchUIEvent(EventID.UI_Game_Reset, new EventParams { int_param1 = 7 });

        Assert.Equal(["b:UI_Game_Reset:7", "a:UI_Game_Reset:7"], _journal);
    }

    [Fact]
    public void Removal_takes_the_last_equal_registration_and_the_id_stays_subscribed()
    {
        Assert.False(Events.HasUIEventListener(EventID.UI_Game_Hint));
        var a = new Handler("a", _journal);
        Events.AddUIEventListener(EventID.UI_Game_Hint, a.On);
        // The method is the same but the target is another object, so this delegate equals no
        // registration and nothing is removed.
        Events.RemoveUIEventListener(EventID.UI_Game_Hint, new Handler("other", _journal).On);
        Events.DispatchUIEvent(EventID.UI_Game_Hint);
        Events.RemoveUIEventListener(EventID.UI_Game_Hint, a.On);
        Events.DispatchUIEvent(EventID.UI_Game_Hint);

        Assert.Equal(["a:UI_Game_Hint:0"], _journal);
        // Removing the last handler does not make the id count as unsubscribed; only an id that
        // was never added, such as the undo one, reports false.
        Assert.True(Events.HasUIEventListener(EventID.UI_Game_Hint));
        Assert.False(Events.HasUIEventListener(EventID.UI_Game_Undo));
    }

    [Fact]
    public void A_dispatch_without_parameters_carries_what_the_pooled_event_last_carried()
    {
        Events.AddUIEventListener(EventID.UI_Game_Skip, new Handler("a", _journal).On);
        Events.DispatchUIEvent(EventID.UI_Game_Skip, new EventParams { int_param1 = 3 });
        // The first dispatch has released its event, so this one gets the same object with
        // int_param1 still at 3. A handler cannot take missing parameters to mean zeros.
        Events.DispatchUIEvent(EventID.UI_Game_Skip);

        Assert.Equal(["a:UI_Game_Skip:3", "a:UI_Game_Skip:3"], _journal);
        var pooled = Assert.Single(Events.m_uiEvents);
        // Release clears the id and the in-use mark but leaves the parameters alone.
        Assert.Equal((EventID.None, false), (pooled.m_eventID, pooled.m_inUse));
    }

    [Fact]
    public void A_failing_handler_skips_the_rest_is_logged_by_name_and_frees_its_event()
    {
        Events.AddUIEventListener(EventID.UI_UPDATE_CUTOUT, _ => throw new InvalidOperationException("boom"));
        Events.AddUIEventListener(EventID.UI_UPDATE_CUTOUT, new Handler("after", _journal).On);

        Events.DispatchUIEvent(EventID.UI_UPDATE_CUTOUT);

        // The second handler never ran, because the exception ends the whole dispatch and not just
        // the failing handler.
        Assert.Empty(_journal);
        var line = Assert.Single(_log.Lines, l => l.level == LogLevel.Error);
        // Only the beginning is compared, since the exception's text goes on with a stack trace.
        Assert.StartsWith("dispatchUIEvent failure:UI_UPDATE_CUTOUT    System.InvalidOperationException: boom", line.message);
        Assert.False(Assert.Single(Events.m_uiEvents).m_inUse);
    }

    [Fact]
    public void A_dispatch_inside_a_handler_takes_a_second_event_and_both_return_to_the_pool()
    {
        // The inner dispatch starts while the outer event is still in use, so the pool has to
        // supply a second one.
        var outer = new Handler("outer", _journal)
        {
            During = () => Events.DispatchUIEvent(EventID.UI_Game_Completed, new EventParams { int_param1 = 2 }),
        };
        Events.AddUIEventListener(EventID.UI_Game_Reset, outer.On);
        Events.AddUIEventListener(EventID.UI_Game_Completed, new Handler("inner", _journal).On);

        Events.DispatchUIEvent(EventID.UI_Game_Reset, new EventParams { int_param1 = 1 });

        Assert.Equal(["outer:UI_Game_Reset:1", "inner:UI_Game_Completed:2"], _journal);
        Assert.Equal(2, Events.m_uiEvents.Count);
        Assert.All(Events.m_uiEvents, e => Assert.False(e.m_inUse));
        // With both events free, the first in the list is handed out again and the pool does not
        // grow.
        Assert.Same(Events.m_uiEvents[0], Events.GetUIEvent());
    }

    [Fact]
    public void Ids_at_or_past_the_table_size_are_not_events()
    {
        // MAX_Tag marks the end of the table and is not an event, so adding, dispatching and
        // asking all reject it.
        Assert.Throws<ArgumentOutOfRangeException>(() => Events.AddUIEventListener(EventID.MAX_Tag, _ => { }));
        Assert.Throws<ArgumentOutOfRangeException>(() => Events.DispatchUIEvent(EventID.MAX_Tag));
        Assert.Throws<ArgumentOutOfRangeException>(() => HUIEventManager.Instance.HasUIEventListener(enUIEventID.MAX_Tag));
        // Data_UnLockSection lies inside the table, so its handler is registered and runs.
        HUIEventManager.Instance.AddUIEventListener(enUIEventID.Data_UnLockSection, _ => _journal.Add("last"));
        HUIEventManager.Instance.DispatchUIEvent(enUIEventID.Data_UnLockSection);
        Assert.Equal(["last"], _journal);
        Assert.Throws<NotImplementedException>(() => Events.AddUIEventListener(EventID.UI_Game_Reset, _ => { }, 1));
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void The_twin_logs_failures_through_the_switchable_log(bool showLog, int errorLines)
    {
        // The switch decides only whether the failure is logged. In both cases the exception stays
        // inside the dispatch and the event is released.
        LogUtil.showLog = showLog;
        var twin = HUIEventManager.Instance;
        twin.AddUIEventListener(enUIEventID.UI_UPDATE_CUTOUT, _ => throw new InvalidOperationException("boom"));

        twin.DispatchUIEvent(enUIEventID.UI_UPDATE_CUTOUT, new stUIEventParams { str_gameType = "x" });

        // Counts only error lines with this prefix, so other log output cannot affect the result.
        Assert.Equal(errorLines, _log.Lines.Count(l => l.level == LogLevel.Error && l.message.StartsWith("dispatchUIEvent failure:UI_UPDATE_CUTOUT")));
        Assert.False(Assert.Single(twin.m_uiEvents).m_inUse);
    }
}
