using System.Numerics;
using Zendu.Engine.Core;
using Zendu.Engine.UI;

namespace Zendu.Engine.Input;

/// <summary>The topmost graphic under a point, in draw order.</summary>
public readonly record struct RaycastResult(GameObject? GameObject, Graphic? Graphic, Vector2 ReferencePosition, int SortingLayer, int SortingOrder)
{
    public bool IsValid => GameObject is not null;
}
