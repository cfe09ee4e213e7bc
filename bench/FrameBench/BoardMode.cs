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

        var engineWay = new FrameMeter.Way(engine.Update, () => engine.Draw(box), engine.Sections);
        var replayed = 0;
        var plainWay = new FrameMeter.Way(null, () => plain.Draw(replayed++), new FrameSections());

        // The engine uploads each texture in the update of the first frame that draws it, before
        // that frame's clear; plain raylib loads its own copies and its fonts between frames.
        for (var i = 0; i < warmup; i++) FrameMeter.Run(engineWay, 1);
        // One round's worth of the board's frames, drawn by the engine and captured as they are.
        for (var i = 0; i < frames; i++)
        {
            FrameMeter.Run(engineWay, 1);
            plain.Capture(engine.List, box);
        }
        plain.Prepare();
        for (var i = 0; i < warmup; i++) FrameMeter.Run(plainWay, 1);

        if (shots is not null)
            FrameMeter.SaveShots(shots, ("board-engine", engineWay), ("board-plain", new FrameMeter.Way(null, () => plain.Draw(frames - 1))));

        var score0 = GlobalGameManager.CurScore;
        var measured = FrameMeter.Alternate(engineWay, plainWay, frames, rounds);
        var turnScore = GlobalGameManager.CurScore;

        // Settled: auto-play off, the last turn and its effects run out, then the idle board is measured.
        engine.AutoPlay = false;
        FrameMeter.Run(engineWay, 300);
        long idleBytes = 0;
        for (var r = 0; r < rounds; r++) idleBytes += FrameMeter.Run(engineWay, frames).Bytes;
        var idleFrames = (long)rounds * frames;

        Console.WriteLine($"window {RL.GetScreenWidth()}x{RL.GetScreenHeight()}, {frames} frames x {rounds} rounds, malloc tuning {(tuned ? "on" : "off")}");
        Console.WriteLine($"replay: {plain.Frames} captured frames, {plain.Ops / (double)plain.Frames:F0} draw calls per frame, {plain.MaterialQuads} shader-material commands not replayed");
        Console.WriteLine($"turns: score {score0} -> {turnScore} over the measured rounds, {engine.Restarts} restarts after a full board");
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"bytes_per_frame_turn {measured.EngineBytesPerFrame:F1}"));
        measured.Print();
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"bytes_per_frame {idleBytes / (double)idleFrames:F1}"));
        return 0;
    }
}
