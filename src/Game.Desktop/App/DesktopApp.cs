using Zendu.Desktop.Automation;
using Zendu.Desktop.Composition;
using Zendu.Desktop.Options;
using Zendu.Engine.Audio;
using Zendu.Engine.Frame;
using Zendu.Engine.Input;
using Zendu.Engine.Logging;
using Zendu.Engine.Raylib.Audio;
using Zendu.Engine.Raylib.Hosting;
using Zendu.Engine.Raylib.Input;
using Zendu.Engine.Raylib.Logging;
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
using EngineInput = Zendu.Engine.Input.Input;

namespace Zendu.Desktop.App;

/// <summary>
/// The desktop program: settles the options, opens the window, installs the game content and
/// runs it, interactively or driven by a script.
/// </summary>
public static class DesktopApp
{
    /// <summary>The font of texts that name none.</summary>
    public const string FontResource = "fonts/Main";

    /// <summary>The window's icon: the 11 brick, the goal of every game.</summary>
    public const string IconPicture = "sprites/bricks/brick_11.png";

    /// <summary>Runs the program; <paramref name="optionWarning"/> is checked while the window opens and said once it is open, or when the program stops before.</summary>
    public static int Run(DesktopOptions options, DeferredWarning optionWarning)
    {
        try
        {
            return RunWindow(options, optionWarning);
        }
        finally
        {
            optionWarning.Say();
        }
    }

    private static int RunWindow(DesktopOptions options, DeferredWarning optionWarning)
    {
        ScriptReader? script = null;
        if (options.Script is not null && !ScriptReader.TryOpen(options.Script, out script, out var scriptError))
        {
            Console.Error.WriteLine("error: " + scriptError);
            return ExitCodes.Usage;
        }
        using var _ = script;
        // Held until the program ends: one copy of the game per data folder, and one that can save.
        // Standard error is opened only when there is something to say: its set-up costs the start-up
        // milliseconds before the window opens.
        using var dataFolder = DataFolderClaim.Take(options.DataDir, out var dataFolderError, out var dataFolderCode);
        if (dataFolder is null)
        {
            Console.Error.WriteLine(dataFolderError);
            return dataFolderCode;
        }
        if (!DisplayCheck.IsAvailable(out var displayMessage))
        {
            Console.Error.WriteLine(displayMessage);
            return ExitCodes.NoDisplay;
        }
        NativeMemoryTuning.Apply();
        // Standard output carries automation answers only: the terminal's share of the log goes to standard error.
        Log.AddSink(new LevelFilterLogSink(new ConsoleLogSink(), LogLevel.Warning));

        var scripted = script is not null;
        var manualClock = scripted ? new ManualClock() : null;
        using var host = new EngineHost(manualClock ?? (IClock)new StopwatchClock());
        var content = GameComposition.Create();
        content.Configure();
        if (scripted) host.FixedStep = DesktopAutomationTarget.Step;
        if (options.AssetsDir is not null) host.Assets.Directory = Path.GetFullPath(options.AssetsDir);
        if (options.DataDir is not null) host.App.PersistentDataPath = options.DataDir;
        if (options.Language is not null) host.App.SystemLanguage = options.Language;
        host.App.UrlOpener = new SystemBrowserUrlOpener();
        using var logFile = OpenLogFile(options, host);

        // Texts are laid out with the real font's metrics, from the first layout on.
        var fonts = new FontLibrary(host.Assets.Load<Font>(FontResource));
        TextMetrics.Measurer = new TrueTypeMeasurer(fonts);

        var start = new GameStart
        {
            // A script gives the same game every run unless it asks for a seed of its own.
            Seed = options.Seed ?? (scripted ? 0 : Environment.TickCount),
            AutoPlay = options.AutoPlay,
            Ads = options.Ads,
            SceneAfterBoot = options.Scene,
            Scripted = scripted,
        };
        var firstScene = content.Install(start);
        // raylib's own lines go to the log from here on, never to standard output (automation answers).
        RaylibLogBridge.Install();
        // The first screen's pictures decode on pool threads while the window opens.
        var textures = new TextureLibrary();
        textures.Prefetch(host.Warmup);

        // The sound device and the library's symbol table are made ready on pool threads while the
        // window opens on this one: neither touches the window.
        var audioOpening = Task.Run(RaylibAudioBackend.Open);
        optionWarning.Start();
        WindowEvents.Prepare();
        using var window = GameWindow.Open(new WindowSettings
        {
            Width = options.WindowWidth,
            Height = options.WindowHeight,
            // A script gets the size it asked for, so its screenshots have the same size everywhere.
            FitToMonitor = !options.WindowSizeGiven && !scripted,
            VSync = !scripted,
            TargetFps = scripted ? 0 : 60,
            AlwaysRun = scripted,
            IconPath = Path.Combine(host.Assets.Directory, IconPicture),
        });
        optionWarning.Say();
        DisplayReport.Describe(host, window);
        if (options.Cutout) CutoutPreview.Attach(host.Screen);
        using var audio = new AudioDevice(audioOpening.GetAwaiter().GetResult());
        host.GetSystem<AudioSystem>().Backend = audio.Backend;

        var shaders = new ShaderLibrary();
        shaders.LoadBuiltIns();
        var drawList = host.GetSystem<DrawListSystem>().List;
        using var frontend = new RaylibFrontend(host, window, new DrawListRenderer(textures, fonts, shaders), () => drawList)
        {
            PauseWhenUnfocused = !scripted,
        };
        var scriptedInput = scripted ? new ScriptedInputSource() : null;
        var windowInput = scripted && !options.WindowInput ? null : new RaylibInputSource(window);
        EngineInput.SetSource(scriptedInput is null ? windowInput : windowInput is null ? scriptedInput : new ScriptAndWindowInput(scriptedInput, windowInput));
        var inputSystem = host.GetSystem<InputSystem>();
        frontend.FullscreenKeyStruck = () => inputSystem.GetKeyDown(KeyCode.F11) | (windowInput?.TakeFullscreenRequest() ?? false);
        FrameMarks.AttachIfAsked(frontend);
        MemoryReport.AttachIfAsked(frontend);

        if (!host.LoadFirstScene(firstScene)) return ExitCodes.Failure;
        using var stop = new StopSignal { Raised = host.Activity.Wake };
        int code;
        try
        {
            code = scripted
                ? RunScript(script!, new DesktopAutomationTarget(host, manualClock!, frontend, scriptedInput!), window, host, stop)
                : RunInteractive(frontend, window, host, stop);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // The game's own hooks are guarded by the engine; this is the program failing. The
            // quit notification below still runs, so what the player has is saved.
            Log.Exception(e);
            code = ExitCodes.Failure;
        }
        host.NotifyQuit();
        return code;
    }

