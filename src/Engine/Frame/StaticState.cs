namespace Zendu.Engine.Frame;

/// <summary>
/// Resets for process-wide static state (singleton instances and the like). Every new host runs
/// them, so a test's host starts from nothing that an earlier host left behind.
/// </summary>
public static class StaticState
{
    private static readonly List<Action> s_resets = new();
    private static readonly object s_lock = new();

    /// <summary>Registers a reset; registering the same delegate twice keeps one.</summary>
    public static void Register(Action reset)
    {
        lock (s_lock)
            if (!s_resets.Contains(reset)) s_resets.Add(reset);
    }

    public static void ResetAll()
    {
        Action[] resets;
        lock (s_lock) resets = s_resets.ToArray();
        foreach (var reset in resets) reset();
    }
}
