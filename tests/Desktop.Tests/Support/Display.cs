namespace Zendu.Desktop.Tests.Support;

/// <summary>
/// How a window test gets a display: the session's own, else a virtual one through xvfb-run.
/// With neither the test is skipped, unless ZENDU_REQUIRE_DISPLAY=1 asks for a failure instead.
/// </summary>
internal static class Display
{
    /// <summary>Virtual screen big enough that the default window is not shrunk to fit it.</summary>
    public const string VirtualScreen = "1280x1200x24";

    public static bool HasOwn => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
                                 || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));

    public static string? XvfbRun => FindOnPath("xvfb-run");

    /// <summary>Skips (or fails, when required) a test that needs a window it cannot have.</summary>
    public static void Require()
    {
        if (HasOwn || XvfbRun is not null) return;
        const string reason = "no display: DISPLAY and WAYLAND_DISPLAY are unset and xvfb-run is not installed";
        if (Environment.GetEnvironmentVariable("ZENDU_REQUIRE_DISPLAY") == "1")
            Assert.Fail(reason + " (ZENDU_REQUIRE_DISPLAY=1)");
        Skip.If(true, reason);
    }

    public static string? FindOnPath(string name)
    {
        foreach (var dir in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator))
        {
            if (dir.Length == 0) continue;
            var candidate = Path.Combine(dir, name);
            if (File.Exists(candidate)) return candidate;
        }
        return null;
    }
}
