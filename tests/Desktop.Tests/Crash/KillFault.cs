namespace Zendu.Desktop.Tests.Crash;

/// <summary>What a kill can break, each counted apart.</summary>
internal enum KillFault
{
    /// <summary>A store file the game cannot read (an error line, or the file moved aside), or torn analytics lines.</summary>
    Unreadable,

    /// <summary>A store file that was there before is gone.</summary>
    FileLost,

    /// <summary>The best score is lower than one already on disk.</summary>
    BestScoreDown,

    /// <summary>A file the game does not keep (a temporary file, a corrupt copy) is still there after the next start.</summary>
    Leftover,

    /// <summary>The next start did not reach a full board, failed a command, wrote errors or did not quit cleanly.</summary>
    StartFailed,

    /// <summary>The program ended on its own before the kill came.</summary>
    EndedBeforeKill,
}
