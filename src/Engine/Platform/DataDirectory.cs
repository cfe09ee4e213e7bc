namespace Zendu.Engine.Platform;

/// <summary>Where a program keeps its player data when nothing overrides it.</summary>
public static class DataDirectory
{
    /// <summary>
    /// The program's folder <paramref name="folderName"/> in the per-user data folder:
    /// <c>$XDG_DATA_HOME/NAME</c> (else <c>~/.local/share/NAME</c>) on Linux,
    /// <c>%LOCALAPPDATA%\NAME</c> on Windows, <c>~/Library/Application Support/NAME</c> on macOS.
    /// The folder itself is not created here.
    /// </summary>
    public static string Default(string folderName)
    {
        if (string.IsNullOrWhiteSpace(folderName) || folderName.IndexOfAny(Path.GetInvalidFileNameChars()) >= 0)
            throw new ArgumentException($"'{folderName}' cannot name a folder.", nameof(folderName));
        // Without the Create option the runtime answers "" when the base folder does not exist yet.
        var root = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.Create);
        if (string.IsNullOrEmpty(root)) root = Fallback();
        return Path.Combine(root, folderName);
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
