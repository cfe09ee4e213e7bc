namespace Zendu.Engine.Frame;

/// <summary>A frame system that a host makes for itself on first request, handing itself in.</summary>
public interface IHostSystem<TSelf> : IFrameSystem where TSelf : class, IHostSystem<TSelf>
{
    /// <summary>Makes the system for <paramref name="host"/>; it keeps the host it is given.</summary>
    static abstract TSelf Create(EngineHost host);
}
