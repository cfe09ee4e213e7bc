/*
 * Drives the game screen with scripted key taps and checks that the keyboard cursor moves, selects
 * and merges as taps do. The constructor opens the real game view around a headless board, takes
 * the BoardKeyboard from it and loads a fixed layout. Keys then sends taps one at a time with time
 * in between, and the tests read the cursor's cell and the board's selection. The first arrow
 * after the cursor was hidden just shows it at the centre, so most tests begin with one arrow that
 * does not move it.
 */
using System.Numerics;
using Zendu.Engine.Input;
using Zendu.Game.Board;
using Zendu.Game.Board.Rules;
using Zendu.Game.Board.Simulation;
using Zendu.Game.Session;
using Zendu.UI.Framework;
using Zendu.UI.Screens.Game;
using Zendu.UI.Screens.Dialogs;
using Vector2Int = Zendu.Engine.Math.Vector2Int;

namespace Zendu.Game.Tests.Screens;

public sealed class BoardKeyboardTests : IDisposable
{
    private readonly ScreensSandbox _s = new();
    private readonly ScriptedInputSource _keys = new();
    private readonly GameController_Zendu _board;
    private readonly BoardKeyboard _keyboard;

    // Rows from the top down; the centre (2, 2) is a 3 whose group is the three 3s of the middle row,
    // and the cell above it is in a group of four 2s.
    private static readonly string[] Layout =
    [
        "1 2 1 2 1",
        "2 1 2 2 2",
        "4 3 3 3 4",
        "2 1 2 1 2",
        "1 2 1 2 1",
    ];

    /// <summary>
    /// The order matters: dialog templates and the input source are in place before the view opens,
    /// the tutorial is marked finished so that ordinary play starts, and the board is created
    /// before the context is pushed so that the view adopts it, as the assertion confirms.
    /// </summary>
    public BoardKeyboardTests()
    {
        foreach (var t in Zendu.Content.Templates.Dialogs.DialogTemplate.All) Engine.Assets.Resources.RegisterTemplate(t.Path, t.Build);
        Input.SetSource(_keys);
        GameData.Prefs.hasFinishTutorial = true;
        _board = HeadlessBoard.Create();
        _board.SetSeed(5);
        ContextManager.PushContext(new GameContext());
        _s.StepSeconds(0.25f);
        var view = _s.View<GameView>(UIType.GameView);
        Assert.Same(_board, view.currentGame);
        _keyboard = view.GetComponent<BoardKeyboard>()!;
        Load(Layout);
    }

    public void Dispose() => _s.Dispose();

    /// <summary>
    /// Clearing is given time to finish before the field is replaced and filled. Row r goes to y =
    /// 4 - r, so the first string is the top row. Five full rows are expected, since there is no
    /// mark for an empty cell.
    /// </summary>
    private void Load(string[] rowsTopDown)
    {
        _board.Clear();
        _s.StepSeconds(0.1f);
        _board.field = new NumberedBrick?[5, 5];
        for (var r = 0; r < rowsTopDown.Length; r++)
        {
            var cells = rowsTopDown[r].Split(' ');
            for (var x = 0; x < cells.Length; x++) _board.Spawn(new Vector2Int(x, 4 - r), int.Parse(cells[x]));
        }
    }

    /// <summary>
    /// Time passes after each tap so that two taps of the same key count as separate presses.
    /// </summary>
    private void Keys(params KeyCode[] keys)
    {
        foreach (var key in keys)
        {
            _keys.TapKey(key);
            _s.StepSeconds(0.1f);
        }
    }

