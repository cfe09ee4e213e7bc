using System.Numerics;
using Zendu.Engine.Assets;
using Zendu.Engine.Core;
using Zendu.Engine.Rendering;
using Zendu.Engine.UI.Graphics;
using Zendu.Game.Board.Help;

namespace Zendu.Content.Templates.Help;

/// <summary>A demo brick of the help page: the board's brick faces at two thirds of their size. New bricks of the demo are copies of it.</summary>
public sealed class HelpBrickTemplate : ITemplateBuilder
{
    public const string TemplatePath = "Prefabs/HelpBrick";

    public string Path => TemplatePath;

    public GameObject Build()
    {
        var go = new GameObject("HelpBrick");
        Fill(go, 1);
        return go;
    }

    /// <summary>Makes <paramref name="go"/> a demo brick showing <paramref name="number"/>.</summary>
    public static HelpBrick Fill(GameObject go, int number)
    {
        go.Transform.SizeDelta = new Vector2(HelpBricksLayout.Face, HelpBricksLayout.Face);
        var image = go.AddComponent<Image>();
        image.RaycastTarget = false;
        var brick = go.AddComponent<HelpBrick>();
        brick.img = image;
        brick.defaultSprite = Faces("sprites/bricks/brick_");
        brick.selectSprite = Faces("sprites/bricks/brick_sel_");
        brick.number = number;
        image.Sprite = brick.defaultSprite[number - 1];
        return brick;
    }

    private static Sprite?[] Faces(string prefix)
    {
        var faces = new Sprite?[BrickTemplate.FaceCount];
        for (var i = 0; i < faces.Length; i++) faces[i] = Resources.Load<Sprite>(prefix + (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture));
        return faces;
    }
}
