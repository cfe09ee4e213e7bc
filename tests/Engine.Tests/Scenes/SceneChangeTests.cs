/*
 * Checks what a scene change does to objects, events, the scene clock and async operations. The
 * constructor registers two scenes, makes the three scene events write into the same journal as
 * the Recorder components, and loads Home. Each test therefore begins with Home active and an
 * empty journal. A test requests a load, steps the headless host so that the request is carried
 * out, and then compares the state or the journal with what it expects.
 */
using Zendu.Engine.Core;
using Zendu.Engine.Frame;
using Zendu.Engine.Logging;
using Zendu.Engine.Scenes;
using Zendu.Engine.Tests.Core;
using Zendu.Engine.Tests.Support;
using Zendu.Engine.Timing;

namespace Zendu.Engine.Tests.Scenes;

public class SceneChangeTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly List<string> _journal = Recorder.Journal;

    public SceneChangeTests()
    {
        // The list belongs to Recorder and not to this instance, so it is emptied before anything
        // here writes to it.
        _journal.Clear();
        SceneManager.Register("Home", _ =>
        {
            new GameObject("homeView").AddComponent<Recorder>();
            var kept = new GameObject("AudioManager");
            kept.AddComponent<Recorder>();
            // Only the parent is marked persistent below; this child shows that the mark covers
            // the objects under it.
            new GameObject("child", kept.Transform).AddComponent<Recorder>();
            EngineObject.DontDestroyOnLoad(kept);
        });
        SceneManager.Register("Game", _ => new GameObject("board").AddComponent<Recorder>());
        SceneManager.SceneUnloaded += s => _journal.Add($"unloaded {s.Name}");
        SceneManager.ActiveSceneChanged += (a, b) => _journal.Add($"active {a.Name} -> {b.Name}");
        SceneManager.SceneLoaded += (s, m) => _journal.Add($"loaded {s.Name} {m}");
        _host.LoadFirstScene("Home");
        // Lets start-up finish before the journal is cleared, so the exact list in the order test
        // begins with the next frame's Update calls.
        _host.Step();
        _journal.Clear();
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_load_destroys_the_old_scene_keeps_persistent_objects_and_notifies_in_order()
    {
        var home = GameObject.Find("homeView")!;
        var kept = GameObject.Find("AudioManager")!;

        SceneManager.LoadScene("Game");
        // LoadScene only requests the change. Home stays active until the frame runs, and its
        // objects still get that frame's Update and LateUpdate before they are destroyed.
        Assert.Equal("Home", SceneManager.ActiveSceneName);
        _host.Step();

        Assert.Equal("Game", SceneManager.ActiveSceneName);
        Assert.False(EngineObject.IsAlive(home));
        Assert.True(EngineObject.IsAlive(kept));
        Assert.True(kept.Transform.GetChild(0).GameObject.ActiveInHierarchy);
        Assert.Equal("DontDestroyOnLoad", kept.Scene!.Name);
        // The old scene's objects go first, then the new scene is built, then the notifications.
        Assert.Equal(
            ["homeView.Update", "AudioManager.Update", "child.Update", "homeView.LateUpdate", "AudioManager.LateUpdate", "child.LateUpdate",
             "homeView.OnDisable", "homeView.OnDestroy", "unloaded Home", "board.Awake", "board.OnEnable", "active Home -> Game", "loaded Game Single"],
            _journal);
    }

    [Fact]
    public void Keeping_a_child_keeps_its_whole_tree()
    {
        var panel = new GameObject("panel");
        var button = new GameObject("button", panel.Transform);
        // The mark is put on the child, yet the root must survive too; otherwise the button would
        // lose its parent.
        EngineObject.DontDestroyOnLoad(button);

        SceneManager.LoadScene("Game");
        _host.Step();

        Assert.True(EngineObject.IsAlive(panel));
        Assert.Same(panel.Transform, button.Transform.Parent);
    }

    [Fact]
    public void Time_since_scene_load_restarts_with_each_load()
    {
        _host.StepSeconds(1f);
        Assert.True(Time.TimeSinceSceneLoad > 0.9f);

        SceneManager.LoadScene("Game");
        _host.Step();
        // The frame that performs the load leaves the count at zero, so six default frames of 1/60
        // s give 0.1 s.
        _host.Step(6);

        Assert.Equal(0.1f, Time.TimeSinceSceneLoad, 4);
    }

    [Fact]
    public void An_async_load_holds_at_ninety_percent_until_activation_is_allowed()
    {
        var completed = 0;
        var op = SceneManager.LoadSceneAsync("Game");
        op.AllowSceneActivation = false;
        op.Completed += _ => completed++;

        _host.Step(5);
        // With activation held back, further frames change nothing: progress rests at 0.9, Home
        // stays loaded and Completed has not been raised.
        Assert.Equal((0.9f, false, "Home", 0), (op.Progress, op.IsDone, SceneManager.ActiveSceneName, completed));
        Assert.NotNull(GameObject.Find("homeView"));

        op.AllowSceneActivation = true;
        _host.Step();
        Assert.Equal((1f, true, "Game", 1), (op.Progress, op.IsDone, SceneManager.ActiveSceneName, completed));
        // Extra frames after completion would expose a second Completed call.
        _host.Step(2);
        Assert.Equal(1, completed);
    }

    [Fact]
    public void An_async_load_of_an_unknown_scene_fails_and_changes_nothing()
    {
        // Made before the load request because it records only while it is alive.
        using var log = new LogCapture();

        var op = SceneManager.LoadSceneAsync("Nowhere");
        _host.Step();

        Assert.True(op.IsDone);
        Assert.True(op.Failed);
        Assert.Equal("Home", SceneManager.ActiveSceneName);
        Assert.Contains("Nowhere", Assert.Single(log.At(LogLevel.Error)));
    }
}
