/*
 * Builds the launch guide in one pass: a background, then a safe-area frame holding the top bar,
 * logo, card and buttons. Page makes each page on the card, with Illustrate drawing its picture,
 * and the pages are all created up front with only the first active. LaunchGuideView is added
 * before the pages because they go straight into its list, and its button fields are filled as the
 * buttons are made.
 */
using System.Numerics;
using Zendu.Engine.Core;
using Zendu.Engine.UI.Graphics;
using Zendu.UI.Framework;
using Zendu.UI.Screens.Guide;
using static Zendu.Content.Templates.ScreenParts;

namespace Zendu.Content.Templates.Guide;

/// <summary>
/// The launch guide: three illustrated pages on a card (matching bricks, the merge, the 11), a skip
/// button at the top, arrows at the card's sides, and next or play at the bottom, all in the
/// view's safe-area frame over a full-screen background.
/// </summary>
public sealed class LaunchGuideViewTemplate : ITemplateBuilder
{
    public const string NextKey = "LB_UI_BTN_NEXT";
    public const string SkipKey = "LB_UI_BTN_SKIP";
    public const string StartKey = "LB_UI_BTN_START";
    /// <summary>
    /// The length sets the number of pages and dots, but the dot spacing and the pictures in
    /// Illustrate are laid out for three.
    /// </summary>
    public static readonly string[] PageKeys = ["LB_UI_GUIDE_PAGE_1", "LB_UI_GUIDE_PAGE_2", "LB_UI_GUIDE_PAGE_3"];

    /// <summary>The skip button's row: on a cutout screen it grows into the notch strip and the button stays below it.</summary>
    public const float TopBarHeight = 160f;

    /// <summary>
    /// The 252-unit logo box spans 574 to 826 here, between the card's top edge at 560 and the skip
    /// button's lower edge at 830.
    /// </summary>
    public const float LogoY = 700f;
    public const float SkipY = 880f;

    public string Path => UIType.LaunchGuideView.Path;

    public GameObject Build()
    {
        var root = Root(UIType.LaunchGuideView.Name);
        var rt = root.Transform;
        // Made first so it draws behind the rest, and under the root rather than the safe frame.
        // As a raycast target it keeps taps that miss the buttons from reaching what lies beneath.
        UiBuilder.FullImage(rt, "Background", UiBuilder.Sprite("sprites/ui/background")).RaycastTarget = true;
        var safe = SafeArea(rt);
        var bar = TopBar(safe, TopBarHeight);
        var logo = Picture(safe, "Logo", "sprites/ui/logo", new Vector2(560f, 252f), new Vector2(0f, LogoY));
        logo.PreserveAspect = true;

        var card = Panel(safe, "Card", new Vector2(900f, 1080f), new Vector2(0f, 20f)).Transform;
        var view = root.AddComponent<LaunchGuideView>();
        // Added in order, so a page's index in the list matches its index in PageKeys.
        for (var i = 0; i < PageKeys.Length; i++) view.pages.Add(Page(card, i));

        // OnTopBar turns the centred y of 880 into 880 - (960 - 160) = 80 above the bar's bottom
        // edge, halfway up the bar.
        view.passBtn = OnTopBar(Button(bar, "passBtn", Grey, new Vector2(220f, 100f), new Vector2(390f, SkipY)), bar);
        Localized(view.passBtn.Transform, "Label", SkipKey, 46, White, new Vector2(200f, 80f), new Vector2(0f, 4f));
        view.left = Arrow(safe, "left", -1);
        view.right = Arrow(safe, "right", 1);
        view.nextBtn = TextButton(safe, "nextBtn", Blue, NextKey, new Vector2(560f, 180f), new Vector2(0f, -700f), null, 72);
        // Same size and centre as nextBtn and made after it, so it covers that button while both
        // are active.
        view.startBtn = TextButton(safe, "startBtn", Green, StartKey, new Vector2(560f, 180f), new Vector2(0f, -700f), "sprites/ui/icon_play", 72);
        return root;
    }

