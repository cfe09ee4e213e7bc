/*
 * Drives SceneMgr.LoadSceneAsync through the headless host and checks when the loading cover, the
 * load and the callback happen relative to each other. The constructor registers the templates and
 * the "Next" scene, then initializes the manager; each test starts a load, steps frames of 0.125 s
 * and looks at the view stack or the journal. The scene-loaded handler and the tests' callbacks
 * write to that one journal, so its order shows which came first.
 */
using Zendu.Content.Templates;
using Zendu.Engine.Assets;
using Zendu.Engine.Core;
using Zendu.Engine.Scenes;
using Zendu.Engine.Timing;
using Zendu.Engine.UI.Canvases;
using Zendu.UI.Framework;

namespace Zendu.Game.Tests.Framework;

public sealed class SceneMgrTests : IDisposable
{
    private static readonly UIType Screen = new("Test/Screen", CanvansConfig.NORMAL_CANVANS_CONFIG);

    private readonly FrameworkSandbox _s = new();
    private readonly List<string> _journal = new();

    public SceneMgrTests()
    {
        // The UI root and camera are kept across scene changes, as the launch scene makes them.
        EngineObject.DontDestroyOnLoad(_s.Root);
        EngineObject.DontDestroyOnLoad(_s.Camera.GameObject);
        FrameworkSandbox.Register<RecordingView>(Screen);
        Resources.RegisterTemplate(UIType.SceneLoadingView.Path, new SceneLoadingTemplate().Build);
        SceneManager.Register("Next", _ => new GameObject("NextMarker"));
        SceneManager.SceneLoaded += (scene, _) => _journal.Add($"loaded {scene.Name} frame {Time.FrameCount}");
        SceneMgr.Instance!.Initialize();
    }

    public void Dispose() => _s.Dispose();

    private SceneMgr Mgr => SceneMgr.Instance!;

    /// <summary>
    /// Reads the state at the moment the callback runs, not after all frames have been stepped, so
    /// an entry with stack [Screen] proves that the cover was already popped by then.
    /// </summary>
    private string Callback() => $"callback scene {Mgr.CurrentSceneName} frame {Time.FrameCount} stack [{string.Join(",", _s.Stack._contextStack.Select(c => c.ViewType.Name))}]";

    private void RunFrames(int n)
    {
        for (var i = 0; i < n; i++) _s.Host.Step(FrameworkSandbox.Dt);
    }

    [Fact]
    public void Behind_the_cover_the_view_beneath_is_paused_the_cover_is_on_top_while_loading_and_popped_before_the_callback()
    {
        _s.Stack.Push(new ScreenContext(Screen));
        var start = Time.FrameCount;

        Mgr.LoadSceneAsync("Next", true, () => _journal.Add(Callback()), 0f);

        // A delay of 0 starts at once: the cover is up in the same frame.
        Assert.IsType<SceneLoadingContext>(_s.Stack.PeekOrNull());
        RunFrames(4);

        // Four frames are stepped but both entries carry start + 1, so the load ends in the first
        // frame and the callback follows in that same frame, after the loaded event.
        Assert.Equal([$"loaded Next frame {start + 1}", $"callback scene Next frame {start + 1} stack [Screen]"], _journal);
        Assert.Equal(["OnEnter", "OnPause", "OnResume"], _s.View<RecordingView>(Screen).Calls);
        Assert.NotNull(GameObject.Find("NextMarker"));
    }

    [Fact]
    public void Without_the_cover_nothing_is_pushed_and_the_callback_runs_in_the_frame_the_load_completes()
    {
        var start = Time.FrameCount;

        Mgr.LoadSceneAsync("Next", false, () => _journal.Add(Callback()), 0f);
        Assert.Equal(0, _s.Stack.GetCount());
        RunFrames(3);

        Assert.Equal([$"loaded Next frame {start + 1}", $"callback scene Next frame {start + 1} stack []"], _journal);
    }

    [Fact]
    public void A_delay_waits_that_much_game_time_before_the_load_starts()
    {
        var start = Time.FrameCount;

        Mgr.LoadSceneAsync("Next", true, () => _journal.Add(Callback()), 0.5f);
        RunFrames(3);
        // Three frames make 0.375 s, short of the 0.5 s delay, so not even the cover has been
        // pushed.
        Assert.Equal(0, _s.Stack.GetCount());
        RunFrames(5);

        // Four frames of 0.125 s reach the delay; the load then takes its one frame more.
        Assert.Equal($"callback scene Next frame {start + 5} stack []", _journal[^1]);
    }

    [Fact]
    public void The_cover_fades_out_over_the_screen_pushed_after_the_load_and_then_hides()
    {
        Mgr.LoadSceneAsync("Next", true, () => _s.Stack.Push(new ScreenContext(Screen)), 0f);
        RunFrames(2);

        var cover = _s.UI._UIDict[UIType.SceneLoadingView];
        var root = _s.Root.Transform;
        Assert.True(cover.ActiveSelf);
        Assert.Equal(root.ChildCount - 1, cover.Transform.GetSiblingIndex());
        Assert.True(cover.GetComponent<Canvas>()!.SortingOrder > _s.UI._UIDict[Screen].GetComponent<Canvas>()!.SortingOrder);

        // The cast drops a fraction of a frame, which the two added frames more than cover.
        RunFrames((int)(SceneLoadingView.FadeOutSeconds / FrameworkSandbox.Dt) + 2);
        Assert.False(cover.ActiveSelf);
    }

    [Fact]
    public void An_unknown_scene_takes_the_cover_away_and_opens_no_screen()
    {
        Mgr.LoadSceneAsync("Nowhere", true, () => _journal.Add(Callback()), 0f);
        RunFrames(3);

        // An empty stack means that no cover is left and no screen was opened; callback entries
        // are searched by prefix because the journal can hold other lines.
        Assert.Equal(0, _s.Stack.GetCount());
        Assert.DoesNotContain(_journal, l => l.StartsWith("callback", StringComparison.Ordinal));
    }
}
