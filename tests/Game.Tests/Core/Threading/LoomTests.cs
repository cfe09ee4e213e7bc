/*
 * Exercises Loom once its queue object exists: callbacks queued from the main thread or others,
 * delays on the game clock, failures, the limit on background tasks and behaviour after quitting.
 * The constructor makes the queue, a test queues work, and stepping the host runs it. Note writes
 * a label with the frame number into the journal, so one comparison covers order and timing. Loom
 * keeps its task count in static state, so tests that start tasks wait for it to return to zero.
 */
using Zendu.Core.Threading;
using Zendu.Engine.Core;
using Zendu.Engine.Frame;
using EngineTime = Zendu.Engine.Timing.Time;

namespace Zendu.Game.Tests.Core.Threading;

public class LoomTests : IDisposable
{
    // Generous bounds for waiting on other threads; they guard against hangs and are never measured.
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);
    private readonly HeadlessHost _host = new();
    private readonly List<string> _journal = new();

    /// <summary>
    /// Field initialisers run before this body, so the host is already there when the queue object
    /// is made, and it is made on the thread that will step the host.
    /// </summary>
    public LoomTests() => _ = Loom.Current;

    public void Dispose() => _host.Dispose();

    private Action Note(string label) => () => _journal.Add($"{label}@{EngineTime.FrameCount}");

    [Fact]
    public void Callbacks_queued_on_a_background_thread_run_on_the_main_thread_next_frame_in_order()
    {
        var mainThread = Environment.CurrentManagedThreadId;
        var ranOn = new List<int>();
        var worker = new Thread(() =>
        {
            Loom.QueueOnMainThread(() => { ranOn.Add(Environment.CurrentManagedThreadId); _journal.Add("first"); });
            Loom.QueueOnMainThread(() => { ranOn.Add(Environment.CurrentManagedThreadId); _journal.Add("second"); });
        });
        worker.Start();
        Assert.True(worker.Join(Patience));
        Assert.Empty(_journal);

        _host.Step();

        Assert.Equal(["first", "second"], _journal);
        Assert.All(ranOn, id => Assert.Equal(mainThread, id));
    }

    [Fact]
    public void Background_work_queues_its_result_onto_this_host_s_main_thread()
    {
        using var queued = new ManualResetEventSlim();
        Loom.RunAsync(() =>
        {
            Loom.QueueOnMainThread(Note("result"));
            queued.Set();
        });
        Assert.True(queued.Wait(Patience));
        // The event is set while the work is still inside its slot, so this second wait is needed
        // before the count can be relied on as zero by whatever runs next.
        Assert.True(SpinWait.SpinUntil(() => Loom.numThreads == 0, Patience));

        _host.Step();

        Assert.Equal(["result@1"], _journal);
    }

    [Fact]
    public void A_callback_queued_by_a_callback_waits_for_the_next_frame()
    {
        Loom.QueueOnMainThread(() =>
        {
            Note("outer")();
            Loom.QueueOnMainThread(Note("inner"));
        });
        _host.Step(2);
        Assert.Equal(["outer@1", "inner@2"], _journal);
    }

    /// <summary>
    /// The delay is met inclusively: with frames of 0.25 s, a 0.25 s delay runs in frame 1, when
    /// the clock has moved exactly that far.
    /// </summary>
    [Theory]
    [InlineData(1f, 1.5f, "late@6")]   // 6 frames of 0.25 s reach 1.5 s
    [InlineData(1f, 0.25f, "late@1")]
    [InlineData(0f, 1.5f, null)]       // the game clock stands still
    [InlineData(0f, 0f, "late@1")]     // no delay: the next frame, whatever the clock
    public void Delayed_callbacks_run_once_the_game_clock_has_moved_on(float timeScale, float delay, string? expected)
    {
        EngineTime.TimeScale = timeScale;
        Loom.QueueOnMainThread(Note("late"), delay);
        _host.Step(10, 0.25f);
        Assert.Equal(expected is null ? [] : [expected], _journal);
    }

    [Fact]
    public void A_failing_callback_reaches_the_frame_and_the_rest_of_its_batch_runs_next_frame()
    {
        Loom.QueueOnMainThread(Note("a"));
        Loom.QueueOnMainThread(() => throw new InvalidOperationException("boom"));
        Loom.QueueOnMainThread(Note("c"));
        Loom.QueueOnMainThread(Note("d-delayed"), 0.01f);

        // The exception leaves Step after "a" has run in frame 1. "c" is not lost with it but runs
        // in frame 2, ahead of the delayed callback.
        Assert.Throws<InvalidOperationException>(() => _host.Step());
        _host.Step();

        Assert.Equal(["a@1", "c@2", "d-delayed@2"], _journal);
    }

    [Fact]
    public void A_ninth_background_task_waits_until_one_of_eight_ends()
    {
        using var release = new SemaphoreSlim(0);
        using var ninthRan = new ManualResetEventSlim();
        // The tasks block on the semaphore, so the slots stay taken. The count is checked straight
        // away, which requires RunAsync to claim the slot before it returns.
        for (var i = 0; i < Loom.maxThreads; i++) Loom.RunAsync(() => release.Wait());
        Assert.Equal(Loom.maxThreads, Loom.numThreads);

        // A full RunAsync blocks its caller, so the extra call gets its own thread; made here it
        // would hang the test.
        var caller = new Thread(() => Loom.RunAsync(ninthRan.Set));
        caller.Start();
        // The caller is blocked inside RunAsync once it sleeps (or it got through, which fails below).
        Assert.True(SpinWait.SpinUntil(() => caller.ThreadState.HasFlag(ThreadState.WaitSleepJoin) || !caller.IsAlive, Patience));
        Assert.True(caller.IsAlive, "the ninth RunAsync returned while eight tasks were running");
        Assert.False(ninthRan.IsSet);

        // One permit ends one task, and that single free slot must be enough to let the blocked
        // caller through.
        release.Release();
        Assert.True(caller.Join(Patience));
        Assert.True(ninthRan.Wait(Patience));

        release.Release(Loom.maxThreads - 1);
        Assert.True(SpinWait.SpinUntil(() => Loom.numThreads == 0, Patience));
    }

    [Fact]
    public void A_failing_background_task_is_dropped_and_frees_its_slot()
    {
        // The exception is thrown on the background thread and does not come back to the caller;
        // the count reaching zero shows the slot is returned on failure too.
        Assert.Null(Loom.RunAsync(() => throw new InvalidOperationException("boom")));
        Assert.True(SpinWait.SpinUntil(() => Loom.numThreads == 0, Patience));
    }

    [Fact]
    public void After_quitting_a_queued_callback_is_dropped_without_making_a_new_queue()
    {
        // Quitting has to be announced before the object is destroyed; the later queue call then
        // finds no object and must not make one.
        _host.NotifyQuit();
        EngineObject.DestroyImmediate(GameObject.Find("Loom"));

        Loom.QueueOnMainThread(Note("lost"));
        _host.Step();

        Assert.Null(GameObject.Find("Loom"));
        Assert.Empty(_journal);
    }
}
