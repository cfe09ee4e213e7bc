/*
 * Drives dialogs with scripted key taps and checks which button has the focus, which ring is lit
 * and which action runs. The constructor sets the scripted input source once the sandbox exists.
 * Key taps a key and runs a quarter second of frames so the dialog can react; Focused and Rings
 * then read the DialogKeyboard of a view and give object names to compare.
 */
using Zendu.Engine.Input;
using Zendu.UI.Framework;
using Zendu.UI.Screens.Dialogs;
using Zendu.UI.Screens.Help;

namespace Zendu.Game.Tests.Screens.Dialogs;

public sealed class DialogKeyboardTests : IDisposable
{
    private readonly DialogSandbox _s = new();
    private readonly ScriptedInputSource _keys = new();

    public DialogKeyboardTests() => Input.SetSource(_keys);

    public void Dispose() => _s.Dispose();

    private void Key(KeyCode key)
    {
        _keys.TapKey(key);
        _s.Run(0.25f);
    }

    private DialogKeyboard Keyboard(UIType type) => _s.View<DialogKeyboard>(type);

    /// <summary>
    /// A negative focus means that no button has it; the pattern turns that into "none" and keeps
    /// the index out of the button list.
    /// </summary>
    private string Focused(UIType type) => Keyboard(type) is { focus: >= 0 } k ? k.buttons[k.focus].GameObject.Name : "none";

    /// <summary>
    /// A ring is reported by the name of its parent, the button it belongs to, so the result
    /// compares directly with Focused.
    /// </summary>
    private string[] Rings(UIType type) => Keyboard(type).rings.Where(r => r.ActiveSelf).Select(r => r.Transform.Parent!.GameObject.Name).ToArray();

    private void Open()
    {
        _s.Stack.Push(new DialogContext("T", "C", () => _s.Calls.Add("ok"), () => _s.Calls.Add("center"), false), true);
        _s.Run(0.5f);
    }

    [Fact]
    public void An_opened_dialog_focuses_its_ok_button_and_shows_only_that_ring()
    {
        Open();
        Assert.Equal("btnOk", Focused(UIType.DialogView));
        Assert.Equal(["btnOk"], Rings(UIType.DialogView));
    }

    /// <summary>
    /// The order is btnOk, btnClose, btnCenter, and it wraps at both ends. Starting on btnOk, one
    /// step back gives btnCenter, two steps back give btnClose, and three steps forward return to
    /// btnOk.
    /// </summary>
    public static TheoryData<KeyCode[], string> Moves => new()
    {
        { [KeyCode.RightArrow], "btnClose" },
        { [KeyCode.Tab, KeyCode.Tab], "btnCenter" },
        { [KeyCode.LeftArrow], "btnCenter" },
        { [KeyCode.UpArrow, KeyCode.UpArrow], "btnClose" },
        { [KeyCode.DownArrow, KeyCode.DownArrow, KeyCode.DownArrow], "btnOk" },
    };

    [Theory]
    [MemberData(nameof(Moves))]
    public void Arrows_and_tab_move_the_focus_round_the_buttons(KeyCode[] keys, string focused)
    {
        Open();
        foreach (var key in keys) Key(key);
        Assert.Equal(focused, Focused(UIType.DialogView));
        Assert.Equal([focused], Rings(UIType.DialogView));
    }

    public static TheoryData<KeyCode> Presses => new() { KeyCode.Return, KeyCode.KeypadEnter, KeyCode.Space };

    [Theory]
    [MemberData(nameof(Presses))]
    public void Enter_and_space_press_the_focused_button_once_even_pressed_twice(KeyCode key)
    {
        Open();
        // Moves from btnOk back to btnCenter, so the expected "center" proves that the key presses
        // the focused button and not simply the default one.
        Key(KeyCode.LeftArrow);
        Key(key);
        Key(key);
        _s.Run(1f);

        Assert.Equal(["center"], _s.Calls);
        Assert.Null(_s.Stack.PeekOrNull());
    }

    [Fact]
    public void Only_the_dialog_on_top_hears_the_keys_and_a_tip_over_it_does_not_take_them()
    {
        _s.Stack.Push(new PauseContext(1, 2), true);
        _s.Run(0.5f);
        Open();
        ContextManager.PushTip("tip", 5f);
        _s.Run(0.25f);

        // The covered pause dialog has neither focus nor ring. Once the dialog above has closed,
        // its focus is back on continueBtn, as checked at the end.
        Assert.Equal("none", Focused(UIType.PauseView));
        Assert.Empty(Rings(UIType.PauseView));
        Assert.Equal("btnOk", Focused(UIType.DialogView));
        Key(KeyCode.Return);
        _s.Run(1f);

        Assert.Equal(["PlayState GAME_PAUSE", "ok"], _s.Calls);
        Assert.Equal("continueBtn", Focused(UIType.PauseView));
    }

    [Fact]
    public void A_button_that_goes_dead_hands_the_focus_on()
    {
        _s.Stack.Push(new HelpContext(), true);
        _s.Run(0.5f);
        Assert.Equal("right", Focused(UIType.HelpView));

        // The focus stays on "right" after the first press, so the second press turns the page
        // again, from index 1 to 2.
        Key(KeyCode.Return);
        Key(KeyCode.Return);

        // On the last page "next" is dead; the focus moved on to the close button.
        Assert.Equal(2, _s.View<HelpView>(UIType.HelpView).curIndex);
        Assert.Equal("closeBtn", Focused(UIType.HelpView));
    }
}
