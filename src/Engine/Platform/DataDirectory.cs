namespace Zendu.Engine.Platform;

/// <summary>Where the program keeps its player data when nothing overrides it.</summary>
public static class DataDirectory
{
    /// <summary>The program's folder name inside the user's data folder.</summary>
    public const string FolderName = "ZenduPuzzle";

    /// <summary>
    /// The per-user data folder: <c>$XDG_DATA_HOME/ZenduPuzzle</c> (else
    /// <c>~/.local/share/ZenduPuzzle</c>) on Linux, <c>%LOCALAPPDATA%\ZenduPuzzle</c> on Windows,
    /// <c>~/Library/Application Support/ZenduPuzzle</c> on macOS. The folder itself is not created here.
    /// </summary>
    public static string Default()
    {
        // Without the Create option the runtime answers "" when the base folder does not exist yet.
        var root = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.Create);
        if (string.IsNullOrEmpty(root)) root = Fallback();
        return Path.Combine(root, FolderName);
    }

    private static string Fallback()
    {
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (string.IsNullOrEmpty(home)) home = Path.GetTempPath();
        if (OperatingSystem.IsMacOS()) return Path.Combine(home, "Library", "Application Support");
        if (OperatingSystem.IsWindows()) return Path.Combine(home, "AppData", "Local");
        return Path.Combine(home, ".local", "share");
    }
}
