namespace Zendu.Engine.Frame;

/// <summary>The box that holds one <see cref="HostLocal{T}"/>'s value in one host.</summary>
internal sealed class HostSlot<T>(T value)
{
    public T Value = value;
}
