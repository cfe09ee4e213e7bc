using System.Numerics;
using Zendu.Engine.Core;
using Zendu.Engine.Frame;
using Zendu.Engine.UI;

namespace Zendu.Game.Board.Simulation;

/// <summary>
/// A merge board built by code in the current host's scene, for running games without a window:
/// a 1000 x 1000 board whose container holds the bricks, and a plain brick template (face, label
/// and cover, no pictures).
/// </summary>
public static class HeadlessBoard
{
    /// <summary>Resource path of the headless brick template.</summary>
    public const string BrickTemplatePath = "Board/HeadlessNumberedBrick";

    public const float BoardSize = 1000f;

    public static GameController_Zendu Create(int columns = 5, int rows = 5)
    {
        var templates = EngineHost.Current.Templates;
        if (!templates.Contains(BrickTemplatePath)) templates.Register(BrickTemplatePath, BuildBrick);
        var template = templates.Get(BrickTemplatePath)!.GetComponent<NumberedBrick>()!;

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

    private static GameObject BuildBrick()
    {
        var go = new GameObject("NumberedBrick");
        go.Transform.SizeDelta = new Vector2(190f, 190f);
        var brick = go.AddComponent<NumberedBrick>();
        brick.sprite = go.AddComponent<Image>();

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