    /// <summary>The player's loop: frames while something moves, sleep while nothing does (see <see cref="RaylibFrontend.RunPaced"/>).</summary>
    private static int RunInteractive(RaylibFrontend frontend, GameWindow window, EngineHost host, StopSignal stop)
    {
        frontend.BeginPaced();
        while (!window.CloseRequested && !host.App.IsQuitRequested && !stop.Requested) frontend.RunPaced();
        return ExitCodes.Ok;
    }

    private static int RunScript(ScriptReader script, IAutomationTarget target, GameWindow window, EngineHost host, StopSignal stop)
    {
        using var answers = ResponseWriter.StandardOutput();
        var session = new ScriptSession(target);
        while (!session.QuitRequested && !stop.Requested)
        {
            if (!script.TryNext(TimeSpan.FromMilliseconds(10), out var line))
            {
                if (window.CloseRequested) break;
                RaylibFrontend.Idle();
                continue;
            }
            if (line is null) break;
            var answer = session.Execute(line);
            if (answer is not null) answers.Answer(answer);
            if (host.App.IsQuitRequested) break;
        }
        return ExitCodes.Ok;
    }

    /// <summary>With --log every line also goes to "game.log" in the data folder.</summary>
    private static FileLogSink? OpenLogFile(DesktopOptions options, EngineHost host)
    {
        if (!options.Log) return null;
        try
        {
            var sink = new FileLogSink(Path.Combine(host.App.PersistentDataPath, FileLogSink.DefaultFileName));
            Log.AddSink(sink);
            return sink;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"No log file: {e.Message}");
            return null;
        }
    }
}
