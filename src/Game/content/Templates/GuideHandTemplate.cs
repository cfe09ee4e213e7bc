using System.Numerics;
using Zendu.Engine.Assets;
using Zendu.Engine.Core;
using Zendu.Engine.Rendering;
using Zendu.Engine.UI.Canvases;
using Zendu.Engine.UI.Controls;
using Zendu.Engine.UI.Graphics;
using Zendu.Engine.UI.Layout;
using Zendu.Engine.UI.Texts;
using Zendu.Game.Board;
using Zendu.Game.Board.Guide;

namespace Zendu.Content.Templates;

/// <summary>
/// The pointing hand. Its rectangle's pivot is the fingertip, so placing the hand on a cell puts
/// the fingertip on the cell's centre; the picture is a child that taps (see <see cref="GuideHandMotion"/>).
/// </summary>
public static class GuideHandTemplate
{
    public const string Path = "Prefabs/Guide/Hand";
    public const string SpritePath = "sprites/tutorial/hand";

    /// <summary>Size of the hand picture.</summary>
    public static readonly Vector2 Size = new(160f, 200f);

    /// <summary>The fingertip in the picture, in pixels from its top-left corner.</summary>
    public static readonly Vector2 Fingertip = new(62f, 8f);

    /// <summary>The fingertip as a pivot (from the bottom-left, in fractions of the size).</summary>
    public static Vector2 Pivot => new(Fingertip.X / Size.X, 1f - Fingertip.Y / Size.Y);

    public static GameObject Build()
    {
        var root = new GameObject("GuideHand");
        var rt = root.Transform;
        rt.SetAnchors(Vector2.Zero);
        rt.Pivot = Pivot;
        rt.SizeDelta = Size;

        var finger = new GameObject("Finger", rt);
        finger.Transform.Stretch();
        var image = finger.AddComponent<Image>();
        image.Sprite = Resources.Load<Sprite>(SpritePath);
        // The hand lies over the brick it points at: taps must reach the brick.
        image.RaycastTarget = false;

        root.AddComponent<GuideHandMotion>().finger = finger.Transform;
        root.SetActive(false);
        return root;
    }
}
