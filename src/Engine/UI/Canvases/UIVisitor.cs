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
}
