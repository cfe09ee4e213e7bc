/*
 * Checks the UIType descriptors as plain data, without a host: how the name is derived from the
 * path, what the shared table holds and which configs a descriptor gets when none are given.
 */
using Zendu.Engine.UI.Canvases;
using Zendu.UI.Framework;

namespace Zendu.Game.Tests.Framework;

public sealed class UITypeTests
{
    /// <summary>
    /// A path without a slash is its own name, and one that ends in a slash gives an empty name,
    /// not an error.
    /// </summary>
    [Theory]
    [InlineData("View/Dialogs/TipView", "TipView")]
    [InlineData("View/HomeView", "HomeView")]
    [InlineData("Plain", "Plain")]
    [InlineData("View/", "")]
    public void The_name_is_the_path_after_its_last_slash(string path, string name)
    {
        var type = new UIType(path, CanvansConfig.DIALOG_CANVANS_CONFIG);
        Assert.Equal(name, type.Name);
        Assert.Equal($"path : {path} name : {name}", type.ToString());
    }

    [Fact]
    public void The_table_holds_twenty_nine_distinct_descriptors_and_only_the_listed_ones_are_overlays()
    {
        Assert.Equal(29, UIType.All.Count);
        Assert.Equal(29, UIType.All.Select(t => t.Path).Distinct().Count());
        string[] overlays = ["SceneLoadingView", "NetworkErrorView", "TipView", "GameTipView", "DialogView", "DownloadView", "LoadingTipView", "LoadingGameView", "TimesUpView"];
        // The comparison is ordered, so the names must stand in the order in which the table lists
        // them.
        Assert.Equal(overlays, UIType.All.Where(t => t.canvansConfig.cameraType == CameraType.Overlay).Select(t => t.Name));
        Assert.All(UIType.All, t => Assert.Equal((ScreenMatchMode.Expand, 1f), (t.canvansConfig.screenMatchMode, t.canvansConfig.matchWidthOrHeight)));
    }

    [Fact]
    public void Missing_configs_get_defaults_of_their_own()
    {
        var a = new UIType("View/A");
        var b = new UIType("View/B");
        Assert.Equal((CameraType.Normal, ScreenMatchMode.MatchWidthOrHeight, 0f), (a.canvansConfig.cameraType, a.canvansConfig.screenMatchMode, a.canvansConfig.matchWidthOrHeight));
        // SetColor returns the config it was called on and changes it in place, so a default
        // shared between descriptors would carry one view's color over to the others.
        Assert.NotSame(a.cutoutConfig, b.cutoutConfig);
        Assert.NotSame(UIType.HomeView.cutoutConfig, UIType.GameView.cutoutConfig);
        Assert.Equal("imgCutout:,colorForCutout:RGBA(0.965, 0.965, 0.965, 1.000)", a.cutoutConfig.ToString());
        Assert.Same(a.cutoutConfig, a.cutoutConfig.SetColor(CutoutConfig.grayClolor));
        Assert.Equal(CutoutConfig.grayClolor, a.cutoutConfig.colorForCutout);
    }
}
