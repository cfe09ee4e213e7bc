using Zendu.Engine.Assets;
using Zendu.Engine.Core;
using Zendu.Engine.Math;
using Zendu.Engine.Rendering;
using Zendu.Engine.UI.Canvases;
using Zendu.Engine.UI.Controls;
using Zendu.Engine.UI.Graphics;
using Zendu.Engine.UI.Layout;
using Zendu.Engine.UI.Texts;

namespace Zendu.Content.Templates;

/// <summary>The dark overlay over the whole screen while the tutorial restricts taps; it lies behind the board.</summary>
public static class GuideMaskTemplate
{
    public const string Path = "Prefabs/Guide/Mask";
    public const string SpritePath = "sprites/tutorial/overlay";

    public static readonly Color Tint = new(0.02f, 0.02f, 0.08f, 0.72f);

    public static GameObject Build()
    {
        var root = new GameObject("GuideMask");
        root.Transform.Stretch();
        var image = root.AddComponent<Image>();
        image.Sprite = Resources.Load<Sprite>(SpritePath);
        image.Color = Tint;
        // Taps outside the board stop here while the tutorial runs.
        image.RaycastTarget = true;
        root.SetActive(false);
        return root;
    }
}
