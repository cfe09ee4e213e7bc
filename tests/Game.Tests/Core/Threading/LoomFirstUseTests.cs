/*
 * Checks what happens when Loom is used from a worker thread before its scene object exists.
 * RunOnWorker runs the use on a fresh thread and joins it, after which the test thread, acting as
 * the main thread, steps a host and looks at the result. Callbacks queued that early are held
 * until the main thread reads Loom.Current, and the frames after that run them. The last test
 * boots through LaunchSandbox instead and shows that one frame is enough to make the object.
 */
using Zendu.Core.Threading;
using Zendu.Engine.Core;
using Zendu.Engine.Frame;
using Zendu.Game.Tests.Screens;

namespace Zendu.Game.Tests.Core.Threading;

/// <summary>Who makes the main-thread queue's object: the main thread, never a thread that queues first.</summary>
public class LoomFirstUseTests
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    public static TheoryData<string, Action<Action>> FirstUses => new()
    {
        { "queue for the next frame", static done => Loom.QueueOnMainThread(done) },
        { "queue with a delay", static done => Loom.QueueOnMainThread(done, 0.05f) },
        { "read the instance, then queue", static done => { _ = Loom.Current; Loom.QueueOnMainThread(done); } },
        { "read the singleton, then queue", static done => { _ = Loom.GetSingleton(); Loom.QueueOnMainThread(done); } },
        { "start background work that queues", static done => Loom.RunAsync(() => Loom.QueueOnMainThread(done)) },
    };

    [Theory]
    [MemberData(nameof(FirstUses))]
    public void A_worker_using_the_queue_before_it_exists_makes_no_scene_object_and_its_callback_runs_once_the_main_thread_makes_it(string _, Action<Action> firstUse)
    {
        using var host = new HeadlessHost();
        var mainThread = Environment.CurrentManagedThreadId;
        var ranOn = new List<int>();

        RunOnWorker(() => firstUse(() => ranOn.Add(Environment.CurrentManagedThreadId)));
        // Background work has queued once it has given its slot back.
        Assert.True(SpinWait.SpinUntil(() => Loom.numThreads == 0, Patience));

        Assert.Null(EngineObject.FindObjectOfType<Loom>(includeInactive: true));
        // Three frames of 0.1 s also outlast the 0.05 s delay row, so an empty list means the
        // callback is held, not just waiting for its time.
        host.Step(3, 0.1f);
        Assert.Empty(ranOn);
        Assert.Null(EngineObject.FindObjectOfType<Loom>(includeInactive: true));

        Assert.NotNull(Loom.Current);
        host.Step(3, 0.1f);

        // A single entry with the main thread's id proves both where the callback ran and that
        // three frames ran it once.
        Assert.Equal([mainThread], ranOn);
    }

    [Fact]
    public void Callbacks_held_for_the_queue_run_before_later_ones_in_the_order_they_were_queued()
    {
        using var host = new HeadlessHost();
        var journal = new List<string>();
        RunOnWorker(() =>
        {
            Loom.QueueOnMainThread(() => journal.Add("held 1"));
            Loom.QueueOnMainThread(() => journal.Add("held 2"));
        });

        _ = Loom.Current;
        // Queued after the object exists, so it must line up behind the two held callbacks even
        // though the same frame runs all three.
        RunOnWorker(() => Loom.QueueOnMainThread(() => journal.Add("direct")));
        host.Step();

        Assert.Equal(["held 1", "held 2", "direct"], journal);
    }

    [Fact]
    public void The_boot_makes_the_queue_in_its_first_frame_so_a_worker_finds_it()
    {
        using var boot = new LaunchSandbox();
        boot.Host.Step(LaunchSandbox.Dt);

        var loom = EngineObject.FindObjectOfType<Loom>(includeInactive: true);
        Assert.NotNull(loom);
        var ran = false;
        RunOnWorker(() => Loom.QueueOnMainThread(() => ran = true));
        boot.Host.Step(LaunchSandbox.Dt);

        Assert.True(ran);
        Assert.Single(EngineObject.FindObjectsOfType<Loom>(includeInactive: true));
    }

    private static void RunOnWorker(Action work)
    {
        // An exception escaping the thread would end the test process, so it is kept here and
        // asserted after Join, which also makes the write visible to this thread.
        Exception? failure = null;
        var worker = new Thread(() =>
        {
            try
            {
                work();
            }
            catch (Exception e)
            {
                failure = e;
            }
        });
        worker.Start();
        Assert.True(worker.Join(Patience));
        Assert.Null(failure);
    }
}
