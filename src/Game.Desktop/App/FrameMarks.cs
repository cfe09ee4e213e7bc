using System.Diagnostics;
using System.Globalization;
using Zendu.Engine.Raylib.Hosting;
using Zendu.Engine.Scenes;

namespace Zendu.Desktop.App;

/// <summary>
/// Start-up marks for measuring, on standard error when ZENDU_FRAME_MARKS=1: the first presented
/// frame, the first presented frame of every newly active scene, every frame that loaded textures
/// or atlases while drawing or took longer than <see cref="SlowFrameSeconds"/> of work, and each
/// time the loop goes to rest ("rest" with nothing scheduled, "rest-until MS" with a change due in
/// MS milliseconds), each with the monotonic clock in nanoseconds (the
/// clock a parent's Stopwatch reads, so it can subtract its own spawn time).
/// </summary>
internal sealed class FrameMarks
{
    public const string Variable = "ZENDU_FRAME_MARKS";
    public const double SlowFrameSeconds = 0.05;

    private readonly RaylibFrontend _frontend;
    private string? _scene;
    private long _loadsSeen;

    private FrameMarks(RaylibFrontend frontend) => _frontend = frontend;

    // Standard error is opened at the first mark, after its time is read: the set-up of the
    // console would otherwise count in the first frame it measures.
    private static TextWriter Out => Console.Error;

    public static void AttachIfAsked(RaylibFrontend frontend)
    {
        if (Environment.GetEnvironmentVariable(Variable) != "1") return;
        var marks = new FrameMarks(frontend);
        frontend.Presented += marks.OnPresented;
        frontend.FrameDone += marks.OnFrameDone;
        frontend.Resting = static dueIn => Console.Error.WriteLine(double.IsPositiveInfinity(dueIn)
            ? $"mark rest {Now()}"
            : $"mark rest-until {(dueIn * 1000).ToString("F0", CultureInfo.InvariantCulture)} {Now()}");
    }

    private static string Now() => Stopwatch.GetTimestamp().ToString(CultureInfo.InvariantCulture);

    private void OnPresented()
    {
        var now = Now();
        if (_frontend.FramesPresented == 1) Out.WriteLine($"mark first-frame {now}");
        var scene = SceneManager.ActiveSceneName;
        if (scene != _scene)
        {
            _scene = scene;
            Out.WriteLine($"mark scene {scene} {now}");
        }
    }

    private void OnFrameDone(double workSeconds)
    {
        var loads = _frontend.LoadsWhileDrawing;
        if (loads != _loadsSeen)
        {
            Out.WriteLine($"mark draw-load {loads - _loadsSeen} frame {_frontend.FramesRun} {Now()}");
            _loadsSeen = loads;
        }
        if (workSeconds > SlowFrameSeconds)
            Out.WriteLine($"mark slow-frame {(workSeconds * 1000).ToString("F1", CultureInfo.InvariantCulture)} frame {_frontend.FramesRun} {Now()}");
    }
}
