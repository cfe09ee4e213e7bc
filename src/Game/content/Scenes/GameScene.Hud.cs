/*
 * Builds the score panel and restart button that stand in for a game screen when the scene finds
 * no UI camera. Build runs BuildHud first, for a GameSceneHud that already holds its two number
 * texts, and BuildRestartButton once the board exists; Wire then hands board and button to that
 * component. Offsets inside the panel are measured from its centre.
 */
using System.Numerics;
using Zendu.Engine.Core;
using Zendu.Engine.UI.Canvases;
using Zendu.Engine.UI.Controls;
using Zendu.Engine.UI.Graphics;
using Zendu.Engine.UI.Layout;
using Zendu.Engine.UI.Texts;

namespace Zendu.Content.Scenes;

public sealed partial class GameScene
{
    public const string ScorePanelName = "ScorePanel";
    public const string ScoreTextName = "ScoreValue";
    public const string BestTextName = "BestValue";
    public const string RestartButtonName = "RestartButton";

    /// <summary>Language keys of the two captions.</summary>
    public const string ScoreCaptionKey = "LB_UI_SCORE";
    public const string BestCaptionKey = "LB_UI_BEST";

    private static readonly Vector2 s_panelSize = new(820f, 240f);

    /// <summary>
    /// Leaves the component's board and restartButton null: the caller must Wire them before Start
    /// runs, because Start subscribes to both.
    /// </summary>
    private static GameSceneHud BuildHud(RectTransform root)
    {
        var panel = TopCentred(ScorePanelName, root, s_panelSize, 110f);
        var image = Picture(panel, "sprites/ui/panel");
        image.Type = ImageType.Sliced;
        var p = panel.Transform;

        var font = UiBuilder.MainFont();
        var caption = Hex("#8A80B8FF");
        var ink = Hex("#3C336EFF");
        Caption("ScoreCaption", p, font, ScoreCaptionKey, 44, caption, new Vector2(-205f, 62f), new Vector2(340f, 60f));
        // Sizes 44, 100 and 84 are repeated in GameSceneWarmup.TextSizes; change them together, or
        // the new size is not loaded ahead.
        var score = Label(ScoreTextName, p, font, "0", 100, ink, new Vector2(-205f, -30f), new Vector2(380f, 120f));

        var divider = Centred("Divider", p, new Vector2(4f, 150f));
        divider.AddComponent<Image>().Color = Hex("#E6E0F2FF");
        divider.GetComponent<Image>()!.RaycastTarget = false;

        var trophy = Centred("Trophy", p, new Vector2(64f, 64f), new Vector2(128f, 62f));
        Picture(trophy, "sprites/ui/icon_trophy", Hex("#F5A623FF"));
        Caption("BestCaption", p, font, BestCaptionKey, 44, caption, new Vector2(240f, 62f), new Vector2(200f, 60f));
        var best = Label(BestTextName, p, font, "0", 84, ink, new Vector2(205f, -30f), new Vector2(380f, 110f));

        var hud = panel.AddComponent<GameSceneHud>();
        hud.scoreText = score;
        hud.bestText = best;
        return hud;
    }

    private static Button BuildRestartButton(RectTransform root)
    {
        var go = new GameObject(RestartButtonName, root);
        var rt = go.Transform;
        // Anchor and pivot both sit at the bottom centre, so y = 130 is the gap under the button,
        // which covers 130 to 280 above the canvas's lower edge.
        rt.SetAnchors(new Vector2(0.5f, 0f));
        rt.Pivot = new Vector2(0.5f, 0f);
        rt.SizeDelta = new Vector2(320f, 150f);
        rt.AnchoredPosition = new Vector2(0f, 130f);
        var image = Picture(go, "sprites/ui/button_green");
        image.Type = ImageType.Sliced;
        // Picture switches raycasting off, and the button needs it on to receive clicks; the icon
        // keeps it off, so a press there reaches this image.
        image.RaycastTarget = true;
        var button = go.AddComponent<Button>();
        button.TargetGraphic = image;
        go.AddComponent<Zendu.UI.Widgets.UIEffect>().type = Zendu.UI.Widgets.UIEffectType.Zoom;
        var icon = Centred("Icon", rt, new Vector2(88f, 88f), new Vector2(0f, 6f));
        Picture(icon, "sprites/ui/icon_restart");
        return button;
    }

    /// <summary>A label whose text follows a language key.</summary>
    private static void Caption(string name, RectTransform parent, Zendu.Engine.Rendering.Font? font, string key, int size, Zendu.Engine.Math.Color color, Vector2 at, Vector2 box)
    {
        var text = Label(name, parent, font, key, size, color, at, box);
        text.GameObject.AddComponent<Zendu.Lang.LocalizedText>().TextID = key;
    }

    /// <summary>
    /// Takes position before box, while UiBuilder.Label takes box before position; both are
    /// Vector2, so a mix-up compiles unnoticed.
    /// </summary>
    private static Text Label(string name, RectTransform parent, Zendu.Engine.Rendering.Font? font, string value, int size, Zendu.Engine.Math.Color color, Vector2 at, Vector2 box)
        => UiBuilder.Label(parent, name, value, font, size, color, box, new Vector2(0.5f, 0.5f), at);
}
