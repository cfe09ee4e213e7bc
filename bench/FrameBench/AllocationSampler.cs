using System.Diagnostics.Tracing;

namespace Zendu.FrameBench;

/// <summary>
/// With ZENDU_ALLOC_TYPES=1: the runtime's allocation samples (one about every 100 KB allocated,
/// on any thread) counted by type, printed when it is disposed, to find what a B/frame figure is made of.
/// </summary>
internal sealed class AllocationSampler : EventListener
{
    public const string Variable = "ZENDU_ALLOC_TYPES";
    private const EventKeywords GcKeyword = (EventKeywords)0x1;

    private readonly Dictionary<string, int> _samples = new();

    public static AllocationSampler? StartIfAsked() => Environment.GetEnvironmentVariable(Variable) == "1" ? new AllocationSampler() : null;

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == "Microsoft-Windows-DotNETRuntime") EnableEvents(source, EventLevel.Verbose, GcKeyword);
    }

    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        if (e.EventName is null || !e.EventName.StartsWith("GCAllocationTick", StringComparison.Ordinal) || e.PayloadNames is null || e.Payload is null) return;
        var name = e.PayloadNames.IndexOf("TypeName") is var n and >= 0 ? e.Payload[n]?.ToString() ?? "?" : "?";
        // The type's handle names nested types (closures) with their outer type.
        if (e.PayloadNames.IndexOf("TypeID") is var t and >= 0 && e.Payload[t] is IntPtr id && id != IntPtr.Zero)
            name = Type.GetTypeFromHandle(RuntimeTypeHandle.FromIntPtr(id))?.FullName ?? name;
        lock (_samples) _samples[name] = _samples.GetValueOrDefault(name) + 1;
    }

    /// <summary>Prints the most sampled types, then stops listening.</summary>
    public override void Dispose()
    {
        lock (_samples)
            foreach (var (type, count) in _samples.OrderByDescending(p => p.Value).Take(30))
                Console.WriteLine($"alloc_samples {count,5} {type}");
        base.Dispose();
    }
}
