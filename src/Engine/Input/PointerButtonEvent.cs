using System.Numerics;

namespace Zendu.Engine.Input;

/// <summary>One press or release of a pointer button, where the pointer was at that moment (reference points).</summary>
public readonly record struct PointerButtonEvent(PointerButton Button, bool Down, Vector2 Position);
