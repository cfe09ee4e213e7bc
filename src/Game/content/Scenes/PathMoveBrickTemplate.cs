using Zendu.Content.Templates;
using Zendu.Engine.Assets;
using Zendu.Engine.Core;
using Zendu.Engine.Rendering;
using Zendu.Game.Board;

namespace Zendu.Content.Scenes;

/// <summary>
/// The brick of the path-move board: the main board's brick (face, outline, animations) with the
/// faces of powers of two, by face index log2 n, from 1 to 4096.
/// </summary>
public static class PathMoveBrickTemplate
{
    public const string TemplatePath = "Prefabs/PathMoveBrick";

    /// <summary>Faces 2^0 … 2^12.</summary>
    public const int FaceCount = 13;

    /// <summary>The template's brick, registered with the current host on first use.</summary>
    public static NumberedBrick Get()
    {
        if (!Zendu.Engine.Frame.EngineHost.Current.Templates.Contains(TemplatePath))
            Resources.RegisterTemplate(TemplatePath, Build);
        return Resources.Load<GameObject>(TemplatePath)!.GetComponent<NumberedBrick>()!;
    }

    private static GameObject Build()
    {
        var go = new BrickTemplate().Build();
        go.Name = "PathMoveBrick";
        var brick = go.GetComponent<NumberedBrick>()!;
        brick.defaultSprites = Faces("sprites/bricks/path_brick_");
        brick.selectSprites = Faces("sprites/bricks/path_brick_sel_");
        if (brick.sprite is not null) brick.sprite.Sprite = brick.defaultSprites[0];
        return go;
    }

    private static Sprite[] Faces(string prefix)
    {
        var faces = new Sprite[FaceCount];
        for (var i = 0; i < FaceCount; i++)
            faces[i] = Resources.Load<Sprite>(prefix + (1 << i).ToString(System.Globalization.CultureInfo.InvariantCulture))!;
        return faces;
    }
}
