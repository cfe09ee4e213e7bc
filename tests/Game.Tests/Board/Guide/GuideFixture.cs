using Zendu.Core.Messaging;
using Zendu.Engine.Core;
using Zendu.Engine.Frame;
using Zendu.Engine.Math;
using Zendu.Engine.UI.Canvases;
using Zendu.Engine.UI.Controls;
using Zendu.Engine.UI.Graphics;
using Zendu.Engine.UI.Layout;
using Zendu.Engine.UI.Texts;
using Zendu.Game.Board;
using Zendu.Game.Board.Rules;
using Zendu.Game.Board.Simulation;
using Zendu.Game.Session;
using Zendu.Lang;

namespace Zendu.Game.Tests.Board.Guide;

/// <summary>
/// A headless first-run board with its guide text, hand and overlay handed over, the tutorial not
/// yet finished. <see cref="Step"/> moves the clock frame by frame and notes every change of the
/// visible guide text in <see cref="TextsSeen"/>.
/// </summary>
internal sealed class GuideFixture : IDisposable
{
    public readonly HeadlessHost Host = new();
    public readonly GameController_Zendu Board;
    public readonly LocalizedText Text;
    public readonly RectTransform Hand;
    public readonly GameObject Overlay;
    public readonly List<string> TextsSeen = new();
    public int FinishMessages;

    private string? _lastSeen;

    public GuideFixture(int seed = 7)
    {
        GameData.Prefs.hasFinishTutorial = false;
        Board = HeadlessBoard.Create();
        Board.SetSeed(seed);

        var text = new GameObject("GuideText", Board.Transform);
        text.AddComponent<Text>();
        Text = text.AddComponent<LocalizedText>();
        text.SetActive(false);
        var hand = new GameObject("Hand", Board.Transform);
        hand.SetActive(false);
        Hand = hand.Transform;
        Overlay = new GameObject("Overlay", Board.Transform);
        Overlay.SetActive(false);

        Board.guideTxt = Text;
        Board.hand = Hand;
        Board.mask = Overlay;
        Message.AddListener(MsgType.TUTORIAL_FINISH, _ => FinishMessages++);
    }

    /// <summary>Starts a game on the first-run layout and lets a frame pass.</summary>
    public void Start()
    {
        Board.StartGame();
        Note();
        Host.RunFrame();
        Note();
    }

    /// <summary>Runs frames until <paramref name="seconds"/> have passed, noting the guide text after each.</summary>
    public void Step(float seconds)
    {
        var end = Host.ManualClock.Seconds + seconds - 1e-6;
        while (Host.ManualClock.Seconds < end)
        {
            Host.Step();
            Note();
        }
    }

    public NumberedBrick At(int x, int y) => Board.Get(x, y) ?? throw new InvalidOperationException($"No brick at ({x}, {y}).");

    /// <summary>A click on the brick in the cell, as the input layer delivers it.</summary>
    public void Tap(int x, int y)
    {
        At(x, y).OnPointerClick();
        Note();
    }

    /// <summary>The visible guide text's key, or null while it is hidden.</summary>
    public string? ShownText => Text.GameObject.ActiveSelf ? Text.TextID : null;

    /// <summary>Cells whose brick is not covered, x outer and y inner.</summary>
    public List<Vector2Int> UncoveredCells()
    {
        var cells = new List<Vector2Int>();
        for (var x = 0; x < Board.Width; x++)
            for (var y = 0; y < Board.Height; y++)
                if (Board.Get(x, y) is { Mask: false }) cells.Add(new Vector2Int(x, y));
        return cells;
    }

    public int BrickCount()
    {
        var n = 0;
        Board.ForEach(b => { if (b is not null) n++; });
        return n;
    }

    private void Note()
    {
        var shown = ShownText;
        if (shown is not null && shown != _lastSeen) TextsSeen.Add(shown);
        _lastSeen = shown;
    }

    public void Dispose() => Host.Dispose();
}
