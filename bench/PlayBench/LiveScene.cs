using Zendu.Content;
using Zendu.Content.Scenes;
using Zendu.Engine.Core;
using Zendu.Engine.Frame;
using Zendu.Engine.Logging;
using Zendu.Engine.Math;
using Zendu.Game.Board;
using Zendu.Game.Board.Rules;
using Zendu.Game.Board.Presentation;
using Zendu.Game.Session;

namespace Zendu.PlayBench;

/// <summary>The "Game" scene in a headless host with the shipped sprites, its sounds silenced, ready for frames and turns.</summary>
public sealed class LiveScene : IDisposable, IBoardFeedback
{
    public readonly HeadlessHost Host = new(rethrowExceptions: true);
    public readonly GameController_Zendu Board;

    public LiveScene()
    {
        Log.MinimumLevel = LogLevel.Warning;
        Host.Assets.Directory = FindAssets();
        GameData.Prefs.hasFinishTutorial = true;
        GameContent.Install();
        Host.LoadFirstScene(GameScene.SceneName);
        Board = EngineObject.FindObjectOfType<GameController_Zendu>()!;
        SilenceSounds();
        Board.SetSeed(5);
        Host.StepSeconds(1f);
    }

    /// <summary>A row of five 2s at the bottom and 1/3 columns above, so every turn has the same shape.</summary>
    public void LoadRow()
    {
        Board.Clear();
        Board.field = new NumberedBrick?[5, 5];
        for (var x = 0; x < 5; x++)
        {
            Board.Spawn(new Vector2Int(x, 0), 2);
            for (var y = 1; y < 5; y++) Board.Spawn(new Vector2Int(x, y), (x + y) % 2 == 0 ? 1 : 3);
        }
        Host.Step();
    }

    /// <summary>Frames a turn takes to settle after its two taps.</summary>
    public const int TurnFrames = 90;

    /// <summary>Selects and merges the bottom row, then steps until the turn has settled.</summary>
    public void PlayTurn()
    {
        TapRow();
        Host.Step(TurnFrames);
    }

    /// <summary>The turn's two taps: select the bottom row, then merge it.</summary>
    public void TapRow()
    {
        var b = Board.Get(0, 0)!;
        b.OnPointerClick();
        b.OnPointerClick();
    }

    /// <summary>The board's sounds and vibration go through the audio manager and the shake switch, as in the game.</summary>
    public void UseAudioManager() => ((AnimatedBoardPresenter)Board.Presenter).Feedback = new AudioBoardFeedback();

    /// <summary>The board's sounds and vibration go nowhere (the default here).</summary>
    public void SilenceSounds() => ((AnimatedBoardPresenter)Board.Presenter).Feedback = this;

    public void Play(Zendu.Audio.eAudioId sound) { }

    public void ShakeSuccess() { }

    public void Dispose() => Host.Dispose();

    private static string FindAssets()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "assets");
            if (Directory.Exists(Path.Combine(candidate, "sprites", "bricks"))) return candidate;
        }
        throw new DirectoryNotFoundException("assets folder not found");
    }
}
