using System.Numerics;
using Zendu.Desktop.Tests.Play;
using Zendu.Desktop.Tests.Support;
using Zendu.Engine.Raylib.Window;

namespace Zendu.Desktop.Tests.Window;

/// <summary>
/// The window on a screen shorter than it, under a window manager that trims it: whatever size the
/// window ends up with (trimmed, resized, fullscreen), the picture fills the letterbox exactly.
/// </summary>
public class WindowSizeTests
{
    [SkippableFact]
    public void On_a_short_screen_the_picture_fills_the_letterbox_at_every_size()
    {
        using var desktop = ManagedDesktop.Start(1366, 768);
        using var data = new TempDir();
        using var game = GameProcess.Start(["--script", "-", "--data-dir", data.Path, "--lang", "ENGLISH"],
            withDisplay: false, env => env["DISPLAY"] = desktop.Display);
        Flow.Run(game, Flow.PastLaunchGuide);
        var board = BoardView.Read(game.Ask("dump"));
        var window = desktop.GameWindow();

        PngImage Shot(string name)
        {
            Assert.Equal("ok", game.Ask("frames 3"));
            var path = data.File(name);
            Assert.Equal("ok", game.Ask($"screenshot {path}"));
            return PngImage.Read(path);
        }

        // 540 x 960 asked for; the manager trims it to the screen's working height.
        var trimmed = Shot("trimmed.png");
        Assert.Equal(desktop.WindowSize(window), (trimmed.Width, trimmed.Height));
        Assert.True(trimmed.Height < 960, $"the window was not trimmed ({trimmed.Width} x {trimmed.Height})");
        AssertFills(trimmed, board, "trimmed");

        desktop.Run("xdotool", "windowsize", window, "700", "520");
        var resized = Shot("resized.png");
        Assert.Equal((700, 520), (resized.Width, resized.Height));
        AssertFills(resized, board, "resized");

        Assert.Equal("ok", game.Ask("key F11"));
        var full = Shot("full.png");
        Assert.Equal((1366, 768), (full.Width, full.Height));
        AssertFills(full, board, "fullscreen");

        Assert.Equal("ok", game.Ask("quit"));
        Assert.Equal(0, game.WaitForExit());
    }

    /// <summary>
    /// The layout's area is drawn up to each of its edges and the bars around it are black; the
    /// top row of bricks shows the same face as a brick of the same number lower down.
    /// </summary>
    private static void AssertFills(PngImage png, BoardView board, string when)
    {
        var box = new Letterbox(png.Width, png.Height);
        var (x, y, w, h) = box.Content;
        int l = (int)x, t = (int)y, r = (int)(x + w) - 1, b = (int)(y + h) - 1;
        int mx = (l + r) / 2, my = (t + b) / 2;
        foreach (var (px, py, edge) in new[] { (mx, t + 2, "top"), (mx, b - 2, "bottom"), (l + 2, my, "left"), (r - 2, my, "right") })
            Assert.True(Rgb(png.Pixel(px, py)) != (0, 0, 0), $"{when}: nothing drawn at the {edge} edge of the layout ({px}, {py}) in {png.Width} x {png.Height}");
        if (l >= 3) Assert.Equal((0, 0, 0), Rgb(png.Pixel(l - 3, my)));
        if (png.Width - 1 - r >= 3) Assert.Equal((0, 0, 0), Rgb(png.Pixel(r + 3, my)));

        // The tutorial board's top row starts with a 2 at (0, 4); (2, 1) holds a 2 as well.
        Assert.Equal(board[0, 4], board[2, 1]);
        var top = Face(png, box, board, 0, 4);
        var lower = Face(png, box, board, 2, 1);
        Assert.True(Close(top, lower), $"{when}: the top row's brick looks {top}, a lower brick of the same number {lower}");
    }

    /// <summary>A point on a brick's face beside its number.</summary>
    private static (byte, byte, byte) Face(PngImage png, Letterbox box, BoardView board, int x, int y)
    {
        var (cx, cy) = board.Centre(x, y);
        var at = box.ToWindow(new Vector2((float)cx - 55f, (float)cy));
        return Rgb(png.Pixel((int)at.X, (int)at.Y));
    }

    private static bool Close((byte r, byte g, byte b) a, (byte r, byte g, byte b) c)
        => Math.Abs(a.r - c.r) <= 24 && Math.Abs(a.g - c.g) <= 24 && Math.Abs(a.b - c.b) <= 24;

    private static (byte, byte, byte) Rgb((byte r, byte g, byte b, byte a) p) => (p.r, p.g, p.b);
}
