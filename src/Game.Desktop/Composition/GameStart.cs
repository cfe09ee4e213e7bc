using Zendu.Desktop.Options;

namespace Zendu.Desktop.Composition;

/// <summary>What the game content is told when it is installed.</summary>
public sealed record GameStart
{
    /// <summary>Seed of the game's random numbers.</summary>
    public int Seed { get; init; }

    public bool AutoPlay { get; init; }
    public AdsMode Ads { get; init; } = AdsMode.Simulated;

    /// <summary>Development: the scene the boot ends in instead of its own choice; null keeps the boot's.</summary>
    public string? SceneAfterBoot { get; init; }

    /// <summary>Driven by a script at a fixed step: nothing may depend on wall-clock time.</summary>
    public bool Scripted { get; init; }
}
