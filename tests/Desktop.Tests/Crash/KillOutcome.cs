namespace Zendu.Desktop.Tests.Crash;

/// <summary>How a killed run ended.</summary>
/// <param name="Killed">The kill came while the program still ran (false: it had ended on its own before).</param>
/// <param name="InPause">A pause command, whose handling writes the store files, was unanswered when the kill came.</param>
/// <param name="ExitCode">The exit code (137 for a SIGKILL through .NET).</param>
/// <param name="StandardError">What the program wrote to standard error.</param>
/// <param name="Stage">Where the kill landed among the writes of the store files.</param>
internal sealed record KillOutcome(bool Killed, bool InPause, int ExitCode, string StandardError, SaveStage Stage);
