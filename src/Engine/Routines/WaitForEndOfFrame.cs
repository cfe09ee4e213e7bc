namespace Zendu.Engine.Routines;

/// <summary>Yielded by a routine: resume at the end of this frame, after the draw list is built.</summary>
public sealed class WaitForEndOfFrame
{
    public static readonly WaitForEndOfFrame Instance = new();
}
