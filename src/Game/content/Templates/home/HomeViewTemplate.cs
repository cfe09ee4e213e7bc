using System.Numerics;
using Zendu.Engine.Core;
using Zendu.UI.Framework;
using Zendu.UI.Screens.Home;
using static Zendu.Content.Templates.ScreenParts;

namespace Zendu.Content.Templates.Home;

/// <summary>
/// The home screen: the game's background and logo, a fan of bricks climbing from 1 to 11, the
/// best score on a panel with a trophy, the big play button and the settings and help buttons.
/// </summary>
public sealed class HomeViewTemplate : ITemplateBuilder
{
    public const string BestKey = "LB_UI_HOME_BEST";
    public const string StartKey = "LB_UI_BTN_START";

    public const float TopBarHeight = 580f;

    public string Path => UIType.HomeView.Path;

    public GameObject Build()
    {
        var root = Root(UIType.HomeView.Name);
        UiBuilder.FullImage(root.Transform, "Background", UiBuilder.Sprite("sprites/ui/background"));
        // The background fills the screen; everything else keeps to the safe area.
        var rt = SafeArea(root.Transform);
        // The logo heads the screen: its bar reaches down to the logo's lower edge.
        var bar = TopBar(rt, TopBarHeight);
        var logo = OnTopBar(Picture(bar, "Logo", "sprites/ui/logo", new Vector2(800f, 360f), new Vector2(0f, 560f)), bar);
        logo.PreserveAspect = true;

        // A climbing row of bricks: what the game is about at a glance.
        int[] numbers = [1, 2, 3, 5, 8, 11];
        for (var i = 0; i < numbers.Length; i++)
        {
            var x = (i - (numbers.Length - 1) / 2f) * 150f;
            var y = 170f + i * 26f;
            var size = 130f + i * 6f;
            Picture(rt, "Brick" + numbers[i], "sprites/bricks/brick_" + numbers[i], new Vector2(size, size), new Vector2(x, y));
        }

        var best = Panel(rt, "BestPanel", new Vector2(700f, 170f), new Vector2(0f, -60f));
        Picture(best.Transform, "Trophy", "sprites/ui/icon_trophy", new Vector2(96f, 96f), new Vector2(-260f, 4f), Gold);
        var bestScoreTxt = Localized(best.Transform, "bestScoreTxt", BestKey, 64, Ink, new Vector2(520f, 110f), new Vector2(50f, 0f));
        bestScoreTxt.replaces[HomeView.ScorePlaceholder] = "0";

        var startBtn = TextButton(rt, "startBtn", Green, StartKey, new Vector2(600f, 200f), new Vector2(0f, -360f), "sprites/ui/icon_play", 80);
        var settingBtn = IconButton(rt, "settingBtn", Blue, "sprites/ui/icon_settings", 170f, new Vector2(-130f, -620f));
        var helpBtn = IconButton(rt, "helpBtn", Orange, "sprites/ui/icon_help", 170f, new Vector2(130f, -620f));

        var view = root.AddComponent<HomeView>();
        view.startBtn = startBtn;
        view.settingBtn = settingBtn;
        view.helpBtn = helpBtn;
        view.bestScoreTxt = bestScoreTxt;
        return root;
    }
}
