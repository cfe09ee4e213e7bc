/*
 * Checks that ClickEventBinding turns the release of the Escape key into a click of the button on
 * the same object. Input is simulated through a PointerSandbox, and frames are stepped between
 * press and release so that each is seen.
 */
using Zendu.Engine.Input;
using Zendu.Engine.UI.Controls;
using Zendu.UI.Widgets.Pointer;

namespace Zendu.Game.Tests.Widgets.Pointer;

public class ClickEventBindingTests
{
    /// <summary>
    /// The first column only names the case in the test output; the test itself ignores it.
    /// </summary>
    public static TheoryData<string, KeyCode, bool, bool, int> Cases => new()
    {
        { "the back key pressed and released", KeyCode.Escape, true, true, 1 },
        { "the back key still held", KeyCode.Escape, false, true, 0 },
        { "another key", KeyCode.Space, true, true, 0 },
        { "the button cannot be clicked", KeyCode.Escape, true, false, 0 },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_button_is_pressed_once_when_its_key_is_released_and_it_can_be_clicked(string _, KeyCode key, bool release, bool interactable, int clicks)
    {
        using var box = new PointerSandbox();
        var go = box.Box("btnBack", 0, 0, 100, 100);
        var button = go.AddComponent<Button>();
        var binding = go.AddComponent<ClickEventBinding>();
        button.Interactable = interactable;
        var count = 0;
        button.OnClick.AddListener(() => count++);

        box.Input.PressKey(key);
        box.Host.Step();
        if (release) box.Input.ReleaseKey(key);
        // Several frames pass after the release, so a click repeated on later frames would raise
        // the count above one.
        box.Host.Step(5);

        // Nothing here assigns keyButton: the binding finds the button on its own object.
        Assert.Same(button, binding.keyButton);
        Assert.Equal(clicks, count);
    }

    [Fact]
    public void Without_a_button_a_release_does_nothing()
    {
        using var box = new PointerSandbox();
        var binding = box.Box("plain", 0, 0, 100, 100).AddComponent<ClickEventBinding>();

        box.Input.TapKey(KeyCode.Escape);
        box.Host.Step(3);

        Assert.Null(binding.keyButton);
    }
}
