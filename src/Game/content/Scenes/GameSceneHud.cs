using System.Globalization;
using Zendu.Engine.Core;
using Zendu.Engine.UI.Canvases;
using Zendu.Engine.UI.Controls;
using Zendu.Engine.UI.Graphics;
using Zendu.Engine.UI.Layout;
using Zendu.Engine.UI.Texts;
using Zendu.Game.Board;
using Zendu.Game.Board.Rules;
using Zendu.Game.Session;

namespace Zendu.Content.Scenes;

/// <summary>
/// The score panel and restart button of the "Game" scene while no game screen drives the board:
/// starts a game when the scene starts, shows the current and best score whenever the board
/// reports a change, and starts a new game on restart.
/// </summary>
public sealed class GameSceneHud : Behaviour
{
    public GameController_Zendu? board;
    public Text? scoreText;
    public Text? bestText;
    public Button? restartButton;

    /// <summary>Start a game when the scene starts (a game screen that starts the board itself turns this off).</summary>
    public bool startOnSceneStart = true;

    [NonSerialized] private Action? _refresh;
    [NonSerialized] private int _shownScore = -1;
    [NonSerialized] private int _shownBest = -1;

    /// <summary>Connects the panel to its board and button.</summary>
    public void Wire(GameController_Zendu controller, Button restart)
    {
        board = controller;
        restartButton = restart;
    }

    protected override void Start()
    {
        _refresh = Refresh;
        if (board is not null) board.onUpdateState += _refresh;
        restartButton?.OnClick.AddListener(Restart);
        if (startOnSceneStart) board?.StartGame();
        Refresh();
    }

    protected override void OnDestroy()
    {
        if (board is not null && _refresh is not null) board.onUpdateState -= _refresh;
    }

    /// <summary>Starts a new game on the board.</summary>
    public void Restart() => board?.StartGame();

    /// <summary>Shows the current and best score; a text is only rewritten when its number changed.</summary>
    public void Refresh()
    {
        Show(scoreText, GlobalGameManager.CurScore, ref _shownScore);
        Show(bestText, GameData.BestScore, ref _shownBest);
    }

    private static void Show(Text? text, int value, ref int shown)
    {
        if (text is null || value == shown) return;
        shown = value;
        text.Value = value.ToString(CultureInfo.InvariantCulture);
    }
}
