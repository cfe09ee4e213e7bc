using System.Numerics;
using Zendu.Engine.Core;
using Zendu.Engine.UI.Graphics;
using Zendu.UI.Framework;
using Zendu.UI.Screens.GameOver;
using static Zendu.Content.Templates.ScreenParts;

namespace Zendu.Content.Templates.GameOver;

/// <summary>The new-record banner: a trophy over a golden ribbon with the words, stars around it, on a light backdrop.</summary>
public sealed class NewRecordViewTemplate : ITemplateBuilder
{
    public const string RecordKey = "LB_UI_NEW_RECORD";

    public string Path => UIType.NewRecordView.Path;

    public GameObject Build()
    {
        var (root, panel) = DialogFrame.Build(UIType.NewRecordView.Name, new Vector2(960f, 560f), new Vector2(0f, 120f), panelSprite: false, backdropAlpha: 0.4f);
        Picture(panel, "Glow", "sprites/fx/star", new Vector2(620f, 620f), new Vector2(0f, 150f), Hex("#FFE7A8FF"));
        Picture(panel, "Trophy", "sprites/ui/icon_trophy", new Vector2(260f, 260f), new Vector2(0f, 170f), Gold);
        var ribbon = Picture(panel, "Ribbon", Orange, new Vector2(900f, 210f), new Vector2(0f, -80f));
        ribbon.Type = ImageType.Sliced;
        Localized(ribbon.Transform, "Title", RecordKey, 96, White, new Vector2(820f, 150f), new Vector2(0f, 8f));
        float[][] stars = [[-380f, 150f, 90f], [390f, 190f, 110f], [-300f, -230f, 70f], [320f, -220f, 80f]];
        for (var i = 0; i < stars.Length; i++)
            Picture(panel, "Star" + i, "sprites/ui/icon_star", new Vector2(stars[i][2], stars[i][2]), new Vector2(stars[i][0], stars[i][1]), Gold);
        DialogFrame.Animate(root);
        root.AddComponent<NewRecordView>();
        return root;
    }
}
