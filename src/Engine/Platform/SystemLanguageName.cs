using System.Globalization;

namespace Zendu.Engine.Platform;

/// <summary>
/// Device language names in upper-case English (ENGLISH, CHINESESIMPLIFIED, JAPANESE ...): the
/// names the language tables are keyed by. Languages outside the list are UNKNOWN.
/// </summary>
public static class SystemLanguageName
{
    public const string English = "ENGLISH";
    public const string Unknown = "UNKNOWN";

    private static readonly Dictionary<string, string> s_byIsoCode = new(StringComparer.OrdinalIgnoreCase)
    {
        ["af"] = "AFRIKAANS", ["ar"] = "ARABIC", ["eu"] = "BASQUE", ["be"] = "BELARUSIAN",
        ["bg"] = "BULGARIAN", ["ca"] = "CATALAN", ["cs"] = "CZECH", ["da"] = "DANISH",
        ["nl"] = "DUTCH", ["en"] = English, ["et"] = "ESTONIAN", ["fo"] = "FAROESE",
        ["fi"] = "FINNISH", ["fr"] = "FRENCH", ["de"] = "GERMAN", ["el"] = "GREEK",
        ["he"] = "HEBREW", ["hu"] = "HUNGARIAN", ["is"] = "ICELANDIC", ["id"] = "INDONESIAN",
        ["it"] = "ITALIAN", ["ja"] = "JAPANESE", ["ko"] = "KOREAN", ["lv"] = "LATVIAN",
        ["lt"] = "LITHUANIAN", ["nb"] = "NORWEGIAN", ["nn"] = "NORWEGIAN", ["no"] = "NORWEGIAN",
        ["pl"] = "POLISH", ["pt"] = "PORTUGUESE", ["ro"] = "ROMANIAN", ["ru"] = "RUSSIAN",
        ["sr"] = "SERBOCROATIAN", ["hr"] = "SERBOCROATIAN", ["bs"] = "SERBOCROATIAN",
        ["sk"] = "SLOVAK", ["sl"] = "SLOVENIAN", ["es"] = "SPANISH", ["sv"] = "SWEDISH",
        ["th"] = "THAI", ["tr"] = "TURKISH", ["uk"] = "UKRAINIAN", ["vi"] = "VIETNAMESE",
        ["hi"] = "HINDI",
    };

    /// <summary>The name for a culture. The invariant culture (a desktop with no locale set) reads as English.</summary>
    public static string FromCulture(CultureInfo culture)
    {
        if (culture.Equals(CultureInfo.InvariantCulture)) return English;
        var iso = culture.TwoLetterISOLanguageName;
        if (iso.Equals("zh", StringComparison.OrdinalIgnoreCase)) return Chinese(culture);
        return s_byIsoCode.TryGetValue(iso, out var name) ? name : Unknown;
    }

    private static string Chinese(CultureInfo culture)
    {
        // Walk up to the script culture ("zh-TW" -> "zh-Hant"), which says which script is meant.
        for (var c = culture; !c.Equals(CultureInfo.InvariantCulture); c = c.Parent)
        {
            var name = c.Name;
            if (name.Contains("Hant", StringComparison.OrdinalIgnoreCase)) return "CHINESETRADITIONAL";
            if (name.Contains("Hans", StringComparison.OrdinalIgnoreCase)) return "CHINESESIMPLIFIED";
            if (name is "zh-TW" or "zh-HK" or "zh-MO") return "CHINESETRADITIONAL";
            if (name is "zh-CN" or "zh-SG") return "CHINESESIMPLIFIED";
        }
        return "CHINESE";
    }
}
