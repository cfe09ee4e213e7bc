namespace Zendu.Engine.Assets;

/// <summary>An asynchronous resource load; it completes on a later frame, with null when nothing is at the path.</summary>
public sealed class ResourceRequest
{
    internal ResourceRequest(string path, Type kind, int requestedFrame, bool reportsMissing = true)
    {
        Path = path;
        Kind = kind;
        RequestedFrame = requestedFrame;
        ReportsMissing = reportsMissing;
    }

    public string Path { get; }
    internal Type Kind { get; }
    internal int RequestedFrame { get; }

    /// <summary>A missing path is logged when the request completes (else the caller reports it).</summary>
    internal bool ReportsMissing { get; }
    public bool IsDone { get; private set; }
    public object? Asset { get; private set; }

    /// <summary>Raised once when the load completes (also when nothing was found).</summary>
    public event Action<ResourceRequest>? Completed;

    internal void Complete(object? asset)
    {
        Asset = asset;
        IsDone = true;
        Completed?.Invoke(this);
    }
}
