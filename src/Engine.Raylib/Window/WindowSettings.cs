namespace Zendu.Engine.Raylib.Window;

/// <summary>How the game window opens.</summary>
public sealed record WindowSettings
{
    public string Title { get; init; } = "Zendu Puzzle";
    public int Width { get; init; } = 540;
    public int Height { get; init; } = 960;

    /// <summary>Shrink the first window to fit the monitor (off when the size was asked for).</summary>
    public bool FitToMonitor { get; init; } = true;

    /// <summary>Wait for the display's refresh (interactive play); off for automation and benchmarks.</summary>
    public bool VSync { get; init; } = true;

    /// <summary>Frames per second to aim for; 0 runs uncapped.</summary>
    public int TargetFps { get; init; } = 60;

    /// <summary>A picture file for the window's icon (title bar, task bar); none keeps the system's.</summary>
    public string? IconPath { get; init; }

    /// <summary>Keep running while minimized or unfocused (automation).</summary>
    public bool AlwaysRun { get; init; }
}
