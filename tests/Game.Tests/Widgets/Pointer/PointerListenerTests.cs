/*
 * Checks the two pointer listeners, UGUIEventListener and its drag variant, with simulated
 * presses, moves and releases. Each test attaches a listener to a box, sets the callbacks it cares
 * about and steps the host after each input so that the events are delivered. Journals and
 * counters record which callbacks ran and in what order. The long-press tests depend on how much
 * time is stepped while the pointer is down.
 */
using System.Numerics;
using Zendu.Engine.Core;
using Zendu.Engine.UI.Controls;
using Zendu.UI.Widgets.Pointer;

namespace Zendu.Game.Tests.Widgets.Pointer;

public class PointerListenerTests
{
    /// <summary>
    /// Lies inside the boxes placed at (100, 100), whether they are 200 or 400 units wide.
    /// </summary>
    private static readonly Vector2 On = new(150, 150);

    /// <summary>
    /// 0.98 s falls just short of the limit, while 3 s gives the same count as 1.2 s, so holding on
    /// does not repeat the event. The second press shows that a release arms the listener again.
    /// </summary>
    [Theory]
    // Seconds held, then a second press held for the same time: long presses counted.
    [InlineData(0.5f, 0)]
    [InlineData(0.98f, 0)]
    [InlineData(1.2f, 2)]
    [InlineData(3f, 2)]
    public void A_long_press_fires_once_per_press_after_one_second(float held, int longPresses)
    {
        using var box = new PointerSandbox();
        var go = box.Box("item", 100, 100, 200, 200);
        var listener = UGUIEventListener.Get(go, "click");
        var count = 0;
        listener.onLongPress = _ => count++;

        for (var press = 0; press < 2; press++)
        {
            box.Input.PressPointer(On);
            box.Host.StepSeconds(held);
            box.Input.ReleasePointer();
            box.Host.Step();
        }

        Assert.Equal(longPresses, count);
        Assert.True(listener.isUp);
        Assert.Equal(0f, listener.time);
    }

    [Fact]
    public void The_drag_variant_fires_its_long_press_once_while_held()
    {
        using var box = new PointerSandbox();
        var listener = UGUIEventListenerContainDrag.Get(box.Box("item", 100, 100, 200, 200), "click");
        var count = 0;
        listener.onLongPress = _ => count++;

        box.Input.PressPointer(On);
        box.Host.StepSeconds(1.2f);
        var afterFirst = count;
        // Goes on holding to 3.2 s in all, long enough for a repeating timer to fire again.
        box.Host.StepSeconds(2f);

        Assert.Equal(1, afterFirst);
        Assert.Equal(1, count);
    }

    /// <summary>
    /// A button that cannot be clicked holds back only the click; down and up still arrive.
    /// Switching the listener off silences all three, but enter is still reported.
    /// </summary>
    public static TheoryData<string, bool, bool, bool, string> Taps => new()
    {
        { "a plain object", true, false, true, "enter down up click" },
        { "an interactable button", true, true, true, "enter down up click" },
        { "a button that cannot be clicked", true, true, false, "enter down up" },
        { "a switched-off listener", false, false, true, "enter" },
    };

    [Theory]
    [MemberData(nameof(Taps))]
    public void A_tap_reports_its_events_by_the_listener_switch_and_the_button(string _, bool active, bool withButton, bool interactable, string expected)
    {
        using var box = new PointerSandbox();
        var go = box.Box("item", 100, 100, 200, 200);
        if (withButton) go.AddComponent<Button>().Interactable = interactable;
        var journal = new List<string>();
        var listener = UGUIEventListener.Get(go, "click", ["level", 3]);
        listener.acitve = active;
        listener.onEnter = g => journal.Add("enter");
        listener.onDown = g => journal.Add("down");
        listener.onUp = g => journal.Add("up");
        // The callback must receive the object that carries the listener; any other object is
        // written to the journal differently and fails the comparison.
        listener.onClick = g => journal.Add(g == go ? "click" : "click on another object");

        box.Input.PressPointer(On);
        box.Host.Step();
        box.Input.ReleasePointer();
        box.Host.Step();

        Assert.Equal(expected, string.Join(' ', journal));
        Assert.Equal("click", listener.mAudioType);
        Assert.Equal(["level", 3], listener.Args);
        Assert.True(listener.isUp);
    }

    [Fact]
    public void A_switched_off_listener_registers_no_press_so_no_long_press()
    {
        using var box = new PointerSandbox();
        var listener = UGUIEventListener.Get(box.Box("item", 100, 100, 200, 200), "click");
        listener.acitve = false;
        var count = 0;
        listener.onLongPress = _ => count++;

        box.Input.PressPointer(On);
        box.Host.StepSeconds(1.5f);

        Assert.Equal(0, count);
        // The pointer is still down at this point. isUp stays true because the press was ignored,
        // and so there is no hold to be timed.
        Assert.True(listener.isUp);
    }

    [Fact]
    public void The_drag_variant_reports_a_drag_with_its_pointer_events_in_order()
    {
        using var box = new PointerSandbox();
        var go = box.Box("item", 100, 100, 400, 400);
        var listener = UGUIEventListenerContainDrag.Get(go, "click");
        var journal = new List<string>();
        var moves = new List<Vector2>();
        listener.onDown = _ => journal.Add("down");
        listener.onDragStart = _ => journal.Add("start");
        listener.onDrag = (_, e) => moves.Add(e.Position);
        listener.onDragEnd = _ => journal.Add("end");
        listener.onUp = _ => journal.Add("up");

        box.Input.PressPointer(On);
        box.Host.Step();
        // Moves in five steps from 170 to 330, with a frame for each so that the drag is followed
        // along the way.
        for (var x = 170; x <= 330; x += 40)
        {
            box.Input.MovePointer(new Vector2(x, 150));
            box.Host.Step();
        }
        box.Input.ReleasePointer();
        box.Host.Step();

        // On release, up is reported before the end of the drag, so an onUp handler runs while
        // onDragEnd is still to come.
        Assert.Equal(["down", "start", "up", "end"], journal);
        Assert.NotEmpty(moves);
        // Only the last position is checked, so the number of onDrag calls along the way is left
        // open.
        Assert.Equal(new Vector2(330, 150), moves[^1]);
    }

    [Fact]
    public void AddClicks_sets_the_click_of_every_object_and_skips_empty_ones()
    {
        using var box = new PointerSandbox();
        var a = box.Box("a", 0, 0, 100, 100);
        var b = box.Box("b", 200, 0, 100, 100);
        var clicked = new List<string>();

        // The null entry must be passed over without stopping the loop, or b would get no handler.
        UGUIEventListener.AddClicks([a, null, b], g => clicked.Add(g.Name), "click");
        foreach (var at in new[] { new Vector2(50, 50), new Vector2(250, 50) })
        {
            box.Input.PressPointer(at);
            box.Host.Step();
            box.Input.ReleasePointer();
            box.Host.Step();
        }

        Assert.Equal(["a", "b"], clicked);
        // Calling Get again returns the listener already on the object instead of adding a second
        // one, even with another audio name.
        Assert.Same(a.GetComponent<UGUIEventListener>(), UGUIEventListener.Get(a, "other"));
    }
}
