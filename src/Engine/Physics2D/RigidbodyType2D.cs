namespace Zendu.Engine.Physics2D;

public enum RigidbodyType2D
{
    /// <summary>Moved by its velocity, gravity and forces.</summary>
    Dynamic = 0,
    /// <summary>Moved by its velocity only.</summary>
    Kinematic = 1,
    /// <summary>Not moved.</summary>
    Static = 2,
}
