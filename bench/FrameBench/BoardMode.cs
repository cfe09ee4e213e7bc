using System.Globalization;
using Zendu.Engine.Raylib.Window;
using Zendu.Game.Session;

namespace Zendu.FrameBench;

/// <summary>
/// --scene board: the real Game scene auto-playing turn after turn against a plain replay of its
/// own frames, then the managed bytes per frame during turns and on a settled board.
/// </summary>
internal static class BoardMode
{
    public static int Run(GameWindow window, string fontPath, bool quick, bool tuned, string? shots)
    {
        var rounds = quick ? 15 : 31;
        var frames = quick ? 120 : 300;
        var warmup = quick ? 300 : 600;
        var box = window.Letterbox;
        using var engine = new BoardScene();
        using var plain = new BoardReplay(fontPath);

        void EngineFrame()
        {
            RL.BeginDrawing();
            RL.ClearBackground(RColor.Black);
            engine.Frame(box);
            RL.EndDrawing();
        }

        var replayed = 0;
        void PlainFrame()
        {
            RL.BeginDrawing();
            RL.ClearBackground(RColor.Black);
            plain.Draw(replayed++);
            RL.EndDrawing();
        }

        for (var i = 0; i < warmup; i++) EngineFrame();
        // One round's worth of the board's frames, drawn by the engine and captured as they are.
        for (var i = 0; i < frames; i++)
        {
            EngineFrame();
            plain.Capture(engine.List, box);
        }
        plain.Prepare();
        for (var i = 0; i < warmup; i++) PlainFrame();

        if (shots is not null) FrameMeter.SaveShots(shots, ("board-engine", () => engine.Frame(box)), ("board-plain", () => plain.Draw(0)));

        var score0 = GlobalGameManager.CurScore;
        var measured = FrameMeter.Alternate(EngineFrame, PlainFrame, frames, rounds);
        var turnScore = GlobalGameManager.CurScore;

        // Settled: auto-play off, the last turn and its effects run out, then the idle board is measured.
        engine.AutoPlay = false;
        for (var i = 0; i < 300; i++) EngineFrame();
        long idleBytes = 0;
        for (var r = 0; r < rounds; r++) idleBytes += FrameMeter.Run(EngineFrame, frames).bytes;
        var idleFrames = (long)rounds * frames;

        Console.WriteLine($"window {RL.GetScreenWidth()}x{RL.GetScreenHeight()}, {frames} frames x {rounds} rounds, malloc tuning {(tuned ? "on" : "off")}");
        Console.WriteLine($"replay: {plain.Frames} captured frames, {plain.Ops / (double)plain.Frames:F0} draw calls per frame, {plain.MaterialQuads} shader-material commands not replayed");
        Console.WriteLine($"turns: score {score0} -> {turnScore} over the measured rounds, {engine.Restarts} restarts after a full board");
        measured.PrintTimes();
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"bytes_per_frame_turn {measured.EngineBytesPerFrame:F1}"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"frame_ratio {measured.FrameRatio:F3}"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"bytes_per_frame {idleBytes / (double)idleFrames:F1}"));
        return 0;
    }
}
