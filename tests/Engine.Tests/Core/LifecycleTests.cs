/*
 * Pins down the order in which behaviours receive their hooks as objects are added, activated,
 * disabled and destroyed. Each case is a script that builds a small tree and steps the host, while
 * Recorder behaviours write "name.hook" entries to a shared journal that is then compared entry by
 * entry. Waking and enabling happen at once, inside the call that causes them; starts, updates and
 * deferred destruction wait for a frame.
 */
using Zendu.Engine.Core;
using Zendu.Engine.Frame;

namespace Zendu.Engine.Tests.Core;

public class LifecycleTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    /// <summary>
    /// The host already exists at this point, as field initializers run before the constructor
    /// body, so the journal cleared is the one the test will write to.
    /// </summary>
    public LifecycleTests() => Recorder.Journal.Clear();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Each row holds a label, a script and the full journal expected, so an extra hook fails a
    /// case just as a missing one does.
    /// </summary>
    public static TheoryData<string, Action<HeadlessHost>, string[]> Cases => new()
    {
        {
            "added to an active object, then two frames",
            host =>
            {
                new GameObject("a").AddComponent<Recorder>();
                host.Step(2);
            },
            ["a.Awake", "a.OnEnable", "a.Start", "a.Update", "a.LateUpdate", "a.Update", "a.LateUpdate"]
        },
        {
            "added to an inactive object: nothing until activated",
            host =>
            {
                var go = new GameObject("a");
                go.SetActive(false);
                go.AddComponent<Recorder>();
                host.Step();
                go.SetActive(true);
                host.Step();
            },
            ["a.Awake", "a.OnEnable", "a.Start", "a.Update", "a.LateUpdate"]
        },
        {
            "disabled behaviour wakes but gets no enable, start or update",
            host =>
            {
                var go = new GameObject("a");
                go.SetActive(false);
                // Disabled while the object is still inactive, so activation finds a behaviour
                // that is already off: it gets Awake and nothing else.
                go.AddComponent<Recorder>().Enabled = false;
                go.SetActive(true);
                host.Step();
            },
            ["a.Awake"]
        },
        {
            "start runs once across disable and enable",
            host =>
            {
                var r = new GameObject("a").AddComponent<Recorder>();
                host.Step();
                r.Enabled = false;
                host.Step();
                // Enabling again brings a second OnEnable and further updates, but Start is not
                // repeated.
                r.Enabled = true;
                host.Step();
            },
            ["a.Awake", "a.OnEnable", "a.Start", "a.Update", "a.LateUpdate", "a.OnDisable", "a.OnEnable", "a.Update", "a.LateUpdate"]
        },
        {
            "destroy is deferred to the end of the frame: disable then destroy, children first",
            host =>
            {
                var parent = new GameObject("p");
                parent.AddComponent<Recorder>();
                new GameObject("c", parent.Transform).AddComponent<Recorder>();
                // Drops the Awake and OnEnable entries of the setup, so the expected list begins
                // with the destroy.
                Recorder.Journal.Clear();
                EngineObject.Destroy(parent);
                Recorder.Journal.Add(EngineObject.IsAlive(parent) ? "alive in frame" : "dead in frame");
                // The doomed tree still gets its whole frame, starts included. Only then are both
                // objects disabled, child before parent, and after that destroyed in the same
                // order.
                host.Step();
                Recorder.Journal.Add(EngineObject.IsAlive(parent) ? "alive after" : "dead after");
            },
            ["alive in frame", "p.Start", "c.Start", "p.Update", "c.Update", "p.LateUpdate", "c.LateUpdate",
             "c.OnDisable", "p.OnDisable", "c.OnDestroy", "p.OnDestroy", "dead after"]
        },
        {
            "activating a parent enables its children, parent first",
            host =>
            {
                var parent = new GameObject("p");
                parent.SetActive(false);
                parent.AddComponent<Recorder>();
                new GameObject("c", parent.Transform).AddComponent<Recorder>();
                parent.SetActive(true);
                // No frame is stepped, so there is no Start. Deactivation goes parent first,
                // unlike the disabling done by a destroy.
                parent.SetActive(false);
            },
            ["p.Awake", "p.OnEnable", "c.Awake", "c.OnEnable", "p.OnDisable", "c.OnDisable"]
        },
        {
            "an inactive child stays asleep when its parent is activated",
            host =>
            {
                var parent = new GameObject("p");
                var child = new GameObject("c", parent.Transform);
                // The parent has been active from the start; the child's own flag is enough to
                // keep its recorder from waking.
                child.SetActive(false);
                child.AddComponent<Recorder>();
                host.Step();
            },
            []
        },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Hooks_run_in_lifecycle_order(string name, Action<HeadlessHost> script, string[] expected)
    {
        _ = name;
        script(_host);
        Assert.Equal(expected, Recorder.Journal);
    }

    private sealed class AddsDuringUpdate : Behaviour
    {
        protected override void Update()
        {
            // The child count makes this add a single object; without the check each later frame
            // would add another and the second journal would not match.
            if (GameObject.Transform.ChildCount == 0) new GameObject("late", GameObject.Transform).AddComponent<Recorder>();
        }
    }

    [Fact]
    public void A_behaviour_added_during_update_starts_and_updates_next_frame()
    {
        new GameObject("a").AddComponent<AddsDuringUpdate>();
        _host.Step();
        // The new recorder wakes within the frame that added it, but its Start, Update and
        // LateUpdate are held back to the next one.
        Assert.Equal(["late.Awake", "late.OnEnable"], Recorder.Journal);
        _host.Step();
        Assert.Equal(["late.Awake", "late.OnEnable", "late.Start", "late.Update", "late.LateUpdate"], Recorder.Journal);
    }
}
