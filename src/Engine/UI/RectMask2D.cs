using Zendu.Engine.Core;

namespace Zendu.Engine.UI;

/// <summary>Clips everything beneath it to its rectangle (the axis-aligned bounds on screen).</summary>
public sealed class RectMask2D : Behaviour
{
}
