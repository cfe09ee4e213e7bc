using System.Numerics;
using Zendu.Engine.Core;
using Zendu.Engine.Frame;
using Zendu.Engine.UI.Canvases;
using Zendu.Engine.UI.Controls;
using Zendu.Engine.UI.Graphics;
using Zendu.Engine.UI.Layout;
using Zendu.Engine.UI.Texts;
using Zendu.Game.Board.Rules;

namespace Zendu.Game.Board.Simulation;

/// <summary>
/// A merge board built by code in the current host's scene, for running games without a window:
/// a 1000 x 1000 board whose container holds the bricks, and a brick template without pictures.
/// </summary>
public static class HeadlessBoard
{
    /// <summary>Resource path of the brick template with face, label and cover.</summary>
    public const string BrickTemplatePath = "Board/HeadlessNumberedBrick";

    /// <summary>Resource path of the brick template with a face only.</summary>
    public const string FaceOnlyBrickTemplatePath = "Board/HeadlessFaceOnlyBrick";

    public const float BoardSize = 1000f;

    /// <summary>
    /// Builds the board. <paramref name="faceOnly"/> bricks have no label and no cover: they build in
    /// half the time, and nothing misses them while no tutorial covers bricks.
    /// </summary>
    public static GameController_Zendu Create(int columns = 5, int rows = 5, bool faceOnly = false)
    {
        var templates = EngineHost.Current.Templates;
        if (!templates.Contains(BrickTemplatePath)) templates.Register(BrickTemplatePath, BuildBrick);
        if (!templates.Contains(FaceOnlyBrickTemplatePath)) templates.Register(FaceOnlyBrickTemplatePath, BuildFaceOnlyBrick);
        var template = templates.Get(faceOnly ? FaceOnlyBrickTemplatePath : BrickTemplatePath)!.GetComponent<NumberedBrick>()!;

        var root = new GameObject("Board");
        root.Transform.SizeDelta = new Vector2(BoardSize, BoardSize);
        var container = new GameObject("Bricks", root.Transform);
        container.Transform.Stretch();
        var board = root.AddComponent<GameController_Zendu>();
        board.bricksCount = new Zendu.Engine.Math.Vector2Int(columns, rows);
        board.bricksContainer = container.Transform;
        board.brickTemplate = template;
        return board;
    }

    private static GameObject BuildFaceOnlyBrick()
    {
        var go = new GameObject("NumberedBrick");
        go.Transform.SizeDelta = new Vector2(190f, 190f);
        var brick = go.AddComponent<NumberedBrick>();
        brick.sprite = go.AddComponent<Image>();
        return go;
    }

    private static GameObject BuildBrick()
    {
        var go = BuildFaceOnlyBrick();
        var brick = go.GetComponent<NumberedBrick>()!;

        var label = new GameObject("Label", go.Transform);
        label.Transform.Stretch();
        brick.label = label.AddComponent<Text>();

        var mask = new GameObject("Mask", go.Transform);
        mask.Transform.Stretch();
        mask.AddComponent<Image>().Color = new Zendu.Engine.Math.Color(0f, 0f, 0f, 0.6f);
        mask.SetActive(false);
        brick.mask = mask;
        return go;
    }
}
