namespace Zendu.Game.PathMove;

/// <summary>A sound hook of the path-move board; this board plays no sounds, so playing does nothing.</summary>
public sealed class PlaySfx
{
    public void Play() { }
}
