using System.Numerics;
using Zendu.Engine.Core;

namespace Zendu.Content.Templates.Help;

/// <summary>The outline a selected demo brick of the help page copies: the board's brick outline at cell size (scaled down where it is placed).</summary>
public sealed class HelpBrickLightTemplate : ITemplateBuilder
{
    public const string TemplatePath = "Prefabs/HelpBrickLight";

    public string Path => TemplatePath;

    public GameObject Build()
    {
        var root = new GameObject("HelpBrickLight");
        root.Transform.SizeDelta = new Vector2(BoardLayout.CellSize, BoardLayout.CellSize);
        BrickTemplate.BuildLight(root.Transform);
        return root;
    }
}
