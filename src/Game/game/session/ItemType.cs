namespace Zendu.Game.Session;

/// <summary>Kinds of items the player holds.</summary>
public enum ItemType
{
    /// <summary>The board item.</summary>
    Magnetic = 0,

    /// <summary>Pays for a revive.</summary>
    Heart = 1,
}
