using System.Globalization;
using System.Numerics;
using System.Text.Json;
using Zendu.Desktop.Tests.Support;
using Zendu.Engine.Raylib.Window;

namespace Zendu.Desktop.Tests.Window;

/// <summary>
/// Swipes of the real mouse over the page view of the development scene "DevPageView". Under the
/// script every frame is 1/60 s of real time too, so a swipe's speed is set by the frames it spans.
/// </summary>
public class RealPageViewTests
{
    private const float PageWidth = 900f;

    [SkippableFact]
    public void A_slow_short_swipe_falls_back_and_a_quick_one_turns_the_page()
    {
        using var desktop = ManagedDesktop.Start(1280, 1200);
        using var data = new TempDir();
        using var game = GameProcess.Start(["--script", "-", "--window-input", "--data-dir", data.Path, "--lang", "ENGLISH", "--scene", "DevPageView"],
            withDisplay: false, env => env["DISPLAY"] = desktop.Display);
        Assert.Equal("ok", game.Ask("wait 5"));
        var window = desktop.GameWindow();
        var (width, height) = desktop.WindowSize(window);
        var box = new Letterbox(width, height);
        var start = Objects(game.Ask("dump"));
        var viewRect = Rect(start["Canvas/pageView"]);
        var from = new Vector2(viewRect.X + viewRect.Z * 0.75f, viewRect.Y + viewRect.W / 2f);

        // The game runs its frames only when asked; a short pause lets the X server hand the event
        // over first, so it lands in the next frame asked for and the swipe lasts the frames meant.
        void Xdo(params string[] args)
        {
            desktop.Run("xdotool", args);
            Thread.Sleep(50);
        }

        void MoveTo(Vector2 reference)
        {
            var at = box.ToWindow(reference);
            Xdo("mousemove", "--window", window, Px(at.X), Px(at.Y));
        }

        // An eighth of the scroll (a quarter page) to the left, taking the given frames after the drag starts.
        (string page, float contentX) Swipe(int frames)
        {
            var before = Objects(game.Ask("dump"));
            MoveTo(from);
            Assert.Equal("ok", game.Ask("frames 2"));
            Xdo("mousedown", "1");
            Assert.Equal("ok", game.Ask("frames 2"));
            MoveTo(from - new Vector2(20f, 0f));
            Assert.Equal("ok", game.Ask("frames 1"));
            MoveTo(from - new Vector2(20f + PageWidth / 4f, 0f));
            Assert.Equal("ok", game.Ask($"frames {frames - 1}"));
            var held = Objects(game.Ask("dump"));
            Assert.InRange(Rect(held["Canvas/pageView/content"]).X - Rect(before["Canvas/pageView/content"]).X, -PageWidth / 4f - 4f, -PageWidth / 4f + 4f);
            Xdo("mouseup", "1");
            Assert.Equal("ok", game.Ask("wait 1"));
            var now = Objects(game.Ask("dump"));
            return (now["Canvas/pageTxt"].GetProperty("text").GetString()!, Rect(now["Canvas/pageView/content"]).X - viewRect.X);
        }

        var slow = Swipe(60);
        var quick = Swipe(6);
        var again = Swipe(6);
        Assert.Equal("ok", game.Ask("quit"));
        Assert.Equal(0, game.WaitForExit());

        Assert.Equal("Page 1 of 3", start["Canvas/pageTxt"].GetProperty("text").GetString());
        Assert.Equal(("Page 1 of 3", 0f), (slow.page, MathF.Round(slow.contentX)));
        Assert.Equal(("Page 2 of 3", -PageWidth), (quick.page, MathF.Round(quick.contentX)));
        Assert.Equal(("Page 3 of 3", -2f * PageWidth), (again.page, MathF.Round(again.contentX)));
    }

    private static Dictionary<string, JsonElement> Objects(string dump)
        => JsonDocument.Parse(dump).RootElement.GetProperty("objects").EnumerateArray()
            .ToDictionary(o => o.GetProperty("path").GetString()!, o => o.Clone());

    private static Vector4 Rect(JsonElement o)
    {
        var r = o.GetProperty("rect").EnumerateArray().Select(e => e.GetSingle()).ToArray();
        return new Vector4(r[0], r[1], r[2], r[3]);
    }

    private static string Px(float v) => ((int)MathF.Round(v)).ToString(CultureInfo.InvariantCulture);
}
