/*
 * Builds the template of the numbered brick and registers it on demand. Build makes the root,
 * hangs the face, label, cover and outline beneath it and stores each in a field of NumberedBrick.
 * The outline comes from BuildLight, which places four strips and four corners through Piece. The
 * label, the cover and the outline pieces start inactive, and nothing here turns them on. Get is
 * the way to the finished component: it makes sure the path is registered, then loads it.
 */
using System.Numerics;
using Zendu.Engine.Animation;
using Zendu.Engine.Assets;
using Zendu.Engine.Core;
using Zendu.Engine.Rendering;
using Zendu.Engine.UI.Canvases;
using Zendu.Engine.UI.Controls;
using Zendu.Engine.UI.Graphics;
using Zendu.Engine.UI.Layout;
using Zendu.Engine.UI.Texts;
using Zendu.Game.Board;
using Zendu.Game.Board.Presentation;
using Zendu.UI.Widgets;

namespace Zendu.Content.Templates;

/// <summary>
/// The numbered brick of the live board: a cell-sized root that animates, the face with its grey
/// look, a hidden number label, the tutorial cover, and the group outline (strips and corners).
/// </summary>
public sealed class BrickTemplate : ITemplateBuilder
{
    public const string TemplatePath = "Prefabs/NumberedBrick";

    public string Path => TemplatePath;

    /// <summary>Number of face pictures (numbers 1 to 12).</summary>
    public const int FaceCount = 12;

    /// <summary>The template's brick, built on first use (registered here when the content was not installed).</summary>
    public static NumberedBrick Get()
    {
        // A template already registered under this path is kept. Otherwise the registration has to
        // come before the load below, which looks the brick up by the same path. Build is handed
        // over as a delegate, so registering does not itself build a brick.
        if (!Zendu.Engine.Frame.EngineHost.Current.Templates.Contains(TemplatePath))
        {
            var builder = new BrickTemplate();
            Resources.RegisterTemplate(TemplatePath, builder.Build);
        }
        return Resources.Load<GameObject>(TemplatePath)!.GetComponent<NumberedBrick>()!;
    }

    public GameObject Build()
    {
        var go = new GameObject("NumberedBrick");
        go.Transform.SizeDelta = new Vector2(BoardLayout.CellSize, BoardLayout.CellSize);
        var brick = go.AddComponent<NumberedBrick>();
        go.AddComponent<CanvasGroup>();
        go.AddComponent<Animator>().Controller = BrickAnimations.Controller;

        var face = Child("Face", go.Transform, BoardLayout.FaceSize);
        brick.sprite = face.AddComponent<Image>();
        brick.gray = face.AddComponent<UIGray>();
        // The two arrays share one index, the number minus one: number 5 is brick_5 here and
        // brick_sel_5 in the selected set, both at index 4.
        brick.defaultSprites = Faces("sprites/bricks/brick_");
        brick.selectSprites = Faces("sprites/bricks/brick_sel_");
        brick.sprite.Sprite = brick.defaultSprites[0];

        var label = Child("Label", go.Transform, BoardLayout.FaceSize);
        var text = label.AddComponent<Text>();
        text.Alignment = TextAnchor.MiddleCenter;
        text.FontSize = 96;
        text.RaycastTarget = false;
        label.SetActive(false);
        brick.label = text;

        var mask = Child("Mask", go.Transform, BoardLayout.FaceSize);
        var cover = mask.AddComponent<Image>();
        cover.Sprite = Resources.Load<Sprite>("sprites/tutorial/brick_mask");
        // The cover takes no taps itself, even while it is shown.
        cover.RaycastTarget = false;
        mask.SetActive(false);
        brick.mask = mask;

        brick.brickLight = BuildLight(go.Transform);
        return go;
    }

    /// <summary>
    /// The outline spans the whole 190-unit cell and not the 180-unit face, so its outer edge lies
    /// 5 units outside the face on each side.
    /// </summary>
    internal static BrickLight BuildLight(RectTransform parent)
    {
        var go = Child("Light", parent, BoardLayout.CellSize);
        var light = go.AddComponent<BrickLight>();
        light.cornerSize = BoardLayout.LightCorner;
        // Half of 16 is 8, the distance from the cell's edge to the middle of a strip.
        light.lineInset = BoardLayout.LightThickness / 2f;
        var h = Resources.Load<Sprite>("sprites/bricks/light_edge_h");
        var v = Resources.Load<Sprite>("sprites/bricks/light_edge_v");
        const float t = BoardLayout.LightThickness;
        // The anchors sit at both ends of an edge, so a strip stretches with its parent and the 0
        // in its size adds nothing: the top strip comes out 190 wide and 16 high. The pivot on
        // that same edge keeps the thickness inside the cell.
        light.top = Piece("Top", go.Transform, h, new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1), new Vector2(0, t));
        light.bottom = Piece("Bottom", go.Transform, h, new Vector2(0, 0), new Vector2(1, 0), new Vector2(0.5f, 0), new Vector2(0, t));
        light.left = Piece("Left", go.Transform, v, new Vector2(0, 0), new Vector2(0, 1), new Vector2(0, 0.5f), new Vector2(t, 0));
        light.right = Piece("Right", go.Transform, v, new Vector2(1, 0), new Vector2(1, 1), new Vector2(1, 0.5f), new Vector2(t, 0));
        var c = new Vector2(BoardLayout.LightCorner, BoardLayout.LightCorner);
        light.leftTop = Corner("LeftTop", go.Transform, "lt", new Vector2(0, 1), c);
        light.rightTop = Corner("RightTop", go.Transform, "rt", new Vector2(1, 1), c);
        light.leftBottom = Corner("LeftBottom", go.Transform, "lb", new Vector2(0, 0), c);
        light.rightBottom = Corner("RightBottom", go.Transform, "rb", new Vector2(1, 0), c);
        return light;
    }

    /// <summary>
    /// One point serves as both anchors and as pivot, so the 32-unit square lies wholly inside its
    /// corner: at (1, 1) it covers 158 to 190 on both axes.
    /// </summary>
    private static RectTransform Corner(string name, RectTransform parent, string suffix, Vector2 at, Vector2 size)
        => Piece(name, parent, Resources.Load<Sprite>("sprites/bricks/light_corner_" + suffix), at, at, at, size);

    private static RectTransform Piece(string name, RectTransform parent, Sprite? sprite, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 size)
    {
        var go = new GameObject(name, parent);
        var rt = go.Transform;
        rt.AnchorMin = anchorMin;
        rt.AnchorMax = anchorMax;
        rt.Pivot = pivot;
        rt.SizeDelta = size;
        var image = go.AddComponent<Image>();
        image.Sprite = sprite;
        // The outline draws over the bricks; taps must still reach them.
        image.RaycastTarget = false;
        go.SetActive(false);
        return rt;
    }

    private static GameObject Child(string name, RectTransform parent, float size)
    {
        var go = new GameObject(name, parent);
        go.Transform.SizeDelta = new Vector2(size, size);
        return go;
    }

    private static Sprite[] Faces(string prefix)
    {
        // FaceCount sizes both sets, so raising it calls for a new picture under each prefix.
        var faces = new Sprite[FaceCount];
        for (var i = 0; i < FaceCount; i++)
            faces[i] = Resources.Load<Sprite>(prefix + (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture))!;
        return faces;
    }
}
