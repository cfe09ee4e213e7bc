/*
 * Checks how UIManager makes, caches, orders and destroys views, using three descriptors that
 * differ in canvas config. Each test starts from a fresh sandbox in which the constructor has
 * registered templates for A, B and C, and reads results from the children of the canvas root,
 * from the views' components or from the manager's own _UIDict and _Assets. Sorting orders follow
 * the place under the root, 100 for the first view and 100 more for each next one, and many
 * expected numbers rest on that.
 */
using System.Numerics;
using Zendu.Audio;
using Zendu.Engine.Core;
using Zendu.Engine.Particles;
using Zendu.Engine.UI.Canvases;
using Zendu.Engine.UI.Controls;
using Zendu.UI.Framework;

namespace Zendu.Game.Tests.Framework;

public sealed class UIManagerTests : IDisposable
{
    private static readonly UIType A = new("Test/A", CanvansConfig.NORMAL_CANVANS_CONFIG);
    private static readonly UIType B = new("Test/B", CanvansConfig.DIALOG_CANVANS_CONFIG);
    private static readonly UIType C = new("Test/C", CanvansConfig.OVERLAY_CANVANS_CONFIG);

    private readonly FrameworkSandbox _s = new();

    public UIManagerTests()
    {
        FrameworkSandbox.Register<RecordingView>(A);
        FrameworkSandbox.Register<RecordingView>(B);
        FrameworkSandbox.Register<RecordingView>(C);
    }

    public void Dispose() => _s.Dispose();

    /// <summary>
    /// Results come in the order of the arguments, not of the sorting, so [300, 100, 200] for A, B,
    /// C means that A is on top.
    /// </summary>
    private int[] Orders(params UIType[] types) => types.Select(t => _s.UI._UIDict[t].GetComponent<Canvas>()!.SortingOrder).ToArray();

    private string[] RootChildren() => Enumerable.Range(0, _s.Root.Transform.ChildCount).Select(i => _s.Root.Transform.GetChild(i).Name).ToArray();

    [Fact]
    public void Views_sort_by_their_place_under_the_root_and_a_view_requested_again_moves_on_top()
    {
        _s.UI.GetSingleUI(A, true);
        _s.UI.GetSingleUI(B, true);
        _s.UI.GetSingleUI(C, true);
        // The sandbox puts a LeftOverView under the root before any view is made; this exact list
        // shows that it is no longer there.
        Assert.Equal(["A", "B", "C"], RootChildren());
        Assert.Equal([100, 200, 300], Orders(A, B, C));

        // A was first with 100. Fetching it again moves it behind C, so B and C drop to 100 and
        // 200 and A takes 300.
        _s.UI.GetSingleUI(A, true);

        Assert.Equal(["B", "C", "A"], RootChildren());
        Assert.Equal([300, 100, 200], Orders(A, B, C));
    }

    [Fact]
    public void Auto_layer_parts_sort_just_above_their_view_and_follow_it_when_it_moves()
    {
        var parts = new UIType("Test/Parts", CanvansConfig.DIALOG_CANVANS_CONFIG);
        FrameworkSandbox.Register<RecordingView>(parts, (root, _) =>
        {
            // The plain objects only fill places: they make nested the third child of the view and
            // burst the third child of panel, and both parts are expected 3 above the view.
            new GameObject("first", root.Transform);
            var panel = new GameObject("panel", root.Transform);
            var nested = new GameObject("nested", root.Transform);
            nested.AddComponent<Canvas>();
            nested.AddComponent<CanvasLayer>();
            new GameObject("p0", panel.Transform);
            new GameObject("p1", panel.Transform);
            var burst = new GameObject("burst", panel.Transform);
            burst.AddComponent<ParticleLayer>();
            var inactive = new GameObject("spark", burst.Transform);
            inactive.AddComponent<ParticleEmitter>();
            // The emitter is switched off to show that inactive parts get a sorting order too.
            inactive.SetActive(false);
        });
        _s.UI.GetSingleUI(A, true);
        var view = _s.UI.GetSingleUI(parts, true).Transform;
        var canvas = view.Find("nested")!.GameObject.GetComponent<Canvas>()!;
        var emitter = view.Find("panel/burst/spark")!.GameObject.GetComponent<ParticleEmitter>()!;

        // The view comes second under the root, after A, so it gets 200 and both parts get 200 + 3
        // = 203.
        Assert.Equal((200, 203, 203), (Orders(parts)[0], canvas.SortingOrder, emitter.SortingOrder));
        Assert.Equal((UIManager.LAYER_FORWARD_UI, UIManager.LAYER_FORWARD_UI), (canvas.SortingLayerName, emitter.SortingLayerName));
        Assert.True(canvas.OverrideSorting);

        // Moving A to the end leaves this view first, so all three numbers fall by 100 although
        // nothing is done to the parts here.
        _s.UI.GetSingleUI(A, true);

        Assert.Equal((100, 103, 103), (Orders(parts)[0], canvas.SortingOrder, emitter.SortingOrder));
    }

