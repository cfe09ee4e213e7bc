/*
 * Builds the pause dialog and hands its live parts to PauseView: two score texts and three
 * buttons. Build lays the card out from top to bottom, with Card making both score boxes. The
 * scores are only placeholders at this point, since each value text starts at "0".
 */
using System.Numerics;
using Zendu.Engine.Core;
using Zendu.UI.Framework;
using Zendu.UI.Screens.Dialogs;
using Color = Zendu.Engine.Math.Color;

namespace Zendu.Content.Templates.Dialogs;

/// <summary>The pause dialog: title, the score and best score side by side, a wide continue button, and restart and home beneath.</summary>
public sealed class PauseTemplate : ITemplateBuilder
{
    public static readonly Vector2 PanelSize = new(880f, 1000f);

    public string Path => UIType.PauseView.Path;

    public GameObject Build()
    {
        var (root, view) = DialogParts.Root<PauseView>(UIType.PauseView.Name);
        var rt = root.Transform;
        DialogParts.Backdrop(rt);
        var panel = DialogParts.Panel(DialogParts.SafeArea(rt), PanelSize, new Vector2(0f, 40f));
        DialogParts.Badge(panel, DialogParts.BlueButton, "sprites/ui/icon_pause", 170f, new Vector2(0f, PanelSize.Y / 2f));
        DialogParts.Text(panel, "Title", "LB_UI_PAUSE_TITLE", DialogParts.TitleSize, DialogParts.Ink, new Vector2(760f, 90f), new Vector2(0f, 310f));

        // Two score cards.
        Card(panel, new Vector2(-190f, 120f), "LB_UI_SCORE", out var score, null);
        // Both cards are 345 wide and centred at -190 and 190, which leaves a gap of 35 between
        // them.
        Card(panel, new Vector2(190f, 120f), "LB_UI_BEST", out var best, DialogParts.GoldTrophy);
        view.scoreTxt = score;
        view.scoreHightTxt = best;

        var (cont, _) = DialogParts.LabelButton(panel, "continueBtn", DialogParts.GreenButton, "LB_UI_BTN_RESUME", new Vector2(720f, 160f), new Vector2(0f, -120f));
        view.continueBtn = cont;
        // Restart and home together span about the width of the continue button: their outer edges
        // are at 359.5 and its own at 360.
        var (restart, _) = DialogParts.LabelButton(panel, "restartBtn", DialogParts.BlueButton, "LB_UI_BTN_RESTART", new Vector2(345f, 150f), new Vector2(-187f, -310f));
        view.restartBtn = restart;
        var (home, _) = DialogParts.LabelButton(panel, "homeBtn", DialogParts.OrangeButton, "LB_UI_BTN_HOME", new Vector2(345f, 150f), new Vector2(187f, -310f));
        view.homeBtn = home;
        // Index 0 gives continue the first focus; restart and home follow in the order they are
        // listed.
        DialogParts.Keyboard(root, 0, cont, restart, home);

        ViewAnimations.AddTo(root, DialogParts.PanelPath, DialogParts.BackdropName);
        return root;
    }

    /// <summary>
    /// The caption key also picks the object names: "LB_UI_SCORE" gives ScoreCard and scoreTxt, and
    /// any other key gives BestCard and scoreHightTxt. A third card would thus repeat the second
    /// one's names.
    /// </summary>
    private static void Card(RectTransform panel, Vector2 at, string captionKey, out Engine.UI.Texts.Text value, string? icon)
    {
        var card = UiBuilder.Image(panel, captionKey == "LB_UI_SCORE" ? "ScoreCard" : "BestCard", UiBuilder.Sprite(DialogParts.GreyButton), new Vector2(345f, 220f), UiBuilder.Center, at);
        card.Type = Engine.UI.Graphics.ImageType.Sliced;
        card.Color = new Color(1f, 1f, 1f, 0.35f);
        var t = card.Transform;
        // Without an icon the caption is centred; with one it moves 28 to the right to make room
        // for the picture on its left.
        var captionX = icon is null ? 0f : 28f;
        DialogParts.Text(t, "Caption", captionKey, 40, DialogParts.Caption, new Vector2(260f, 56f), new Vector2(captionX, 60f));
        if (icon is not null) UiBuilder.Image(t, "Icon", UiBuilder.Sprite(icon), new Vector2(60f, 60f), UiBuilder.Center, new Vector2(-74f, 62f));
        value = DialogParts.Value(t, captionKey == "LB_UI_SCORE" ? "scoreTxt" : "scoreHightTxt", "0", 84, DialogParts.Ink, new Vector2(320f, 110f), new Vector2(0f, -30f));
    }
}
