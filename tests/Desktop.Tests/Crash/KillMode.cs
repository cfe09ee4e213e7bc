namespace Zendu.Desktop.Tests.Crash;

/// <summary>How a run makes the game save before the kill comes.</summary>
internal enum KillMode
{
    /// <summary>Auto-play (the tutorial, game after game) with pause and resume now and then; each pause saves, and so does each game over.</summary>
    Play,

    /// <summary>The home screen's settings dialog: flip the shake and sound switches, pause, resume, over and over, so both store files are written all the time.</summary>
    Settings,
}