    /// <summary>
    /// A canvas counts only if it is active and its order is not 0. In the order 0 case B gets a
    /// bare canvas added by hand, which is passed over, so the answer is the 100 of A; when nothing
    /// counts the answer is 0.
    /// </summary>
    public static TheoryData<string, Action<UIManager>, int> LastLayers => new()
    {
        { "no view", _ => { }, 0 },
        { "three views, the last on 300", ui => { ui.GetSingleUI(A, true); ui.GetSingleUI(B, true); ui.GetSingleUI(C, true); }, 300 },
        { "the last active canvas has order 0", ui => { ui.GetSingleUI(A, true); ui.GetSingleUI(B, false).AddComponent<Canvas>(); }, 100 },
        { "the last view is hidden: the one before counts", ui => { ui.GetSingleUI(A, true); ui.GetSingleUI(B, true).SetActive(false); }, 100 },
        { "every view hidden", ui => { ui.GetSingleUI(A, true).SetActive(false); ui.GetSingleUI(B, true).SetActive(false); }, 0 },
    };

    [Theory]
    [MemberData(nameof(LastLayers))]
    public void The_last_layer_index_is_the_order_of_the_last_active_canvas(string _, Action<UIManager> arrange, int expected)
    {
        arrange(_s.UI);
        Assert.Equal(expected, _s.UI.GetLastLayerIndex());
    }

    public static TheoryData<string, RenderMode> Modes => new()
    {
        { "Test/A", RenderMode.ScreenSpaceCamera },
        { "Test/B", RenderMode.ScreenSpaceCamera },
        { "Test/C", RenderMode.ScreenSpaceOverlay },
    };

    [Theory]
    [MemberData(nameof(Modes))]
    public void Only_overlay_descriptors_get_an_overlay_canvas_and_every_view_is_scaled_from_the_reference_layout(string path, RenderMode mode)
    {
        // The cases carry the path as a string, and Single turns it back into the descriptor,
        // failing unless exactly one path matches.
        var type = new[] { A, B, C }.Single(t => t.Path == path);
        var view = _s.UI.GetSingleUI(type, true);

        var canvas = view.GetComponent<Canvas>()!;
        var scaler = view.GetComponent<CanvasScaler>()!;
        Assert.Equal(mode, canvas.RenderMode);
        // The camera is assigned in the overlay case as well, so this holds whatever the render
        // mode.
        Assert.Same(_s.Camera, canvas.WorldCamera);
        Assert.Equal((UIManager.LAYER_FORWARD_UI, true), (canvas.SortingLayerName, canvas.OverrideSorting));
        Assert.Equal((CanvasScaleMode.ScaleWithScreenSize, new Vector2(1080, 1920), ScreenMatchMode.Expand, 1f),
            (scaler.UIScaleMode, scaler.ReferenceResolution, scaler.ScreenMatchMode, scaler.MatchWidthOrHeight));
        Assert.NotNull(view.GetComponent<GraphicRaycaster>());
        Assert.Equal(UIManager.LAYER_FORWARD_UI_INDEX, view.Layer);
        // The sandbox limits the camera to the forward UI layer, so a view left on another layer
        // would not be drawn.
        Assert.True(_s.Camera.Draws(view.Layer));
    }

