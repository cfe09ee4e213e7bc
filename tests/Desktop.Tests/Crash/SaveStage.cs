namespace Zendu.Desktop.Tests.Crash;

/// <summary>Where a kill landed among the writes of the store files, read from the folder it left.</summary>
internal enum SaveStage
{
    /// <summary>A timed kill that left no write cut short.</summary>
    Elsewhere,

    /// <summary>Just after a pause command, before its first write had been renamed into place.</summary>
    BeforeWrites,

    /// <summary>A write was cut short: its temporary file is there, the store file not yet replaced.</summary>
    InsideWrite,

    /// <summary>One store file was replaced, the other not yet.</summary>
    BetweenWrites,

    /// <summary>Every store file the pause writes was replaced; the rest of the pause (the folder's flush, analytics) may still have run.</summary>
    AfterWrites,
}
