using Zendu.Desktop.Tests.Support;

namespace Zendu.Desktop.Tests.Dialogs;

/// <summary>The revive dialog's countdown ring as the real program draws it: a band that drains round from the top.</summary>
public class CountdownRingTests
{
    private const string Ring = "CanvasRoot/ResurrectionView/SafeArea/Panel/progressImg";

    [SkippableFact]
    public void Halfway_through_the_countdown_the_right_half_of_the_ring_is_lit_and_the_left_half_is_spent()
    {
        Display.Require();
        using var data = new TempDir();
        using var game = GameProcess.Start(["--script", "-", "--data-dir", data.Path, "--lang", "ENGLISH", "--scene", "DialogGallery"], withDisplay: true);
        Assert.Equal("ok", game.Ask("wait 4"));
        Assert.Equal("ok", game.Ask("tapobj Gallery/List/ResurrectionView"));
        // The enter animation, then about 2.3 of the 5 seconds: a little over half the band is left.
        Assert.Equal("ok", game.Ask("wait 2.8"));
        var (x, y) = DumpObjects.Read(game.Ask("dump")).Centre(Ring);
        var shot = data.File("ring.png");
        Assert.Equal("ok", game.Ask($"screenshot {shot}"));
        Assert.Equal("ok", game.Ask("quit"));
        Assert.Equal(0, game.WaitForExit());

        var png = PngImage.Read(shot);
        // The default window shows the 1080x1920 layout at half size; the band's middle is 0.4 of the ring's width from its centre.
        var scale = png.Width / 1080.0;
        int cx = (int)Math.Round(x * scale), cy = (int)Math.Round(y * scale), reach = (int)Math.Round(340 * 0.4 * scale);
        Assert.True(IsBand(png.Pixel(cx + reach, cy)), $"3 o'clock is not lit: {png.Pixel(cx + reach, cy)}");
        Assert.True(IsBand(png.Pixel(cx, cy + reach - 2)) || IsBand(png.Pixel(cx - 3, cy + reach)), "6 o'clock is not lit");
        Assert.False(IsBand(png.Pixel(cx - reach, cy)), $"9 o'clock is still lit: {png.Pixel(cx - reach, cy)}");
        Assert.False(IsBand(png.Pixel(cx - 6, cy - reach)), $"just left of 12 o'clock is still lit: {png.Pixel(cx - 6, cy - reach)}");
        Assert.True(IsTrack(png.Pixel(cx - reach, cy)), $"9 o'clock does not show the track: {png.Pixel(cx - reach, cy)}");
    }

    private static bool IsBand((byte r, byte g, byte b, byte a) p) => p.b - p.r > 80;

    private static bool IsTrack((byte r, byte g, byte b, byte a) p) => p.r > 170 && p.b - p.r < 40;
}