    [Fact]
    public void A_view_is_made_once_and_gets_its_button_sounds_when_it_is_fetched_again()
    {
        var withButtons = new UIType("Test/Buttons", CanvansConfig.DIALOG_CANVANS_CONFIG);
        FrameworkSandbox.Register<RecordingView>(withButtons, (root, _) =>
        {
            new GameObject("okBtn", root.Transform).AddComponent<Button>();
            var quiet = new GameObject("quietBtn", root.Transform);
            quiet.AddComponent<Button>();
            quiet.AddComponent<ButtonAudioIgnore>();
            var hidden = new GameObject("hiddenBtn", root.Transform);
            hidden.AddComponent<Button>();
            hidden.SetActive(false);
        });

        var first = _s.UI.GetSingleUI(withButtons, true);
        Assert.Empty(first.GetComponentsInChildren<ButtonAudio>(includeInactive: true));

        // The first fetch makes the view without sounds, and this one returns the same object with
        // them added. quietBtn is passed over because it carries ButtonAudioIgnore, while
        // hiddenBtn is served although it is inactive.
        var second = _s.UI.GetSingleUI(withButtons, false);

        Assert.Same(first, second);
        Assert.Equal(["okBtn", "hiddenBtn"], second.GetComponentsInChildren<ButtonAudio>(includeInactive: true).Select(a => a.Name));
    }

    [Fact]
    public void A_destroyed_view_is_made_again_from_the_cached_template()
    {
        var first = _s.UI.GetSingleUI(A, true);
        var template = _s.UI._Assets[A];

        // A frame is stepped after this call, so the checks see the state once the destroy has
        // taken effect. Only the instance goes; its template stays in _Assets and serves the next
        // fetch.
        _s.UI.DestroySingleUI(A);
        _s.Host.Step(FrameworkSandbox.Dt);
        var second = _s.UI.GetSingleUI(A, true);

        Assert.True(first.IsDestroyed);
        Assert.NotSame(first, second);
        Assert.Same(template, _s.UI._Assets[A]);
        Assert.Equal(["A"], RootChildren());
    }

    [Fact]
    public void A_missing_template_is_logged_with_its_path_and_fails_in_the_caller()
    {
        var missing = new UIType("Test/Missing", CanvansConfig.DIALOG_CANVANS_CONFIG);

        // ThrowsAny also accepts types derived from ArgumentException, so the test does not depend
        // on the exact one.
        Assert.ThrowsAny<ArgumentException>(() => _s.UI.GetSingleUI(missing, true));

        Assert.Contains("Load ui asset object failure:Test/Missing", _s.Errors);
    }

    [Fact]
    public void Preloading_caches_the_template_on_a_later_frame_and_a_cached_template_is_not_loaded_again()
    {
        var completed = 0;
        _s.UI.PreloadObject(A, () => completed++);
        Assert.False(_s.UI._Assets.ContainsKey(A));

        _s.Host.Step(FrameworkSandbox.Dt);
        // Both requests pass the same counter, yet it ends at 1: the template is cached by now, so
        // this request does not report a second completion.
        _s.UI.PreloadObject(A, () => completed++);
        _s.Host.Step(FrameworkSandbox.Dt);

        Assert.Equal(1, completed);
        Assert.NotNull(_s.UI._Assets[A]);
    }

    /// <summary>
    /// Without a cached template the load takes one frame and the routine waits one more, which
    /// makes 2; with it only the extra frame is left, which makes 1.
    /// </summary>
    [Theory]
    [InlineData(false, 2)]
    [InlineData(true, 1)]
    public void The_preload_routine_waits_for_the_load_and_one_frame_more(bool cached, int frames)
    {
        if (cached) _s.UI.GetSingleUI(A, false);
        // This view is made directly and not through the manager; it only serves as a component
        // that can start the coroutine.
        var owner = new GameObject("loader").AddComponent<RecordingView>();
        var routine = owner.StartCoroutine(_s.UI.PreLoadObject(A));

        var stepped = 0;
        // The cap of 10 makes a routine that never ends fail the count below instead of hanging
        // the test run.
        while (!routine.IsDone && stepped < 10)
        {
            _s.Host.Step(FrameworkSandbox.Dt);
            stepped++;
        }

        Assert.Equal(frames, stepped);
        Assert.NotNull(_s.UI._Assets[A]);
    }
}