    /// <summary>
    /// Expected cells count one arrow for showing the cursor. Up, up, right gives (2, 2), (2, 3),
    /// (3, 3). Five rights show it, move it to x 4 and lose the last two at the edge. In the last
    /// case five downs reach (2, 0) and three lefts reach (0, 0), with one left lost.
    /// </summary>
    public static TheoryData<KeyCode[], int, int> Moves => new()
    {
        // The first arrow only shows the cursor, on the centre cell.
        { [KeyCode.RightArrow], 2, 2 },
        { [KeyCode.LeftArrow, KeyCode.LeftArrow], 1, 2 },
        { [KeyCode.UpArrow, KeyCode.UpArrow, KeyCode.RightArrow], 3, 3 },
        // Held against each edge it stays on the board.
        { [KeyCode.RightArrow, KeyCode.RightArrow, KeyCode.RightArrow, KeyCode.RightArrow, KeyCode.RightArrow], 4, 2 },
        { [KeyCode.LeftArrow, KeyCode.LeftArrow, KeyCode.LeftArrow, KeyCode.LeftArrow, KeyCode.LeftArrow], 0, 2 },
        { [KeyCode.UpArrow, KeyCode.UpArrow, KeyCode.UpArrow, KeyCode.UpArrow, KeyCode.UpArrow], 2, 4 },
        { [KeyCode.DownArrow, KeyCode.DownArrow, KeyCode.DownArrow, KeyCode.DownArrow, KeyCode.DownArrow, KeyCode.LeftArrow, KeyCode.LeftArrow, KeyCode.LeftArrow], 0, 0 },
    };

    [Theory]
    [MemberData(nameof(Moves))]
    public void Arrows_move_the_cursor_from_the_centre_and_keep_it_on_the_board(KeyCode[] keys, int x, int y)
    {
        Assert.False(_keyboard.IsShown);
        Keys(keys);
        Assert.True(_keyboard.IsShown);
        Assert.Equal(new Vector2Int(x, y), _keyboard.cell);
        var cursor = _keyboard.cursor!;
        Assert.True(cursor.GameObject.ActiveInHierarchy);
        // It frames that cell's brick, drawn after every brick.
        Assert.Equal(_board.Get(x, y)!.RectTransform.WorldPosition, cursor.Transform.WorldPosition);
        Assert.Same(cursor.Transform, _board.bricksContainer!.GetChild(_board.bricksContainer.ChildCount - 1));
    }

    public static TheoryData<KeyCode> Presses => new() { KeyCode.Return, KeyCode.KeypadEnter, KeyCode.Space };

    [Theory]
    [MemberData(nameof(Presses))]
    public void A_press_selects_the_group_under_the_cursor_and_a_second_press_merges_it(KeyCode press)
    {
        // The arrow shows the cursor on the centre, so the press acts on the 3 at (2, 2) and its
        // neighbours (1, 2) and (3, 2).
        Keys(KeyCode.RightArrow, press);
        var centre = _board.Get(2, 2)!;
        Assert.Same(centre, _board.curSelect);
        Assert.Equal(3, _board.selectBricks.Count);

        Keys(press);
        // The merge and refill are animated; three seconds let the turn finish before the board is
        // read.
        _s.StepSeconds(3f);
        Assert.False(_board.IsTurnRunning);
        Assert.Null(_board.curSelect);
        Assert.Equal(4, _board.Get(2, 2)!.Number);
        Assert.Equal(4, GlobalGameManager.score);
        // The cursor stays framing the same cell, still on top of the refilled board.
        Assert.True(_keyboard.IsShown);
        Assert.Same(_keyboard.cursor!.Transform, _board.bricksContainer!.GetChild(_board.bricksContainer.ChildCount - 1));
    }

    [Fact]
    public void A_press_on_another_group_moves_the_selection_as_a_tap_would()
    {
        // The second press falls on (2, 3), whose group is (2, 3), (3, 3), (4, 3) and (3, 4). The
        // selection changes to those four 2s and the 3s stay unmerged.
        Keys(KeyCode.RightArrow, KeyCode.Return, KeyCode.UpArrow, KeyCode.Return);
        Assert.Same(_board.Get(2, 3), _board.curSelect);
        Assert.Equal(4, _board.selectBricks.Count);
        Assert.Equal(3, _board.Get(2, 2)!.Number);
    }

