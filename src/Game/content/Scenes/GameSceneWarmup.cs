using System.Globalization;
using Zendu.Content.Templates;
using Zendu.Engine.Assets;
using Zendu.Engine.Rendering;

namespace Zendu.Content.Scenes;

/// <summary>
/// What the "Game" scene draws, for the renderer to load while the launch screen holds: every
/// picture of the board, its bricks, banner, effects and tutorial, and the text sizes it shows
/// (font size times the scale it is drawn at).
/// </summary>
public static class GameSceneWarmup
{
    /// <summary>Pictures by resource path; the brick faces and combo words are added by number.</summary>
    public static readonly string[] SpritePaths =
    [
        "sprites/ui/background", "sprites/ui/panel", "sprites/ui/icon_trophy", "sprites/ui/button_green", "sprites/ui/icon_restart",
        "sprites/board/board_bg", "sprites/board/cell_bg",
        "sprites/bricks/light_edge_h", "sprites/bricks/light_edge_v",
        "sprites/bricks/light_corner_lt", "sprites/bricks/light_corner_rt", "sprites/bricks/light_corner_lb", "sprites/bricks/light_corner_rb",
        "sprites/fx/particle", "sprites/fx/star",
        "sprites/tutorial/overlay", "sprites/tutorial/hand", "sprites/tutorial/brick_mask",
    ];

    /// <summary>Combo words the banner shows.</summary>
    public const int ComboWords = 5;

    /// <summary>Text sizes in layout units as drawn: the score panel's captions, score and best score, the tip panel.</summary>
    public static readonly float[] TextSizes = [44f, 100f, 84f, GuideTextTemplate.FontSize];

    /// <summary>Adds every picture and text size of the scene to <paramref name="warmup"/>, most needed first.</summary>
    public static void Add(GraphicsWarmup warmup)
    {
        var font = UiBuilder.MainFont();
        foreach (var size in TextSizes) warmup.AddText(font, size);
        foreach (var path in SpritePaths) warmup.Add(Resources.Load<Sprite>(path));
        for (var i = 1; i <= BrickTemplate.FaceCount; i++)
        {
            var n = i.ToString(CultureInfo.InvariantCulture);
            warmup.Add(Resources.Load<Sprite>("sprites/bricks/brick_" + n));
            warmup.Add(Resources.Load<Sprite>("sprites/bricks/brick_sel_" + n));
        }
        for (var i = 0; i < ComboWords; i++) warmup.Add(Resources.Load<Sprite>("sprites/combo/combo_" + i.ToString(CultureInfo.InvariantCulture)));
    }
}
