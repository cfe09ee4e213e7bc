namespace Zendu.Engine.Physics2D;

public enum ForceMode2D
{
    /// <summary>Applied over the next step, scaled by its duration.</summary>
    Force = 0,
    /// <summary>Changes the velocity at once.</summary>
    Impulse = 1,
}
