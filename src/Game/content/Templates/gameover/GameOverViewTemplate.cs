using System.Numerics;
using Zendu.Engine.Core;
using Zendu.Engine.UI.Texts;
using Zendu.UI.Framework;
using Zendu.UI.Screens.GameOver;
using static Zendu.Content.Templates.ScreenParts;

namespace Zendu.Content.Templates.GameOver;

/// <summary>
/// The game-over dialog: a panel under a "Game Over" ribbon with the score and best-score rows (the
/// numbers left-aligned in one column), the new-record badge, and the restart and home buttons.
/// </summary>
public sealed class GameOverViewTemplate : ITemplateBuilder
{
    public const string TitleKey = "LB_UI_GAMEOVER_TITLE";
    public const string ScoreKey = "LB_UI_SCORE";
    public const string BestKey = "LB_UI_BEST";
    public const string RecordKey = "LB_UI_NEW_RECORD";
    public const string RestartKey = "LB_UI_BTN_RESTART";
    public const string HomeKey = "LB_UI_BTN_HOME";
    public const string TipKey = "LB_GAME_OVER_TIP";

    /// <summary>Left edge of the number column, from the panel's centre.</summary>
    public const float NumberColumnX = -20f;

    public string Path => UIType.GameOverView.Path;

    public GameObject Build()
    {
        var (root, panel) = DialogFrame.Build(UIType.GameOverView.Name, new Vector2(860f, 1060f), new Vector2(0f, 20f));
        DialogFrame.Title(panel, TitleKey);
        Localized(panel, "Tip", TipKey, 44, Caption, new Vector2(760f, 70f), new Vector2(0f, 392f));

        var info = Node(panel, "infoRoot", new Vector2(760f, 360f), new Vector2(0f, 140f));
        var i = info.Transform;
        var scoreRow = Panel(i, "ScoreRow", new Vector2(740f, 160f), new Vector2(0f, 88f));
        Localized(scoreRow.Transform, "ScoreCaption", ScoreKey, 48, Caption, new Vector2(300f, 80f), new Vector2(-200f, 0f), TextAnchor.MiddleRight);
        var scoreTxt = Label(scoreRow.Transform, "scoreTxt", "0", 96, Ink, new Vector2(380f, 120f), new Vector2(NumberColumnX + 190f, 0f), TextAnchor.MiddleLeft);
        var bestRow = Panel(i, "BestRow", new Vector2(740f, 160f), new Vector2(0f, -88f));
        Picture(bestRow.Transform, "Trophy", Dialogs.DialogParts.GoldTrophy, new Vector2(76f, 76f), new Vector2(-310f, 2f));
        Localized(bestRow.Transform, "BestCaption", BestKey, 48, Caption, new Vector2(220f, 80f), new Vector2(-160f, 0f), TextAnchor.MiddleRight);
        var hightScoreTxt = Label(bestRow.Transform, "hightScoreTxt", "0", 96, Ink, new Vector2(380f, 120f), new Vector2(NumberColumnX + 190f, 0f), TextAnchor.MiddleLeft);

        // The record ribbon rides on the score row's top edge, left of the numbers, shown at a little over half size.
        var rankObj = DialogFrame.Ribbon(panel, "rankObj", DialogFrame.RibbonRed, RecordKey, 640f, 64, new Vector2(-210f, 318f), 0.55f);
        rankObj.Transform.LocalRotationZ = 4f;
        Picture(rankObj.Transform, "Star", Dialogs.DialogParts.GoldStar, new Vector2(96f, 96f), new Vector2(-250f, 40f));

        var resetBtn = TextButton(panel, "resetBtn", Green, RestartKey, new Vector2(620f, 170f), new Vector2(0f, -200f), "sprites/ui/icon_restart", 64);
        var homeBtn = TextButton(panel, "homeBtn", Blue, HomeKey, new Vector2(620f, 170f), new Vector2(0f, -390f), "sprites/ui/icon_home", 64);

        DialogFrame.Animate(root);
        var view = root.AddComponent<GameOverView>();
        view.scoreTxt = scoreTxt;
        view.hightScoreTxt = hightScoreTxt;
        view.resetBtn = resetBtn;
        view.homeBtn = homeBtn;
        view.rankObj = rankObj.GameObject;
        view.infoRoot = info;
        return root;
    }
}
