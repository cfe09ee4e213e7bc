/*
 * Checks how presses, moves and releases become enter, exit, down, up, click and drag events, and
 * how buttons and toggles respond. The tests script _input, step _host to have it processed, and
 * compare either a counter or _journal, the list that the recorders share. Some tests call
 * EventSystem's tap methods instead, which act at once without a frame. Expected journals are
 * exact, so an extra, missing or reordered event fails a test.
 */
using System.Numerics;
using Zendu.Engine.Core;
using Zendu.Engine.Frame;
using Zendu.Engine.Input;
using Zendu.Engine.Tests.UI;
using Zendu.Engine.UI.Canvases;
using Zendu.Engine.UI.Controls;
using Zendu.Engine.UI.Graphics;
using Zendu.Engine.UI.Layout;
using Zendu.Engine.UI.Texts;

namespace Zendu.Engine.Tests.Input;

public class PointerRoutingTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly ScriptedInputSource _input = new();
    private readonly List<string> _journal = new();
    private readonly Canvas _canvas;

    public PointerRoutingTests()
    {
        Zendu.Engine.Input.Input.SetSource(_input);
        _canvas = UiTree.OverlayCanvas("Canvas");
        // Parks the pointer away from the images the tests place near the origin, so none of them
        // is hovered before a test moves it.
        _input.MovePointer(new Vector2(1000, 1900));
    }

    public void Dispose() => _host.Dispose();

    private PointerRecorder Recorder(GameObject go)
    {
        var r = go.AddComponent<PointerRecorder>();
        // Swaps the recorder's own list for the shared one, which is what gives events of
        // different objects one common order.
        r.Journal = _journal;
        return r;
    }

    /// <summary>
    /// Presses, optionally moves, and releases, with a frame after each, so that the stages are
    /// handled in separate frames. With releaseAt set, the button goes up at that point instead of
    /// where it went down.
    /// </summary>
    private void Tap(Vector2 at, Vector2? releaseAt = null)
    {
        _input.PressPointer(at);
        _host.Step();
        if (releaseAt is { } r)
        {
            _input.MovePointer(r);
            _host.Step();
        }
        _input.ReleasePointer();
        _host.Step();
    }

    public static TheoryData<string, Action<Button, CanvasGroup>, bool, int> Clicks => new()
    {
        { "down and up on the button", (_, _) => { }, false, 1 },
        { "released elsewhere", (_, _) => { }, true, 0 },
        { "non-interactable button", (b, _) => b.Interactable = false, false, 0 },
        { "non-interactable group above", (_, g) => g.Interactable = false, false, 0 },
        { "disabled button component", (b, _) => b.Enabled = false, false, 0 },
    };

    [Theory]
    [MemberData(nameof(Clicks))]
    public void A_button_clicks_only_when_pressed_and_released_on_it_while_interactable(string _, Action<Button, CanvasGroup> change, bool releaseOff, int clicks)
    {
        var group = new GameObject("group", _canvas.Transform);
        group.Transform.Stretch();
        var canvasGroup = group.AddComponent<CanvasGroup>();
        var image = UiTree.Image("button", group.Transform, 100, 100, 200, 100);
        var button = image.GameObject.AddComponent<Button>();
        var count = 0;
        button.OnClick.AddListener(() => count++);
        // Applied after the listener is added and before the tap, so a count of zero comes from
        // the change and not from a missing listener.
        change(button, canvasGroup);

        // The button covers x 100 to 300 and y 100 to 200, so (150, 150) is on it and (900, 900)
        // is well off it.
        Tap(new Vector2(150, 150), releaseOff ? new Vector2(900, 900) : null);

        Assert.Equal(clicks, count);
    }

    /// <summary>
    /// OnA is the middle of image a and OnB the middle of image b. The gap between the images, x
    /// from 200 to 400, belongs to neither.
    /// </summary>
    private static readonly Vector2 OnA = new(100, 100);
    private static readonly Vector2 OnB = new(500, 100);

    /// <summary>
    /// A stroke may step the host itself, and the test steps once more afterwards. In the second
    /// case the first frame gives down, the next gives up, click and down, and the last gives up
    /// and click. In the third, up still goes to a, where the press began, but there is no click
    /// because the release is over b.
    /// </summary>
    public static TheoryData<string, Action<ScriptedInputSource, HeadlessHost>, string[]> QuickStrokes => new()
    {
        {
            "two taps between two frames",
            (input, _) => { input.PressPointer(OnA); input.ReleasePointer(); input.PressPointer(OnA); input.ReleasePointer(); },
            ["a.enter", "a.down", "a.up", "a.click", "a.down", "a.up", "a.click"]
        },
        {
            "a held press let go and pressed again between two frames",
            (input, host) => { input.PressPointer(OnA); host.Step(); input.ReleasePointer(); input.PressPointer(OnA); host.Step(); input.ReleasePointer(); },
            ["a.enter", "a.down", "a.up", "a.click", "a.down", "a.up", "a.click"]
        },
        {
            "pressed on one object and released on another between two frames",
            (input, _) => { input.PressPointer(OnA); input.MovePointer(OnB); input.ReleasePointer(); },
            ["a.enter", "a.down", "a.exit", "b.enter", "a.up"]
        },
    };

    [Theory]
    [MemberData(nameof(QuickStrokes))]
    public void Every_press_and_release_between_two_frames_reaches_the_objects_in_order(string _, Action<ScriptedInputSource, HeadlessHost> strokes, string[] journal)
    {
        Recorder(UiTree.Image("a", _canvas.Transform, 0, 0, 200, 200).GameObject);
        Recorder(UiTree.Image("b", _canvas.Transform, 400, 0, 200, 200).GameObject);
        // Hovers a first, so a.enter opens each journal and the strokes add only what follows from
        // them.
        _input.MovePointer(OnA);
        _host.Step();

        strokes(_input, _host);
        _host.Step();

        Assert.Equal(journal, _journal);
    }

    [Fact]
    public void Events_bubble_to_the_nearest_parent_with_a_handler()
    {
        var parent = UiTree.Image("card", _canvas.Transform, 0, 0, 400, 400);
        Recorder(parent.GameObject);
        // The icon covers the tapped point but has no handler, so the card behind it gets the
        // events. With a recorder on the icon, the journal would name the icon too.
        UiTree.Image("icon", parent.Transform, 50, 50, 100, 100);

        Tap(new Vector2(100, 100));

        Assert.Equal(new[] { "card.enter", "card.down", "card.up", "card.click" }, _journal);
    }

    [Fact]
    public void Enter_and_exit_follow_the_pointer_up_to_the_common_parent()
    {
        var panel = UiTree.Image("panel", _canvas.Transform, 0, 0, 600, 300);
        Recorder(panel.GameObject);
        Recorder(UiTree.Image("a", panel.Transform, 0, 0, 200, 200).GameObject);
        Recorder(UiTree.Image("b", panel.Transform, 300, 0, 200, 200).GameObject);

        // The four points lie on a, on b, on the panel alone and outside everything. Moving from a
        // to b leaves the panel entered, so it gets one enter and one exit in all, and on entering
        // a the child is told before its parent.
        foreach (var p in new Vector2[] { new(100, 100), new(400, 100), new(550, 250), new(900, 900) })
        {
            _input.MovePointer(p);
            _host.Step();
        }

        Assert.Equal(new[] { "a.enter", "panel.enter", "a.exit", "b.enter", "b.exit", "panel.exit" }, _journal);
    }

    [Fact]
    public void A_drag_handled_by_a_parent_takes_the_press_from_the_button()
    {
        var list = UiTree.Image("list", _canvas.Transform, 0, 0, 600, 600);
        Recorder(list.GameObject);
        var buttonImage = UiTree.Image("item", list.Transform, 0, 0, 200, 100);
        var button = buttonImage.GameObject.AddComponent<Button>();
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        // A PointerRecorder here would handle drags on the item itself, and the list would not be
        // the one to take them over.
        buttonImage.GameObject.AddComponent<PressRecorder>().Journal = _journal;

        _input.PressPointer(new Vector2(50, 50));
        _host.Step();
        // About 5.4 units from the press, the root of 25 + 4. The next move is 40 away and still
        // on the item, so it is the drag and not leaving the item that ends the press.
        _input.MovePointer(new Vector2(55, 52));
        _host.Step();
        _input.MovePointer(new Vector2(50, 90));
        _host.Step();
        _input.MovePointer(new Vector2(50, 120));
        _host.Step();
        _input.ReleasePointer();
        _host.Step();

        Assert.Equal(0, clicks);
        // The first move stays inside the drag threshold; the second starts the drag.
        Assert.Equal(new[] { "list.enter", "item.down", "list.begin", "item.up", "list.drag", "list.drag", "list.end" }, _journal);
    }

    [Fact]
    public void A_tap_at_a_point_clicks_what_a_player_would()
    {
        var image = UiTree.Image("play", _canvas.Transform, 100, 100, 200, 100);
        var button = image.GameObject.AddComponent<Button>();
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        // A later sibling stretched over the canvas, so its image is hit before the button even
        // though it has nothing to click.
        var cover = new GameObject("cover", _canvas.Transform);
        cover.Transform.Stretch();
        var coverGroup = cover.AddComponent<CanvasGroup>();
        cover.AddComponent<Image>();

        var blocked = EventSystem.Current.TapAt(new Vector2(150, 150));
        Assert.Equal("cover", blocked.Hit?.Name);
        Assert.False(blocked.DidClick);

        // Lets hits pass through the cover without hiding it. The total of one click below also
        // shows that the blocked tap clicked nothing.
        coverGroup.BlocksRaycasts = false;
        var tap = EventSystem.Current.TapAt(new Vector2(150, 150));
        Assert.Equal("play", tap.Clicked?.Name);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void An_object_found_by_path_can_be_tapped_directly()
    {
        var view = new GameObject("View", _canvas.Transform);
        view.Transform.Stretch();
        var image = UiTree.Image("Close", view.Transform, 100, 100, 50, 50);
        var button = image.GameObject.AddComponent<Button>();
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);

        // A leading slash is accepted in a lookup, while GetPath returns the path without one. A
        // path that leads nowhere gives null instead of throwing.
        var found = EventSystem.FindObject("/Canvas/View/Close");
        Assert.Same(image.GameObject, found);
        Assert.Equal("Canvas/View/Close", EventSystem.GetPath(image.GameObject));
        Assert.Null(EventSystem.FindObject("Canvas/View/Nope"));

        Assert.True(EventSystem.Current.TapObject(found!).DidClick);
        button.Interactable = false;
        Assert.False(EventSystem.Current.TapObject(found!).DidClick);
        // With its parent inactive, the object cannot be hit at all, so Hit is null. The total of
        // 1 shows that neither refused tap reached the listener.
        view.SetActive(false);
        Assert.Null(EventSystem.Current.TapObject(found!).Hit);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_toggle_flips_on_click_and_reports_the_new_value()
    {
        var toggle = UiTree.Image("switch", _canvas.Transform, 0, 0, 100, 100).GameObject.AddComponent<Toggle>();
        var values = new List<bool>();
        toggle.OnValueChanged.AddListener(values.Add);

        Tap(new Vector2(50, 50));
        Tap(new Vector2(50, 50));
        toggle.SetIsOnWithoutNotify(false);

        // The first value is false because the toggle starts on. The silent set to false changes
        // IsOn but adds no third value.
        Assert.Equal(new[] { false, true }, values);
        Assert.False(toggle.IsOn);
    }

    [Fact]
    public void A_listener_removed_while_the_click_runs_still_runs_this_time_only()
    {
        var button = UiTree.Image("b", _canvas.Transform, 0, 0, 100, 100).GameObject.AddComponent<Button>();
        var calls = new List<string>();
        // Kept in a variable because removing a listener needs the same delegate that was added.
        Action second = () => calls.Add("second");
        button.OnClick.AddListener(() =>
        {
            calls.Add("first");
            button.OnClick.RemoveListener(second);
        });
        button.OnClick.AddListener(second);

        Tap(new Vector2(50, 50));
        Tap(new Vector2(50, 50));

        // The first click runs both, as the removal does not affect the call under way. The second
        // click finds only the first listener, and removing the other again does no harm.
        Assert.Equal(new[] { "first", "second", "first" }, calls);
    }
}
