using System.Numerics;
using Zendu.Content.Templates;
using Zendu.Content.Templates.Game;
using Zendu.Content.Templates.Guide;
using Zendu.Content.Templates.Home;
using Zendu.Engine.Assets;
using Zendu.Engine.Core;
using Zendu.Engine.Math;
using Zendu.Engine.UI.Controls;
using Zendu.Game.Tests.Screens;
using Zendu.UI.Framework;
using Zendu.UI.Screens.Game;
using Zendu.UI.Screens.Guide;
using Zendu.UI.Screens.Home;
using Zendu.UI.Widgets.Adapt;
using static Zendu.Game.Tests.Widgets.Adapt.SafeAreaLayout;

namespace Zendu.Game.Tests.Widgets.Adapt;

/// <summary>
/// The real home and game screens and the launch guide on a tall phone, with and without a notch: each view keeps the
/// safe-area frame under its root, the frame leaves the cutout insets, its buttons stay inside it,
/// and the top bar reaches up to the view's top edge while what sits on it keeps its distance from
/// the frame's top.
/// </summary>
public sealed class ViewSafeAreaTests : IDisposable
{
    private readonly ScreensSandbox _s = new();

    public void Dispose() => _s.Dispose();

    public static TheoryData<string, int, int, int> Screens()
    {
        var data = new TheoryData<string, int, int, int>();
        foreach (var view in new[] { "home", "game", "guide" })
        {
            data.Add(view, 1080, 1920, 0);
            data.Add(view, 1080, 2340, 0);
            data.Add(view, 1080, 2340, 80);
            data.Add(view, 1125, 2436, 0);
        }
        return data;
    }

    /// <summary>Opens the view on the screen <see cref="SafeAreaLayout.UseScreen"/> makes of these figures.</summary>
    private BaseView Open(string view, int width, int height, int notch)
    {
        SafeAreaLayout.UseScreen(_s.Framework, width, height, notch);
        BaseView opened = view switch
        {
            "home" => Push<HomeView>(new HomeContext(), UIType.HomeView),
            "game" => Push<GameView>(new GameContext(), UIType.GameView),
            _ => Push<LaunchGuideView>(new LaunchGuideContext(), UIType.LaunchGuideView),
        };
        _s.StepSeconds(1f);
        return opened;
    }

    private T Push<T>(BaseContext context, UIType type) where T : BaseView
    {
        ContextManager.PushContext(context);
        return _s.View<T>(type);
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void The_view_lays_out_inside_the_safe_area_frame_it_keeps(string view, int width, int height, int notch)
    {
        var opened = Open(view, width, height, notch);
        var root = opened.Transform;
        var area = root.Find(ScreenParts.SafeAreaName)!;
        var (top, bottom) = ScreenCutout.IsCutoutScreen() ? (90f, 102f) : (0f, 0f);

        Assert.Same(area.GameObject.GetComponent<CutoutSafeArea>(), opened.safeArea);
        var frame = In(area, root);
        Assert.Equal(root.Rect.yMax - top, frame.yMax, 3);
        Assert.Equal(root.Rect.yMin + bottom, frame.yMin, 3);
        Assert.Equal(root.Rect.width, frame.width, 3);

        Assert.NotEmpty(opened.btns);
        foreach (var button in opened.btns)
        {
            var at = In(button.Transform, root);
            Assert.True(Inside(at, frame), $"{button.Name} at {at} leaves the frame {frame}");
        }
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void The_top_bar_grows_into_the_cutout_and_what_it_carries_keeps_its_place(string view, int width, int height, int notch)
    {
        var opened = Open(view, width, height, notch);
        var root = opened.Transform;
        var area = root.Find(ScreenParts.SafeAreaName)!;
        var bar = area.Find(ScreenParts.TopBarName)!;
        var grown = ScreenCutout.IsCutoutScreen() ? 90f : 0f;
        var (barHeight, items) = view switch
        {
            "home" => (HomeViewTemplate.TopBarHeight, new[] { ("Logo", 560f) }),
            "game" => (GameViewTemplate.TopBarHeight, new[] { ("ScorePanel", GameViewTemplate.TopRowY), ("backBtn", GameViewTemplate.TopRowY), ("pauseBtn", GameViewTemplate.TopRowY) }),
            _ => (LaunchGuideViewTemplate.TopBarHeight, new[] { ("passBtn", LaunchGuideViewTemplate.SkipY) }),
        };

        var own = In(area, root);
        var barRect = In(bar, root);
        Assert.Equal(root.Rect.yMax, barRect.yMax, 3);
        Assert.Equal(own.yMax + grown, barRect.yMax, 3);
        Assert.Equal(barHeight + grown, barRect.height, 3);
        foreach (var (name, y) in items)
        {
            var item = In(bar.Find(name)!, root);
            Assert.True(Inside(item, own), $"{name} at {item} leaves the frame {own}");
            // Where the design puts it: its centre as far below the frame's top as on a 1080 x 1920 screen.
            Assert.Equal(y - 960f, item.center.Y - own.yMax, 3);
        }
    }
}
