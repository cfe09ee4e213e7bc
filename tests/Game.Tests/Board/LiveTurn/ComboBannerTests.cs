/*
 * Checks which picture the combo banner shows for a count, and how it appears, fades and hides.
 * Some tests call ComboAction directly, one reaches the banner through a real merge. The host is
 * then stepped to chosen moments of the banner's one-second life.
 */
using Zendu.Engine.Core;
using Zendu.Game.Board.Presentation;
using Zendu.Engine.Tweening;
using Zendu.Engine.UI.Canvases;
using Zendu.Engine.UI.Controls;
using Zendu.Engine.UI.Graphics;
using Zendu.Engine.UI.Layout;
using Zendu.Engine.UI.Texts;

namespace Zendu.Game.Tests.Board.LiveTurn;

public class ComboBannerTests
{
    private static RectTransform Banner(LiveBoard f) => f.Banner.UI_ComboBox!;

    /// <summary>
    /// The picture is the banner's first child, so the order of its children matters here.
    /// </summary>
    private static Image Picture(LiveBoard f) => Banner(f).GetChild(0).GameObject.GetComponent<Image>()!;

    /// <summary>
    /// The index is the count minus 3, held at 4: 4 gives 1, 7 gives 4 and 12 still gives 4. A
    /// count of 2 gives -1, which means no banner.
    /// </summary>
    [Theory]
    [InlineData(2, -1)]
    [InlineData(3, 0)]
    [InlineData(4, 1)]
    [InlineData(7, 4)]
    [InlineData(12, 4)]
    public void The_banner_picture_starts_at_the_start_count_and_stops_at_the_last(int count, int picture)
    {
        using var f = new LiveBoard();
        Assert.Equal(picture, f.Banner.ComboPictureIndex(count));

        f.Board.ComboAction(count);
        f.Host.Step();

        Assert.Equal(picture >= 0, Banner(f).GameObject.ActiveSelf);
        if (picture < 0) return;
        Assert.Same(f.Banner.TextEffect_image[picture], Picture(f).Sprite);
        Assert.Equal(f.Banner.TextEffect_image[picture].Size, Picture(f).Transform.SizeDelta);
    }

    [Theory]
    [InlineData("2 2 5 . .", -1)]
    [InlineData("2 2 2 . .", 0)]
    [InlineData("2 2 2 2 .", 1)]
    public void A_merge_shows_the_banner_for_its_group_size(string bottomRow, int picture)
    {
        using var f = new LiveBoard();
        f.Load(". . . . .", ". . . . .", ". . . . .", ". . . . .", bottomRow);
        f.Tap(0, 0);
        f.Tap(0, 0);
        // Long enough for the merge to have shown the banner, short enough that its second is not
        // over.
        f.Host.StepSeconds(0.4f);

        Assert.Equal(picture >= 0, Banner(f).GameObject.ActiveSelf);
        if (picture >= 0) Assert.Same(f.Banner.TextEffect_image[picture], Picture(f).Sprite);
    }

    [Fact]
    public void The_banner_pops_in_fades_out_and_hides_after_a_second()
    {
        using var f = new LiveBoard();
        var group = Banner(f).GameObject.GetComponent<CanvasGroup>()!;
        f.Board.ComboAction(3);
        f.Host.Step();
        // After one frame the scale has barely left its start of 0.8.
        Assert.InRange(Banner(f).LocalScale.X, 0.8f, 0.85f);
        // The zero-length "Combo1" has set the start scale; the other four run under their ids.
        foreach (var id in ComboBanner.ComboTweenIds.Skip(1)) Assert.True(Tweens.IsTweening(id), id + " is running");

        f.Host.StepSeconds(0.5f);
        Assert.Equal(1f, group.Alpha);
        Assert.InRange(Banner(f).LocalScale.X, 0.99f, 1.01f);

        // About 1.05 s have passed since the start, just beyond the banner's life.
        f.Host.StepSeconds(0.55f);
        Assert.False(Banner(f).GameObject.ActiveSelf);
        Assert.Equal(0f, group.Alpha);
    }

    [Fact]
    public void A_new_banner_replaces_a_running_one_and_lives_its_own_second()
    {
        using var f = new LiveBoard();
        f.Board.ComboAction(3);
        f.Host.StepSeconds(0.5f);
        f.Board.ComboAction(5);

        // The first banner would have hidden itself 1 s after it started.
        f.Host.StepSeconds(0.7f);
        // The first banner would be 1.2 s old, the second is 0.7 s old. A hide left over from the
        // first would have closed it by now.
        Assert.True(Banner(f).GameObject.ActiveSelf);
        Assert.Same(f.Banner.TextEffect_image[2], Picture(f).Sprite);

        // Brings the second banner to 1.05 s, so it must hide by its own time.
        f.Host.StepSeconds(0.35f);
        Assert.False(Banner(f).GameObject.ActiveSelf);
    }
}
