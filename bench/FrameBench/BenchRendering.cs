using Zendu.Engine.Frame;
using Zendu.Engine.Raylib.Hosting;
using Zendu.Engine.Raylib.Rendering;
using Zendu.Engine.Raylib.Text;
using Zendu.Engine.Raylib.Window;
using Zendu.Engine.Rendering;
using Zendu.Engine.UI.Texts;

namespace Zendu.FrameBench;

/// <summary>What the game's scenes need beside their host to be drawn as the program draws them, and a data folder of their own.</summary>
internal static class BenchRendering
{
    /// <summary>The program's renderer for <paramref name="host"/>: the game font (texts are laid out with its metrics) and the built-in shaders.</summary>
    public static DrawListRenderer For(EngineHost host)
    {
        var fonts = new FontLibrary(host.Assets.Load<Font>("fonts/Main"));
        TextMetrics.Measurer = new TrueTypeMeasurer(fonts);
        var shaders = new ShaderLibrary();
        shaders.LoadBuiltIns();
        return new DrawListRenderer(new TextureLibrary(), fonts, shaders);
    }

    /// <summary>
    /// What the program does between a frame's update and its clear: the warm-up (steps run, pictures
    /// and atlases requested meanwhile landed; without it atlases asked for while drawing never land),
    /// then the textures <paramref name="list"/> newly draws uploaded.
    /// </summary>
    public static void BeforeDrawing(EngineHost host, DrawListRenderer renderer, DrawList list)
    {
        FrameWarming.Run(host.Warmup, renderer, new Letterbox(RL.GetScreenWidth(), RL.GetScreenHeight()), runSteps: true);
        renderer.Prepare(list);
    }

    /// <summary>A new empty folder under the system's temporary one.</summary>
    public static string NewDataFolder(string name)
    {
        var dir = Path.Combine(Path.GetTempPath(), name + "-" + Environment.ProcessId + "-" + Guid.NewGuid().ToString("N")[..8]);
        Directory.CreateDirectory(dir);
        return dir;
    }

    /// <summary>Quits and disposes the host and its renderer, then deletes its data folder (a file still held stays).</summary>
    public static void Close(EngineHost host, DrawListRenderer renderer, string dataDir)
    {
        host.NotifyQuit();
        renderer.Dispose();
        host.Dispose();
        try
        {
            Directory.Delete(dataDir, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