    [Fact]
    public void While_a_dialog_is_over_the_game_screen_the_keys_leave_the_board_alone()
    {
        Keys(KeyCode.RightArrow);
        ContextManager.PushContext(new DialogContext("T", "C", null, null, false), true);
        _s.StepSeconds(0.5f);
        // Had these keys reached the board, the cursor would have left (2, 2) and a group would
        // have been selected.
        Keys(KeyCode.LeftArrow, KeyCode.LeftArrow, KeyCode.Return);
        Assert.Equal(new Vector2Int(2, 2), _keyboard.cell);
        Assert.Null(_board.curSelect);

        _s.Stack.Pop(UIType.DialogView);
        _s.StepSeconds(0.5f);
        // The cursor was still shown beneath the dialog, so this arrow moves it straight to (1, 2)
        // instead of being spent on showing it.
        Keys(KeyCode.LeftArrow, KeyCode.Return);
        Assert.Equal(new Vector2Int(1, 2), _keyboard.cell);
        Assert.Same(_board.Get(1, 2), _board.curSelect);
    }

    [Fact]
    public void The_press_that_answers_a_dialog_does_not_tap_the_board_as_well()
    {
        // Puts the cursor on a selectable group first, so that a Return leaking through the
        // closing dialog would show up as a selection.
        Keys(KeyCode.RightArrow);
        var answered = 0;
        ContextManager.PushContext(new DialogContext("T", "C", () => answered++, null, false), true);
        _s.StepSeconds(0.5f);
        Keys(KeyCode.Return);
        _s.StepSeconds(0.5f);
        Assert.Equal(1, answered);
        Assert.NotEqual("DialogView", _s.Top);
        Assert.Null(_board.curSelect);
    }

    [Theory]
    [InlineData(2, 2, true)]
    [InlineData(3, 2, false)]
    [InlineData(2, 1, false)]
    public void In_the_first_run_tutorial_a_press_is_taken_only_where_a_tap_would_be(int x, int y, bool taken)
    {
        // The flag is cleared before StartGame so that the restarted game opens in the tutorial,
        // replacing the layout loaded by the constructor.
        GameData.Prefs.hasFinishTutorial = false;
        _board.StartGame();
        _s.StepSeconds(0.5f);
        var step = _board.Tutorial.guideStep;
        Keys(KeyCode.RightArrow);
        // Walks from the centre to (x, y): x - 2 steps right, then 2 - y steps down. For (2, 2)
        // neither loop runs.
        for (var i = 2; i < x; i++) Keys(KeyCode.RightArrow);
        for (var i = y; i < 2; i++) Keys(KeyCode.DownArrow);
        Assert.Equal(new Vector2Int(x, y), _keyboard.cell);

        Keys(KeyCode.Return);
        Assert.Equal(taken, _board.curSelect is not null);
        Assert.Equal(taken ? 6 : 0, _board.selectBricks.Count);
        // A refused press must also leave the tutorial at the step it was on.
        if (!taken) Assert.Equal(step, _board.Tutorial.guideStep);
    }

    [Fact]
    public void The_game_screen_rests_with_the_cursor_shown()
    {
        // The screen is checked at rest first, so a later failure can be put down to the cursor
        // and not to the screen itself.
        _s.StepSeconds(3f);
        Assert.False(_s.Framework.Host.Activity.IsMoving, "the still game screen keeps frames coming");
        Keys(KeyCode.RightArrow, KeyCode.UpArrow);
        _s.StepSeconds(0.5f);
        Assert.True(_keyboard.IsShown);
        Assert.False(_s.Framework.Host.Activity.IsMoving, "the cursor keeps frames coming");
    }

    [Fact]
    public void A_pointer_press_hides_the_cursor_and_the_next_arrow_starts_at_the_centre_again()
    {
        Keys(KeyCode.RightArrow, KeyCode.RightArrow);
        _keys.PressPointer(new Vector2(5f, 5f));
        _s.StepSeconds(0.1f);
        _keys.ReleasePointer();
        _s.StepSeconds(0.1f);
        Assert.False(_keyboard.IsShown);
        Assert.False(_keyboard.cursor!.GameObject.ActiveSelf);

        // Hidden, Enter taps nothing.
        Keys(KeyCode.Return);
        Assert.Null(_board.curSelect);
        // The cursor was at (3, 2) before it was hidden; had it kept that cell and moved on, this
        // arrow would give (3, 1).
        Keys(KeyCode.DownArrow);
        Assert.Equal(new Vector2Int(2, 2), _keyboard.cell);
    }
}
