namespace Zendu.Desktop.Options;

/// <summary>The desktop program's command-line settings (see <see cref="OptionsParser"/>).</summary>
public sealed record DesktopOptions
{
    public const int DefaultWindowWidth = 540;
    public const int DefaultWindowHeight = 960;

    /// <summary>Overrides the player-data folder.</summary>
    public string? DataDir { get; init; }

    /// <summary>Overrides the folder shipped resources are read from.</summary>
    public string? AssetsDir { get; init; }

    /// <summary>Overrides the device language (an upper-case name such as ENGLISH or CHINESESIMPLIFIED).</summary>
    public string? Language { get; init; }

    public int WindowWidth { get; init; } = DefaultWindowWidth;
    public int WindowHeight { get; init; } = DefaultWindowHeight;

    /// <summary>True when the window size was given: it is then used as is, not fitted to the monitor.</summary>
    public bool WindowSizeGiven { get; init; }

    /// <summary>Seed of the game's random numbers; null picks one (scripts default to a fixed seed).</summary>
    public int? Seed { get; init; }

    public AdsMode Ads { get; init; } = AdsMode.Simulated;

    /// <summary>Debug logging into the log file of the data folder.</summary>
    public bool Log { get; init; }

    /// <summary>The game plays itself with the debug auto-play policy.</summary>
    public bool AutoPlay { get; init; }

    /// <summary>Development: the scene to open once the boot is done.</summary>
    public string? Scene { get; init; }

    /// <summary>Development: the screen reports a notch, so the views lay out in their cutout safe areas.</summary>
    public bool Cutout { get; init; }

    /// <summary>Automation script: a file, or "-" for standard input. Null runs interactively.</summary>
    public string? Script { get; init; }

    /// <summary>With a script: the pointer and keys come from the window's real mouse and keyboard as well as from the script.</summary>
    public bool WindowInput { get; init; }

    public bool Help { get; init; }
}
