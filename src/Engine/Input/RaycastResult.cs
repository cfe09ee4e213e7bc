/*
 * Carries one hit as a plain value, so PointerRouter.Press can keep a copy that later changes to
 * the current raycast don't touch.
 */
using System.Numerics;
using Zendu.Engine.Core;
using Zendu.Engine.UI.Canvases;
using Zendu.Engine.UI.Controls;
using Zendu.Engine.UI.Graphics;
using Zendu.Engine.UI.Layout;
using Zendu.Engine.UI.Texts;

namespace Zendu.Engine.Input;

/// <summary>The topmost graphic under a point, in draw order.</summary>
public readonly record struct RaycastResult(GameObject? GameObject, Graphic? Graphic, Vector2 ReferencePosition, int SortingLayer, int SortingOrder)
{
    /// <summary>
    /// A default value has no object and so counts as a miss.
    /// </summary>
    public bool IsValid => GameObject is not null;
}
