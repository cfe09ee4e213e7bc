using Zendu.Engine.Core;
using Zendu.Engine.Frame;
using Zendu.Engine.UI.Canvases;
using Zendu.Engine.UI.Controls;
using Zendu.Engine.UI.Graphics;
using Zendu.Engine.UI.Texts;

namespace Zendu.Engine.UI.Layout;

/// <summary>Asks for layout to be redone: now, for one subtree, or at the next layout phase.</summary>
public static class LayoutRebuilder
{
    /// <summary>Settles the layout groups and size fitters on and beneath <paramref name="layoutRoot"/> now.</summary>
    public static void ForceRebuildLayoutImmediate(RectTransform layoutRoot)
        => layoutRoot.GameObject.Host.GetSystem<LayoutSystem>().RebuildSubtree(layoutRoot);

    /// <summary>Makes the layout groups and size fitters on <paramref name="rect"/> and above it write their placements at the next layout phase.</summary>
    public static void MarkLayoutForRebuild(RectTransform rect)
    {
        for (var t = rect; t is not null; t = t.Parent)
            foreach (var c in t.GameObject.components)
            {
                if (c is LayoutGroup g) g.dirty = true;
                else if (c is ContentSizeFitter f) f.dirty = true;
            }
    }
}
