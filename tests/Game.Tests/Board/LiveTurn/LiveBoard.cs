using System.Numerics;
using Zendu.Content;
using Zendu.Content.Scenes;
using Zendu.Engine.Core;
using Zendu.Engine.Frame;
using Zendu.Engine.Math;
using Zendu.Game.Board;
using Zendu.Game.Board.Rules;
using Zendu.Game.Board.Presentation;
using Zendu.Game.Session;

namespace Zendu.Game.Tests.Board.LiveTurn;

/// <summary>
/// The "Game" scene loaded in a headless host with the shipped sprites and the animated board, a
/// finished tutorial, and recorded sounds and hand-overs. Boards are written as rows from the top
/// down, "." for an empty cell, as in the rules tests.
/// </summary>
internal sealed class LiveBoard : IDisposable, IBoardFeedback, IGameOverHandler
{
    public readonly HeadlessHost Host = new();
    public readonly GameController_Zendu Board;
    public readonly List<string> Sounds = new();
    public readonly List<string> HandOvers = new();

    public LiveBoard()
    {
        Host.Assets.Directory = ShippedAssets.Directory;
        GameData.Prefs.hasFinishTutorial = true;
        GameContent.Install();
        Host.LoadFirstScene(GameScene.SceneName);
        Board = EngineObject.FindObjectOfType<GameController_Zendu>()!;
        ((AnimatedBoardPresenter)Board.Presenter).Feedback = this;
        Board.GameOverHandler = this;
        Board.SetSeed(11);
        // The first frame starts the scene's game; its entry is over after 0.8 s.
        Host.StepSeconds(1f);
    }

    /// <summary>Replaces the board with <paramref name="rowsTopDown"/> and lets the new bricks start.</summary>
    public void Load(params string[] rowsTopDown)
    {
        Board.Clear();
        Board.field = new NumberedBrick?[5, 5];
        var h = rowsTopDown.Length;
        for (var r = 0; r < h; r++)
        {
            var cells = rowsTopDown[r].Split(' ', StringSplitOptions.RemoveEmptyEntries);
            for (var x = 0; x < cells.Length; x++)
                if (cells[x] != ".") Board.Spawn(new Vector2Int(x, h - 1 - r), int.Parse(cells[x]));
        }
        Host.Step();
    }

    /// <summary>The scene's combo banner, shown by the board's presenter.</summary>
    public ComboBanner Banner => ((AnimatedBoardPresenter)Board.Presenter).Banner;

    public NumberedBrick At(int x, int y) => Board.Get(x, y) ?? throw new InvalidOperationException($"No brick at ({x}, {y}).");

    public void Tap(int x, int y) => At(x, y).OnPointerClick();

    /// <summary>The board is done with the brick: destroyed, or back on the pool's inactive shelf.</summary>
    public static bool IsFinished(NumberedBrick brick) => brick.IsDestroyed || !brick.GameObject.ActiveInHierarchy;

    public Vector2 PositionOf(int x, int y) => Board.GetBrickPosition(new Vector2(x, y));

    public T Find<T>(string path) where T : class => GameObject.Find(path)?.GetComponent<T>() ?? throw new InvalidOperationException("Nothing at " + path);

    void IBoardFeedback.Play(Zendu.Audio.eAudioId sound) => Sounds.Add(sound.ToString());

    void IBoardFeedback.ShakeSuccess() => Sounds.Add("shake");

    void IGameOverHandler.GameOver(string source) => HandOvers.Add(source);

    public void Dispose() => Host.Dispose();
}
