using Zendu.Content;
using Zendu.Engine.Core;
using Zendu.Engine.Frame;
using Zendu.Engine.Input;
using Zendu.Engine.Logging;
using Zendu.Engine.Raylib.Rendering;
using Zendu.Engine.Raylib.Text;
using Zendu.Engine.Raylib.Window;
using Zendu.Engine.Rendering;
using Zendu.Engine.Timing;
using Zendu.Engine.UI.Texts;
using Zendu.Game.Board;
using Zendu.Game.Board.Rules;

namespace Zendu.FrameBench;

/// <summary>
/// The whole game as the program runs it (launch scene, the boot, the home screen, the Game scene
/// behind its screen, every dialog through its context), in a host of its own drawn into the
/// bench's window. With a manual clock every frame is exactly 1/60 s, as under a script; with the
/// stopwatch clock the host runs in real time for the player's loop. The data folder holds a
/// player who finished the tutorial, so the boot goes home.
/// </summary>
internal sealed class GameScreens : IDisposable
{
    public const double Step = 1.0 / 60.0;

    private const string FinishedTutorial =
        "{\"StringData\":[{\"Key\":\"user_GamePrefs\",\"Value\":\"{\\\"version\\\":0,\\\"startAppCnt\\\":1,\\\"lastLoginTime\\\":0,"
        + "\\\"hasFreeRedPack\\\":true,\\\"hasFinishTutorial\\\":true,\\\"hasFinishMerge11\\\":false,\\\"itemLists\\\":{\\\"0\\\":3},"
        + "\\\"hasUseItemHint\\\":true,\\\"bestScore\\\":0,\\\"score\\\":0,\\\"progress\\\":[]}\"}],\"IntData\":[],\"UintData\":[],\"FloatData\":[],\"BoolData\":[]}";

    private readonly ManualClock? _manual;
    private readonly string _dataDir;

    public GameScreens(bool realTime)
    {
        Log.MinimumLevel = LogLevel.Warning;
        _dataDir = BenchRendering.NewDataFolder("zendu-framebench-screens");
        File.WriteAllText(Path.Combine(_dataDir, "prefsData.txt"), FinishedTutorial);
        _manual = realTime ? null : new ManualClock();
        Host = new EngineHost(_manual ?? (IClock)new StopwatchClock());
        if (!realTime) Host.FixedStep = Step;
        GameContent.Configure();
        Host.Assets.Directory = BoardScene.FindAssets();
        Host.App.PersistentDataPath = _dataDir;
        Host.App.SystemLanguage = "ENGLISH";
        Renderer = BenchRendering.For(Host);
        List = Host.GetSystem<DrawListSystem>().List;
        GameContent.Seed = 5;
        var first = GameContent.Install();
        if (!Host.LoadFirstScene(first)) throw new InvalidOperationException("The launch scene did not open.");
    }

    public EngineHost Host { get; }

    public DrawListRenderer Renderer { get; }

    /// <summary>The list the last frame built (reused by the engine from frame to frame).</summary>
    public DrawList List { get; }

    /// <summary>Time of the engine's update and of its render, apart.</summary>
    public FrameSections Sections { get; } = new();

    /// <summary>The board of the Game scene, once it is open.</summary>
    public GameController_Zendu? Board => EngineObject.FindObjectOfType<GameController_Zendu>();

    /// <summary>One engine frame (the manual clock moved one step), its warm-up as the program runs it, then the textures its list newly draws uploaded; call before the frame's clear.</summary>
    public void Update()
    {
        _manual?.Advance(Step);
        Host.RunFrame();
        BenchRendering.BeforeDrawing(Host, Renderer, List);
    }

    /// <summary>The renderer executing the list the last update built; call after the clear.</summary>
    public void Draw(Letterbox box) => Renderer.Render(List, box);

    /// <summary>Taps the object at <paramref name="path"/> (as the automation's tapobj does); false when nothing took it.</summary>
    public static bool Tap(string path)
    {
        var go = EventSystem.FindObject(path);
        return go is not null && go.ActiveInHierarchy && EventSystem.Current.TapObject(go).Hit is not null;
    }

    public void Dispose() => BenchRendering.Close(Host, Renderer, _dataDir);
}
