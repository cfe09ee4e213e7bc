using Zendu.Engine.Core;
using Zendu.Engine.Math;
using Zendu.Engine.UI.Controls;
using Zendu.Engine.UI.Graphics;
using Zendu.Engine.UI.Layout;
using Zendu.Engine.UI.Texts;

namespace Zendu.Engine.UI.Canvases;

/// <summary>Receives the objects of one canvas unit in tree order (see <see cref="UITree.WalkUnit"/>).</summary>
internal abstract class UIVisitor
{
    /// <summary>True: subtrees whose fade alpha is zero are skipped (drawing); false: they are visited (hit tests).</summary>
    public abstract bool SkipsTransparent { get; }

    /// <summary>An active object inside the unit, with its state.</summary>
    public abstract void Visit(GameObject go, in UINode node);

    /// <summary>The children that follow are clipped to <paramref name="clip"/> (already intersected).</summary>
    public virtual void PushClip(in Rect clip) { }

    public virtual void PopClip() { }

    /// <summary>
    /// Instead of walking the subtree of <paramref name="go"/> (active, inside the unit), the
    /// visitor may take what it made of it last time; true when it did.
    /// </summary>
    public virtual bool TryRepeat(GameObject go) => false;

    /// <summary>The walk enters <paramref name="go"/>, taking part with <paramref name="node"/>; the value comes back in <see cref="EndSubtree"/>.</summary>
    public virtual int BeginSubtree(GameObject go, in UINode node) => 0;

    /// <summary>The walk is done with the subtree of <paramref name="go"/>.</summary>
    public virtual void EndSubtree(GameObject go, int begun) { }
}
