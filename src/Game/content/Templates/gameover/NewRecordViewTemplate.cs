using System.Numerics;
using Zendu.Engine.Core;
using Zendu.UI.Framework;
using Zendu.UI.Screens.GameOver;
using static Zendu.Content.Templates.ScreenParts;

namespace Zendu.Content.Templates.GameOver;

/// <summary>The new-record banner: a gold trophy in a soft glow over the red ribbon with the words, gold stars around it, on a light backdrop.</summary>
public sealed class NewRecordViewTemplate : ITemplateBuilder
{
    public const string RecordKey = "LB_UI_NEW_RECORD";

    public string Path => UIType.NewRecordView.Path;

    public GameObject Build()
    {
        var (root, panel) = DialogFrame.Build(UIType.NewRecordView.Name, new Vector2(960f, 560f), new Vector2(0f, 120f), panelSprite: false, backdropAlpha: 0.4f);
        Picture(panel, "Glow", Dialogs.DialogParts.Glow, new Vector2(680f, 680f), new Vector2(0f, 150f));
        Picture(panel, "Trophy", Dialogs.DialogParts.GoldTrophy, new Vector2(300f, 300f), new Vector2(0f, 150f));
        // The ribbon at its own height, shown a quarter larger: the words are the banner's headline.
        DialogFrame.Ribbon(panel, "Ribbon", DialogFrame.RibbonRed, RecordKey, 720f, 80, new Vector2(0f, -80f), 1.25f);
        float[][] stars = [[-360f, 170f, 96f], [370f, 220f, 116f], [-300f, -230f, 72f], [320f, -220f, 84f]];
        for (var i = 0; i < stars.Length; i++)
            Picture(panel, "Star" + i, Dialogs.DialogParts.GoldStar, new Vector2(stars[i][2], stars[i][2]), new Vector2(stars[i][0], stars[i][1]));
        DialogFrame.Animate(root);
        root.AddComponent<NewRecordView>();
        return root;
    }
}
