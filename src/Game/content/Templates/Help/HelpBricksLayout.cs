using System.Numerics;
using Zendu.Engine.Assets;
using Zendu.Engine.Core;
using Zendu.Engine.Rendering;
using Zendu.Engine.UI.Graphics;
using Zendu.Game.Board.Help;

namespace Zendu.Content.Templates.Help;

/// <summary>
/// The demonstration board of the help page: 3 x 3 demo bricks at the board's brick look, two
/// thirds of its size. Labels: x is the row from the top (the direction bricks fall), y the column
/// from the left. The group of 1s in the lower right merges into its corner brick; the bricks above
/// the gaps fall and new ones drop in.
/// </summary>
public static class HelpBricksLayout
{
    public const float Scale = HelpBricks.LightScale;
    public const float Cell = BoardLayout.CellSize * Scale;
    public const float Face = BoardLayout.FaceSize * Scale;

    /// <summary>How much larger the whole demo is drawn on the page.</summary>
    public const float PageScale = 1.2f;

    /// <summary>Numbers by [row x, column y].</summary>
    public static readonly int[,] Numbers =
    {
        { 3, 2, 4 },
        { 2, 1, 1 },
        { 1, 1, 1 },
    };

    /// <summary>The merging group in script order: (2,0) and (1,1) slide to (2,1) and (1,2), which slide into (2,2).</summary>
    public static readonly (int X, int Y)[] Group = [(2, 0), (2, 1), (1, 1), (1, 2), (2, 2)];

    public static HelpBricks Build(RectTransform parent, Vector2 at)
    {
        var boardGo = new GameObject("HelpBricks", parent);
        var board = boardGo.Transform;
        board.SizeDelta = new Vector2(Cell * 3f + 40f, Cell * 3f + 40f);
        board.AnchoredPosition = at;
        // Larger on the page than the light scale alone gives; outlines scale with it.
        board.LocalScale = new Vector3(PageScale, PageScale, 1f);
        var panel = boardGo.AddComponent<Image>();
        panel.Sprite = Resources.Load<Sprite>("sprites/board/board_bg");
        panel.Type = ImageType.Sliced;
        panel.RaycastTarget = false;

        // The bricks move inside a clip so dropped bricks appear from the board's top edge.
        var areaGo = new GameObject("Area", board);
        var area = areaGo.Transform;
        area.SizeDelta = new Vector2(Cell * 3f, Cell * 3f);
        areaGo.AddComponent<RectMask2D>();

        var helpBricks = boardGo.AddComponent<HelpBricks>();
        var all = new HelpBrick[9];
        for (var x = 0; x < 3; x++)
        {
            for (var y = 0; y < 3; y++)
            {
                var go = new GameObject($"Brick{x}{y}", area);
                go.Transform.AnchoredPosition = new Vector2((y - 1) * Cell, (1 - x) * Cell);
                var brick = HelpBrickTemplate.Fill(go, Numbers[x, y]);
                brick.x = x;
                brick.y = y;
                brick.helpBricks = helpBricks;
                all[x * 3 + y] = brick;
            }
        }
        for (var x = 0; x < 3; x++)
        {
            for (var y = 0; y < 3; y++)
            {
                var brick = all[x * 3 + y];
                brick.top = x > 0 ? all[(x - 1) * 3 + y] : null;
                brick.bottom = x < 2 ? all[(x + 1) * 3 + y] : null;
                brick.left = y > 0 ? all[x * 3 + y - 1] : null;
                brick.right = y < 2 ? all[x * 3 + y + 1] : null;
            }
        }
        helpBricks.bricks = all;
        helpBricks.mergeBricks = Array.ConvertAll(Group, g => all[g.X * 3 + g.Y]);

        helpBricks.lightTemplate = Resources.Load<GameObject>(HelpBrickLightTemplate.TemplatePath);
        helpBricks.brickTemplate = Resources.Load<GameObject>(HelpBrickTemplate.TemplatePath);
        boardGo.AddComponent<HelpDemoLoop>().helpBricks = helpBricks;
        return helpBricks;
    }
}
