using System.Numerics;
using Zendu.Engine.Core;
using Zendu.Engine.Frame;
using Zendu.Engine.Input;
using Zendu.Engine.Rendering;
using Zendu.Engine.UI.Graphics;
using Zendu.Game.Board.Rules;
using Zendu.UI.Framework;
using Color = Zendu.Engine.Math.Color;
using Vector2Int = Zendu.Engine.Math.Vector2Int;

namespace Zendu.UI.Screens.Game;

/// <summary>
/// Keyboard play on the board while the game screen is the top screen: the first arrow key shows a
/// cursor on the centre cell, arrows move it (kept inside the board), Enter or Space taps the brick
/// under it the way a pointer tap does, so selection, merging and the tutorial's gate behave alike.
/// A pointer press hides the cursor; while a dialog is over the game screen the keys are the dialog's.
/// </summary>
public sealed class BoardKeyboard : Behaviour
{
    /// <summary>The picture of the cursor frame, drawn sliced around the cell.</summary>
    public Sprite? cursorSprite;

    public Color cursorColor = Color.white;

    /// <summary>How far the frame reaches past the cell on each side, in reference units.</summary>
    public float cursorMargin = 6f;

    /// <summary>The cell under the cursor, (0, 0) at the bottom left.</summary>
    public Vector2Int cell;

    /// <summary>The cursor frame inside the bound board's brick container; null until a board is bound.</summary>
    public Image? cursor;

    private BaseView? _view;
    private GameController_Zendu? _board;
    private bool _shown;
    private bool _wasOnTop;

    /// <summary>True while the cursor is shown.</summary>
    public bool IsShown => _shown;

    /// <summary>True while the game screen's context is the top one (tips over it do not count).</summary>
    public bool IsOnTop()
    {
        _view ??= GetComponent<BaseView>();
        return _view?.mContext is { } own && ContextManager.Instance.IsTopBeneathTips(own);
    }

    /// <summary>Moves the cursor by (<paramref name="dx"/>, <paramref name="dy"/>) cells; the first move only shows it on the centre cell.</summary>
    public void Move(int dx, int dy)
    {
        var board = Board();
        if (board is null || board.Width == 0 || board.Height == 0) return;
        if (!_shown)
        {
            cell = new Vector2Int(board.Width / 2, board.Height / 2);
            _shown = true;
        }
        else
        {
            cell = new Vector2Int(Math.Clamp(cell.x + dx, 0, board.Width - 1), Math.Clamp(cell.y + dy, 0, board.Height - 1));
        }
        Place(board);
    }

    /// <summary>Taps the brick under the shown cursor as a pointer tap on it would.</summary>
    public void Press()
    {
        var board = Board();
        if (!_shown || board is null || cell.x >= board.Width || cell.y >= board.Height) return;
        var brick = board.Get(cell);
        if (brick is not null && IsAlive(brick)) brick.OnPointerClick();
    }

    /// <summary>Hides the cursor until the next arrow key.</summary>
    public void Hide()
    {
        _shown = false;
        if (cursor is not null && IsAlive(cursor) && cursor.GameObject.ActiveSelf) cursor.GameObject.SetActive(false);
    }

    protected override void OnDisable()
    {
        _wasOnTop = false;
        Hide();
    }

    protected override void Update()
    {
        if (_shown && Input.GetMouseButtonDown(0)) Hide();
        // Keys count only once the screen was on top a whole frame: the press that closes a dialog is the dialog's.
        var onTop = IsOnTop();
        var answers = onTop && _wasOnTop;
        _wasOnTop = onTop;
        if (!answers) return;
        if (Input.GetKeyDown(KeyCode.LeftArrow)) Move(-1, 0);
        else if (Input.GetKeyDown(KeyCode.RightArrow)) Move(1, 0);
        else if (Input.GetKeyDown(KeyCode.UpArrow)) Move(0, 1);
        else if (Input.GetKeyDown(KeyCode.DownArrow)) Move(0, -1);
        if (Input.GetKeyDown(KeyCode.Return) || Input.GetKeyDown(KeyCode.KeypadEnter) || Input.GetKeyDown(KeyCode.Space)) Press();
        // Bricks spawned after the cursor would draw over it: it stays the container's last child.
        if (_shown && cursor is not null && IsAlive(cursor)) KeepOnTop(cursor.Transform);
    }

    /// <summary>It only answers keys and pointer presses, and input wakes the frame loop itself: no frames are asked for.</summary>
    protected override void ReportActivity(FrameActivity activity) { }

    /// <summary>The board of the game screen; a new board (a reloaded scene) gets its own cursor frame.</summary>
    private GameController_Zendu? Board()
    {
        var board = (_view ??= GetComponent<BaseView>()) is GameView game ? game.currentGame : null;
        if (board is null || !IsAlive(board) || board.bricksContainer is null) return null;
        if (!ReferenceEquals(board, _board) || cursor is null || !IsAlive(cursor))
        {
            _board = board;
            _shown = false;
            cursor = BuildCursor(board.bricksContainer);
        }
        return board;
    }

    private Image BuildCursor(RectTransform container)
    {
        var go = new GameObject("KeyCursor", container);
        go.Transform.SetAnchors(Vector2.Zero);
        go.Transform.Pivot = new Vector2(0.5f, 0.5f);
        var image = go.AddComponent<Image>();
        image.Sprite = cursorSprite;
        image.Type = ImageType.Sliced;
        image.Color = cursorColor;
        image.RaycastTarget = false;
        go.SetActive(false);
        return image;
    }

    private void Place(GameController_Zendu board)
    {
        var image = cursor!;
        var rt = image.Transform;
        var size = board.bricksContainer!.Rect.size;
        rt.SizeDelta = new Vector2(size.X / board.Width + 2 * cursorMargin, size.Y / board.Height + 2 * cursorMargin);
        // Centred on the cell whatever the brick template's pivot.
        rt.AnchoredPosition = new Vector2((cell.x + 0.5f) * size.X / board.Width, (cell.y + 0.5f) * size.Y / board.Height);
        if (!image.GameObject.ActiveSelf) image.GameObject.SetActive(true);
        KeepOnTop(rt);
    }

    private static void KeepOnTop(RectTransform rt)
    {
        var parent = rt.Parent;
        if (parent is not null && !ReferenceEquals(parent.GetChild(parent.ChildCount - 1), rt)) rt.SetAsLastSibling();
    }
}
