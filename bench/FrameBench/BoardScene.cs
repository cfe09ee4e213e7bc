using Zendu.Content;
using Zendu.Data.Prefs;
using Zendu.Engine.Core;
using Zendu.Engine.Frame;
using Zendu.Engine.Logging;
using Zendu.Engine.Raylib.Rendering;
using Zendu.Engine.Raylib.Text;
using Zendu.Engine.Raylib.Window;
using Zendu.Engine.Rendering;
using Zendu.Engine.Timing;
using Zendu.Engine.UI.Canvases;
using Zendu.Engine.UI.Controls;
using Zendu.Engine.UI.Graphics;
using Zendu.Engine.UI.Layout;
using Zendu.Engine.UI.Texts;
using Zendu.Game.Board;
using Zendu.Game.Board.Rules;
using Zendu.Game.Session;
using Zendu.Lang;

namespace Zendu.FrameBench;

/// <summary>
/// The real "Game" scene in a window host at a fixed step of 1/60 s, with a finished tutorial
/// and a data folder of its own; with auto-play on the board merges turn after turn.
/// </summary>
internal sealed class BoardScene : IDisposable
{
    private readonly EngineHost _host;
    private readonly DrawListRenderer _renderer;
    private readonly string _dataDir;

    public BoardScene()
    {
        Log.MinimumLevel = LogLevel.Warning;
        _dataDir = BenchRendering.NewDataFolder("zendu-framebench-data");
        _host = new EngineHost(new ManualClock()) { FixedStep = 1.0 / 60.0 };
        _host.Assets.Directory = FindAssets();
        _host.App.PersistentDataPath = _dataDir;
        // One language whatever the machine's, so runs compare.
        _host.App.SystemLanguage = "ENGLISH";
        _renderer = BenchRendering.For(_host);
        List = _host.GetSystem<DrawListSystem>().List;

        PrefsManager.inst.Initialize(false, null);
        GameData.Instance.Init();
        GameData.Prefs.hasFinishTutorial = true;
        LoadLanguage();
        LocalGlobalSetting.IS_DEBUG_AUTO_RUNTIME = true;
        GameContent.Seed = 5;
        GameContent.Install();
        if (!_host.LoadFirstScene(LocalGlobalSetting.SCENE_MAIN)) throw new InvalidOperationException("The Game scene did not open.");
        Board = EngineObject.FindObjectOfType<GameController_Zendu>() ?? throw new InvalidOperationException("No board in the Game scene.");
    }

    public GameController_Zendu Board { get; }

    public EngineHost Host => _host;

    /// <summary>The list the last frame built (reused by the engine from frame to frame).</summary>
    public DrawList List { get; }

    /// <summary>Games ended by a full board and started again, so turns go on for the whole run.</summary>
    public int Restarts { get; private set; }

    public bool AutoPlay
    {
        get => LocalGlobalSetting.IS_DEBUG_AUTO_RUNTIME;
        set => LocalGlobalSetting.IS_DEBUG_AUTO_RUNTIME = value;
    }

    /// <summary>Advances the scene one frame without drawing it.</summary>
    public void Step()
    {
        if (GlobalGameManager.state == GameRunState.LOSE && AutoPlay)
        {
            Board.StartGame();
            Restarts++;
        }
        _host.RunFrame();
    }

    /// <summary>Time of the engine's update and of its render, apart.</summary>
    public FrameSections Sections { get; } = new();

    /// <summary>The engine frame, its warm-up as the program runs it, then the textures its list newly draws uploaded; call before the frame's clear.</summary>
    public void Update()
    {
        Step();
        BenchRendering.BeforeDrawing(_host, _renderer, List);
    }

    /// <summary>The renderer executing the list the last update built; call after the clear.</summary>
    public void Draw(Letterbox box) => _renderer.Render(List, box);

    public void Dispose() => BenchRendering.Close(_host, _renderer, _dataDir);

    /// <summary>The language table, as the boot loads it, so labels show their texts rather than their keys.</summary>
    private void LoadLanguage()
    {
        var loaded = false;
        LangProxy.Init(() => loaded = true);
        for (var i = 0; i < 60 && !loaded; i++) _host.RunFrame();
        if (!LangProxy.isInited) throw new InvalidOperationException("The language table did not load.");
    }

    internal static string FindAssets()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "assets");
            if (Directory.Exists(Path.Combine(candidate, "sprites", "bricks"))) return candidate;
        }
        throw new DirectoryNotFoundException("assets folder not found");
    }
}
