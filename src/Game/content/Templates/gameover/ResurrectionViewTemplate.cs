/*
 * Builds the revive dialog by stacking a ring, a digit, a row of hearts and two buttons on
 * DialogFrame's panel. Pieces that share a spot rely on creation order, since later siblings draw
 * over earlier ones. At the end ResurrectionView is added to the root and given the parts it
 * drives.
 */
using System.Numerics;
using Zendu.Engine.Core;
using Zendu.Engine.UI.Graphics;
using Zendu.UI.Framework;
using Zendu.UI.Screens.GameOver;
using static Zendu.Content.Templates.ScreenParts;

namespace Zendu.Content.Templates.GameOver;

/// <summary>The revive dialog: the countdown digit inside a draining ring, the hearts, the revive button and a quiet "no thanks".</summary>
public sealed class ResurrectionViewTemplate : ITemplateBuilder
{
    public const string TitleKey = "LB_UI_REVIVE_TITLE";
    public const string ReviveKey = "LB_UI_BTN_REVIVE";
    public const string NoKey = "LB_UI_BTN_NO_THANKS";
    /// <summary>
    /// Sizes the loop and the array, but the offset (i - 1) * 130 centres a row of exactly three,
    /// so a new count needs a new offset too.
    /// </summary>
    public const int HeartCount = 3;
    public const string RingTrackSprite = "sprites/ui/ring_track";
    public const string RingSprite = "sprites/ui/ring_fill";
    public const string HeartSprite = "sprites/ui/heart";
    public const string HeartSlotSprite = "sprites/ui/heart_slot";
    public const float HeartSize = 116f;

    public string Path => UIType.ResurrectionView.Path;

    public GameObject Build()
    {
        var (root, panel) = DialogFrame.Build(UIType.ResurrectionView.Name, new Vector2(860f, 980f), new Vector2(0f, 20f));
        DialogFrame.Title(panel, TitleKey, DialogFrame.RibbonBlue);

        Picture(panel, "RingTrack", RingTrackSprite, new Vector2(340f, 340f), new Vector2(0f, 200f));
        // The band drains from the top round clockwise as the seconds run out.
        var progressImg = Picture(panel, "progressImg", RingSprite, new Vector2(340f, 340f), new Vector2(0f, 200f));
        // The fill settings below only act on a Filled image, and the amount is a fraction of the
        // circle: 1 is the whole ring, 0.4 would be 144 degrees.
        progressImg.Type = ImageType.Filled;
        progressImg.FillMethod = FillMethod.Radial360;
        progressImg.FillOrigin = 2;
        progressImg.FillClockwise = true;
        progressImg.FillAmount = 1f;
        var numTxt = Label(panel, "numTxt", "5", 170, Ink, new Vector2(240f, 220f), new Vector2(0f, 196f));

        var hearts = new GameObject[HeartCount];
        for (var i = 0; i < HeartCount; i++)
        {
            // A pale slot under each heart, so hearts already spent read as lost rather than missing.
            Picture(panel, "heartSlot" + i, HeartSlotSprite, new Vector2(HeartSize, HeartSize), new Vector2((i - 1) * 130f, -30f));
            // Same size and centre as its slot and made after it, so it covers the slot until
            // hidden. The centres fall at x = -130, 0 and 130, so the array runs left to right.
            hearts[i] = Picture(panel, "heart" + i, HeartSprite, new Vector2(HeartSize, HeartSize), new Vector2((i - 1) * 130f, -30f)).GameObject;
        }

        var continueBtn = TextButton(panel, "continueBtn", Green, ReviveKey, new Vector2(620f, 170f), new Vector2(0f, -200f), "sprites/ui/icon_play", 64);
        // Put together by hand because its label box is 380 x 80, where TextButton would derive
        // 354 x 77 from this button size.
        var noBtn = Button(panel, "noBtn", Grey, new Vector2(420f, 110f), new Vector2(0f, -370f));
        Localized(noBtn.Transform, "Label", NoKey, 48, White, new Vector2(380f, 80f), new Vector2(0f, 4f));

        DialogFrame.Animate(root);
        var view = root.AddComponent<ResurrectionView>();
        view.continueBtn = continueBtn;
        view.noBtn = noBtn;
        view.progressImg = progressImg;
        view.hearts = hearts;
        view.numTxt = numTxt;
        return root;
    }
}
