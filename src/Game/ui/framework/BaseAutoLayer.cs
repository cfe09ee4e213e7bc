using Zendu.Engine.Core;

namespace Zendu.UI.Framework;

/// <summary>A part of a view that keeps its own drawing order just above the view that holds it.</summary>
public abstract class BaseAutoLayer : Behaviour
{
    /// <summary>The view holding this part now sorts at <paramref name="targetLayer"/>.</summary>
    public virtual void RefreshLayer(int targetLayer) { }
}
