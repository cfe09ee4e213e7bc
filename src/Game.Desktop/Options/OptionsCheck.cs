using Zendu.Content;
using Zendu.Lang;

namespace Zendu.Desktop.Options;

/// <summary>
/// Checks the parsed options against the disk and the game before anything starts: a resources
/// folder that is not there or holds no resources, or a scene the game does not have, is one
/// error; a language the language file lacks is a warning that names those it has
/// (<see cref="LanguageWarning(DesktopOptions)"/>, which reads the whole language file and so is
/// left to a pool thread).
/// </summary>
public static class OptionsCheck
{
    private static readonly string[] s_resourceFolders = ["Data", "audio", "fonts", "sprites"];

    /// <summary>False with the error when the program cannot start.</summary>
    public static bool TryCheck(DesktopOptions options, out string error)
    {
        error = "";
        var assets = AssetsFolder(options);
        if (options.AssetsDir is not null && !Directory.Exists(assets))
        {
            error = $"--assets {options.AssetsDir}: no such folder";
            return false;
        }
        // A folder with none of the resource folders is another folder given by mistake: one line
        // says so, where the game would otherwise boot into a page of missing pictures.
        if (options.AssetsDir is not null && !s_resourceFolders.Any(f => Directory.Exists(Path.Combine(assets, f))))
        {
            error = $"--assets {options.AssetsDir}: not a folder of the game's resources (it has none of {string.Join(", ", s_resourceFolders)})";
            return false;
        }
        if (options.Scene is { } scene && !GameContent.SceneNames.Contains(scene, StringComparer.Ordinal))
        {
            error = $"--scene {scene}: no such scene (there are {string.Join(", ", GameContent.SceneNames)})";
            return false;
        }
        return true;
    }

    /// <summary>The warning for a --lang the language file lacks; null without --lang, or when the file has it.</summary>
    public static string? LanguageWarning(DesktopOptions options)
        => options.Language is { } language ? LanguageWarning(language, Path.Combine(AssetsFolder(options), "Data", "Lang.bytes")) : null;

    private static string AssetsFolder(DesktopOptions options) => options.AssetsDir ?? Path.Combine(AppContext.BaseDirectory, "assets");

    /// <summary>Null when the file has the language (or cannot be read: the game reports that itself).</summary>
    private static string? LanguageWarning(string language, string file)
    {
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
        if (!LangProxy.TryParse(bytes, out var table, out _)) return null;
        // The game's own rule: CHINESE means the simplified table; a name inside the asked one also matches.
        var wanted = language == "CHINESE" ? "CHINESESIMPLIFIED" : language;
        foreach (var name in table.Keys)
            if (name.Length > 0 && wanted.Contains(name, StringComparison.Ordinal)) return null;
        var names = table.Keys.Order(StringComparer.Ordinal);
        return $"--lang {language}: the language file has no such language (it has {string.Join(", ", names)}); texts are shown in {LangProxy.DefaultLang}";
    }
}
