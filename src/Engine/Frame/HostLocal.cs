namespace Zendu.Engine.Frame;

/// <summary>
/// A static handle to a value that lives in each host: static code keeps one handle, and every
/// host starts with its own value from <c>initial</c>, so two hosts (two tests at once) never
/// share it and a new host needs nothing reset. A read is an index into the host's slot array.
/// </summary>
public sealed class HostLocal<T>
{
    private static readonly Func<T> s_default = static () => default!;
    private readonly int _index = HostSlots.Allocate();
    private readonly Func<T> _initial;

    /// <param name="initial">Makes the value a host starts with; run on a host's first read.</param>
    public HostLocal(Func<T>? initial = null) => _initial = initial ?? s_default;

    /// <summary>The value in the current host (<see cref="EngineHost.Current"/>).</summary>
    public T Value
    {
        get => Of(EngineHost.Current).Value;
        set => Of(EngineHost.Current).Value = value;
    }

    /// <summary>The value in <paramref name="host"/>, by reference so it can be changed in place.</summary>
    public ref T In(EngineHost host) => ref Of(host).Value;

    private HostSlot<T> Of(EngineHost host) => host.Slots.Get(_index, _initial);
}
