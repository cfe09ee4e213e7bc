namespace Zendu.Desktop.Tests.Support;

/// <summary>The error lines of a log or of standard error: "[Error]" lines and any line naming an exception.</summary>
internal static class ErrorLines
{
    public static void AssertNone(string log, string where)
    {
        var bad = log.Split('\n').Where(l => l.Contains("[Error]", StringComparison.Ordinal) || l.Contains("Exception", StringComparison.Ordinal)).ToList();
        Assert.True(bad.Count == 0, $"{where} has {bad.Count} error lines, the first: {bad.FirstOrDefault()}");
    }
}