    private static GameObject Page(RectTransform card, int index)
    {
        // As large as the card and centred on it, so positions on the page are also positions on
        // the card.
        var page = Node(card, "Page" + (index + 1), card.SizeDelta, Vector2.Zero);
        var p = page.Transform;
        Illustrate(Node(p, "Picture", new Vector2(760f, 760f), new Vector2(0f, 120f)).Transform, index);
        Localized(p, "Text", PageKeys[index], 50, Ink, new Vector2(780f, 200f), new Vector2(0f, -390f));
        var dots = Node(p, "Dots", new Vector2(200f, 30f), new Vector2(0f, -500f)).Transform;
        for (var d = 0; d < PageKeys.Length; d++)
        {
            // Centres are at -50, 0 and 50, with the page's own dot 44 wide instead of 24. Each
            // page has its own row, so the dots need no update when the page changes.
            var dot = Node(dots, "Dot" + d, new Vector2(d == index ? 44f : 24f, 24f), new Vector2((d - 1) * 50f, 0f)).AddComponent<Image>();
            dot.Color = d == index ? Hex("#7C6CE0FF") : Hex("#D8D2EEFF");
            dot.RaycastTarget = false;
        }
        if (index != 0) page.SetActive(false);
        return page;
    }

    // Each page's picture, laid out from the board's own bricks: a group of matching bricks, a
    // merge into the next number, and the 11 that leaves the board.
    private static void Illustrate(RectTransform at, int index)
    {
        switch (index)
        {
            case 0:
                int[,] grid = { { 1, 2, 3 }, { 2, 2, 1 }, { 3, 2, 4 } };
                for (var x = 0; x < 3; x++)
                    for (var y = 0; y < 3; y++)
                    {
                        // Rows are listed from the top, hence grid[y, x] and the flipped 1 - y:
                        // the 4 in the last row and column lands at (210, -210). The four 2s touch
                        // edge to edge and get the selected face, while no other equal numbers are
                        // neighbours.
                        var n = grid[y, x];
                        var face = n == 2 ? "sprites/bricks/brick_sel_2" : "sprites/bricks/brick_" + n;
                        Picture(at, "Brick", face, new Vector2(190f, 190f), new Vector2((x - 1) * 210f, (1 - y) * 210f));
                    }
                Picture(at, "Hand", "sprites/tutorial/hand", new Vector2(200f, 200f), new Vector2(60f, -60f));
                break;
            case 1:
                // A column of three selected 3s at y = 190, 0 and -190, which the arrow leads to a
                // single 4.
                for (var i = 0; i < 3; i++) Picture(at, "Brick", "sprites/bricks/brick_sel_3", new Vector2(170f, 170f), new Vector2(-260f, 190f - i * 190f));
                var arrow = Picture(at, "Arrow", "sprites/ui/icon_play", new Vector2(120f, 120f), new Vector2(-40f, 10f), Hex("#B9B0E6FF"));
                arrow.RaycastTarget = false;
                Picture(at, "Merged", "sprites/bricks/brick_4", new Vector2(250f, 250f), new Vector2(210f, 10f));
                Picture(at, "Spark", "sprites/ui/icon_star", new Vector2(80f, 80f), new Vector2(320f, 140f), Gold);
                Picture(at, "Hand", "sprites/tutorial/hand", new Vector2(190f, 190f), new Vector2(-200f, -110f));
                break;
            // Takes index 2 and would also take any higher one.
            default:
                Picture(at, "Glow", "sprites/fx/star", new Vector2(640f, 640f), new Vector2(0f, 0f), Hex("#FFE7A8FF"));
                Picture(at, "Eleven", "sprites/bricks/brick_11", new Vector2(330f, 330f), Vector2.Zero);
                // Each row is x, y and size.
                float[][] stars = [[-260f, 220f, 90f], [270f, 250f, 110f], [-280f, -230f, 70f], [250f, -220f, 80f]];
                foreach (var s in stars) Picture(at, "Star", "sprites/ui/icon_star", new Vector2(s[2], s[2]), new Vector2(s[0], s[1]), Gold);
                Picture(at, "Trophy", "sprites/ui/icon_trophy", new Vector2(120f, 120f), new Vector2(0f, -300f), Gold);
                break;
        }
    }

    private static Zendu.Engine.UI.Controls.Button Arrow(RectTransform parent, string name, int side)
    {
        // The centre lies 20 units outside the card's edge at 450, so the button straddles that
        // edge.
        var button = IconButton(parent, name, Orange, "sprites/ui/icon_play", 120f, new Vector2(side * 470f, 120f));
        // The icon is shared by both sides, so only the child named by IconButton is turned,
        // leaving the button's own sprite upright.
        if (side < 0) button.Transform.Find("Icon")!.LocalRotationZ = 180f;
        return button;
    }
}
