namespace Zendu.Engine.Core;

/// <summary>
/// What lets the draw list repeat a subtree that did not change: every change to what an object
/// draws (its placement, look, components, activation or place in the tree) stamps the object, and
/// the objects above it, with the number of the host's coming draw-list build; each build notes
/// where a subtree's commands went. A subtree whose stamps are older than the last build drew the
/// same commands as then.
/// </summary>
public sealed partial class GameObject
{
    /// <summary>Build stamp of the last change to this object's own drawing.</summary>
    internal int drawChangedSelf;

    /// <summary>Build stamp of the last change at or below this object.</summary>
    internal int drawChangedTree;

    /// <summary>The build that last drew this subtree whole (-1: none), and where its commands sit in that build's list.</summary>
    internal int drawnIn = -1;
    internal int drawnFirst;
    internal int drawnEnd;

    /// <summary>Something this object draws changed: its subtree is walked again in the next build.</summary>
    internal void DrawChanged()
    {
        var stamp = Host.DrawStamp;
        drawChangedSelf = stamp;
        // Stamped here even when already stamped: an object just moved carries its stamp to parents that lack it.
        drawChangedTree = stamp;
        StampTree(Transform.Parent, stamp);
    }

    /// <summary>
    /// Stamps <paramref name="from"/> and the objects above it. An object already stamped for the
    /// coming build has its own parents stamped too, so the climb stops there.
    /// </summary>
    internal static void StampTree(RectTransform? from, int stamp)
    {
        for (var t = from; t is not null; t = t.Parent)
        {
            var go = t.GameObject;
            if (go.drawChangedTree == stamp) return;
            go.drawChangedTree = stamp;
        }
    }
}
