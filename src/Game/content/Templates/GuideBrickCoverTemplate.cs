using Zendu.Engine.Assets;
using Zendu.Engine.Core;
using Zendu.Engine.Frame;
using Zendu.Engine.Rendering;
using Zendu.Engine.UI.Canvases;
using Zendu.Engine.UI.Controls;
using Zendu.Engine.UI.Graphics;
using Zendu.Engine.UI.Layout;
using Zendu.Engine.UI.Texts;
using Zendu.Game.Board;

namespace Zendu.Content.Templates;

/// <summary>The dark cover laid over a brick while the tutorial keeps it from being tapped.</summary>
public static class GuideBrickCoverTemplate
{
    public const string Path = "Prefabs/Guide/BrickMask";
    public const string SpritePath = "sprites/tutorial/brick_mask";

    public static GameObject Build()
    {
        var root = new GameObject("Mask");
        root.Transform.Stretch();
        var image = root.AddComponent<Image>();
        image.Sprite = Resources.Load<Sprite>(SpritePath);
        root.SetActive(false);
        return root;
    }

    /// <summary>
    /// Gives <paramref name="brick"/> a cover as its last child (drawn over its face and label) and
    /// makes it the brick's <see cref="NumberedBrick.mask"/>. Used when building a brick template.
    /// </summary>
    public static GameObject AddTo(NumberedBrick brick)
    {
        GuideTemplates.Register();
        var template = EngineHost.Current.Templates.Get(Path)!;
        var cover = EngineObject.Instantiate(template, brick.Transform);
        cover.Name = "Mask";
        cover.SetActive(false);
        brick.mask = cover;
        return cover;
    }
}
