using System.Numerics;
using Zendu.Engine.Core;
using Zendu.Engine.UI.Graphics;
using Zendu.UI.Framework;
using Zendu.UI.Screens.Game;
using static Zendu.Content.Templates.ScreenParts;

namespace Zendu.Content.Templates.Game;

/// <summary>
/// The game screen's frame over the board: the score box (score and best score side by side)
/// between the home and pause buttons at the top, and the help button under the board. Everything
/// else of the layout is open, so the board beneath shows and takes the taps.
/// </summary>
public sealed class GameViewTemplate : ITemplateBuilder
{
    public const string ScoreKey = "LB_UI_SCORE";
    public const string BestKey = "LB_UI_BEST";

    /// <summary>Centre of the top row, above the tip line over the board.</summary>
    public const float TopRowY = 755f;

    public const float TopBarHeight = 320f;

    public string Path => UIType.GameView.Path;

    // The magnet button under the board, left of help: a count badge while magnets are left, a video badge once none is.
    private static void ItemButton(Zendu.Engine.Core.RectTransform parent)
    {
        var button = IconButton(parent, "BtnUseItem", Blue, "sprites/ui/icon_magnet", 140f, new Vector2(-300f, -780f));
        var item = button.GameObject.AddComponent<BtnUseItem>();
        item.btn = button;
        var free = Picture(button.Transform, "freeGroup", Green, new Vector2(64f, 64f), new Vector2(52f, 52f));
        free.Type = ImageType.Sliced;
        item.freeGroup = free.GameObject;
        item.cntTxt = Label(free.Transform, "cntTxt", "3", 40, White, new Vector2(60f, 56f), new Vector2(0f, 2f));
        var ad = Picture(button.Transform, "adGroup", Orange, new Vector2(64f, 64f), new Vector2(52f, 52f));
        ad.Type = ImageType.Sliced;
        Picture(ad.Transform, "Video", "sprites/ui/icon_play", new Vector2(34f, 34f), new Vector2(2f, 2f));
        item.adGroup = ad.GameObject;
        ad.GameObject.SetActive(false);
    }

    public GameObject Build()
    {
        var root = Root(UIType.GameView.Name);
        var rt = SafeArea(root.Transform);

        // The top row rides on a bar down to the score box's lower edge.
        var bar = TopBar(rt, TopBarHeight);
        var box = OnTopBar(Panel(bar, "ScorePanel", new Vector2(600f, 230f), new Vector2(0f, TopRowY)), bar);
        var b = box.Transform;
        Localized(b, "ScoreCaption", ScoreKey, 42, Caption, new Vector2(260f, 56f), new Vector2(-150f, 58f));
        var scoreTxt = Label(b, "scoreTxt", "0", 92, Ink, new Vector2(280f, 110f), new Vector2(-150f, -28f));
        var divider = Node(b, "Divider", new Vector2(4f, 150f), Vector2.Zero).AddComponent<Image>();
        divider.Color = Hex("#E6E0F2FF");
        divider.RaycastTarget = false;
        Picture(b, "Trophy", "sprites/ui/icon_trophy", new Vector2(52f, 52f), new Vector2(72f, 58f), Gold);
        Localized(b, "BestCaption", BestKey, 42, Caption, new Vector2(200f, 56f), new Vector2(176f, 58f));
        var highTxt = Label(b, "highTxt", "0", 80, Ink, new Vector2(280f, 110f), new Vector2(150f, -28f));

        var backBtn = OnTopBar(IconButton(bar, "backBtn", Blue, "sprites/ui/icon_home", 150f, new Vector2(-430f, TopRowY)), bar);
        var pauseBtn = OnTopBar(IconButton(bar, "pauseBtn", Orange, "sprites/ui/icon_pause", 150f, new Vector2(430f, TopRowY)), bar);
        var helpBtn = IconButton(rt, "helpBtn", Green, "sprites/ui/icon_help", 140f, new Vector2(0f, -780f));

        ItemButton(rt);

        var view = root.AddComponent<GameView>();
        view.scoreTxt = scoreTxt;
        view.highTxt = highTxt;
        view.backBtn = backBtn;
        view.pauseBtn = pauseBtn;
        view.helpBtn = helpBtn;

        // The board's keyboard cursor: the dialogs' focus ring, in their focus colour, around a cell.
        var keys = root.AddComponent<BoardKeyboard>();
        keys.cursorSprite = UiBuilder.Sprite(Dialogs.DialogParts.FocusRingSprite);
        keys.cursorColor = Dialogs.DialogParts.FocusColor;
        return root;
    }
}
