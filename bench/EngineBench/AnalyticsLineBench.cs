using BenchmarkDotNet.Attributes;
using Zendu.Engine.Platform;

namespace Zendu.EngineBench;

/// <summary>
/// One analytics event written by the desktop's JSON-lines service: the line built, the file
/// opened, appended to and closed (rotation included as the file fills). Events come from
/// screens, buttons and ads, a few per second at most, never from every frame.
/// </summary>
[MemoryDiagnoser]
public class AnalyticsLineBench
{
    private readonly Dictionary<string, string> _parameters = new() { ["adunit"] = "int-unit", ["source"] = "GameOverView", ["loadTime"] = "1.583333" };
    private string _dir = null!;
    private JsonLinesAnalytics _sink = null!;

    [GlobalSetup]
    public void Setup()
    {
        _dir = Path.Combine(Path.GetTempPath(), "zendu-bench-" + Guid.NewGuid().ToString("N"));
        _sink = new JsonLinesAnalytics(Path.Combine(_dir, JsonLinesAnalytics.DefaultFileName));
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(_dir, recursive: true);

    [Benchmark]
    public void TrackEvent() => _sink.TrackEvent("AD_ShowINT_NORMAL", "AD_ShowINT_NORMAL", _parameters);
}
