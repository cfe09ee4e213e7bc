using Zendu.Desktop.Tests.Support;

namespace Zendu.Desktop.Tests.Dialogs;

/// <summary>
/// Dialogs in the real program on a screen with a notch (<c>--cutout</c>) and without: the panel
/// lies in the dialog's safe-area frame, which leaves the notch strip and the home indicator free
/// on the notched screen only, while the backdrop still dims the whole layout.
/// </summary>
public class DialogCutoutTests
{
    [SkippableTheory]
    [InlineData("PauseView", "PauseView", "Mask", true)]
    [InlineData("GameOverView", "GameOverView", "Backdrop", true)]
    [InlineData("PauseView", "PauseView", "Mask", false)]
    public void The_panel_keeps_to_the_safe_area_frame_and_the_backdrop_covers_the_screen(string button, string view, string backdrop, bool cutout)
    {
        Display.Require();
        using var data = new TempDir();
        string[] args = ["--script", "-", "--data-dir", data.Path, "--lang", "ENGLISH", "--scene", "DialogGallery", "--window", "540x960"];
        using var game = GameProcess.Start(cutout ? [.. args, "--cutout"] : args, withDisplay: true);
        Assert.Equal("ok", game.Ask("wait 4"));
        Assert.Equal("ok", game.Ask($"tapobj Gallery/List/{button}"));
        Assert.Equal("ok", game.Ask("wait 1"));
        var dump = DumpObjects.Read(game.Ask("dump"));
        Assert.Equal("ok", game.Ask("quit"));
        Assert.Equal(0, game.WaitForExit());

        var root = "CanvasRoot/" + view;
        var screen = dump.Rect(root);
        var frame = dump.Rect(root + "/SafeArea");
        var panel = dump.Rect(root + "/SafeArea/Panel");
        // The view's own units on the layout (a notched screen's camera shows the views a little smaller).
        var unit = screen.Height / 1920.0;
        var (top, bottom) = cutout ? (90.0 * unit, 102.0 * unit) : (0.0, 0.0);
        Assert.Equal(screen.Y + top, frame.Y, 1);
        Assert.Equal(screen.Y + screen.Height - bottom, frame.Y + frame.Height, 1);
        Assert.True(panel.Y >= frame.Y && panel.Y + panel.Height <= frame.Y + frame.Height, $"the panel {panel} leaves the frame {frame}");

        var dim = dump.Rect(root + "/" + backdrop);
        Assert.True(dim.X <= 0 && dim.Y <= 0 && dim.X + dim.Width >= 1080 && dim.Y + dim.Height >= 1920, $"the backdrop {dim} leaves part of the layout undimmed");
    }
}
