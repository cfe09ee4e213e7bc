namespace Zendu.Game.Board;

/// <summary>The sounds the board plays, named as the audio layer names them.</summary>
#pragma warning disable IDE1006 // the audio layer's own identifiers
public enum BoardSound
{
    select,
    merge,
    end,
}
#pragma warning restore IDE1006
