using System.Numerics;
using Zendu.Content.Templates;
using Zendu.Engine.Assets;
using Zendu.Engine.Core;
using Zendu.Engine.Rendering;
using Zendu.Engine.UI.Graphics;
using Zendu.Game.Board;

namespace Zendu.Content.Scenes;

/// <summary>The empty cell of the path-move board: the main board's cell slot, clickable.</summary>
public static class PathMoveCellTemplate
{
    public const string TemplatePath = "Prefabs/PathMoveCell";

    /// <summary>The template's brick, registered with the current host on first use.</summary>
    public static Brick Get()
    {
        if (!Zendu.Engine.Frame.EngineHost.Current.Templates.Contains(TemplatePath))
            Resources.RegisterTemplate(TemplatePath, Build);
        return Resources.Load<GameObject>(TemplatePath)!.GetComponent<Brick>()!;
    }

    private static GameObject Build()
    {
        var go = new GameObject("Cell");
        go.Transform.SizeDelta = new Vector2(BoardLayout.FaceSize, BoardLayout.FaceSize);
        var image = go.AddComponent<Image>();
        image.Sprite = Resources.Load<Sprite>("sprites/board/cell_bg");
        var cell = go.AddComponent<Brick>();
        cell.sprite = image;
        return go;
    }
}
