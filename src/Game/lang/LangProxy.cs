using System.Text;
using Zendu.Core.Messaging;
using Zendu.Core.Singletons;
using Zendu.Data;
using Zendu.Data.Prefs;
using Zendu.Engine.Assets;
using Zendu.Engine.Frame;
using Zendu.Engine.Logging;
using Zendu.Engine.Platform;

namespace Zendu.Lang;

/// <summary>
/// Every user-visible text for every language, from the shipped file "Data/Lang" (a zlib
/// compressed XML property list: language name → key → text). The language comes from the
/// device, a stored choice may override it, and English is the fallback table.
/// </summary>
public sealed class LangProxy : PersistentSingleton<LangProxy>
{
    public const string ResourcePath = "Data/Lang";
    public const string DefaultLang = "ENGLISH";

    public const string DIALOG_EXITAFFIRM_CONTEXT = "LB_DIALOG_EXITAFFIRM_CONTEXT";
    public const string DIALOG_EXITAFFIRM_TITLE = "LB_DIALOG_EXITAFFIRM_TITLE";
    public const string DIALOG_EXITAFFIRM_BTN_OK = "LB_DIALOG_EXITAFFIRM_BTN_OK";
    public const string DIALOG_EXITAFFIRM_BTN_CENTER = "LB_DIALOG_EXITAFFIRM_BTN_CENTER";
    public const string LB_GAME_OVER_TIP = "LB_GAME_OVER_TIP";
    public const string LB_COMPLETED_NOTICE_TITLE = "LB_COMPLETED_NOTICE_TITLE";
    public const string LB_COMPLETED_NOTICE_CONTEXT = "LB_COMPLETED_NOTICE_CONTEXT";
    public const string SPEEDLEVELUP = "SPEEDLEVELUP";
    public const string SPEEDLEVELUP2 = "SPEEDLEVELUP2";
    public const string SPEEDLEVELUP3 = "SPEEDLEVELUP3";
    public const string LB_GUIDE_1 = "LB_GUIDE_1";
    public const string LB_GUIDE_2 = "LB_GUIDE_2";
    public const string LB_GUIDE_3 = "LB_GUIDE_3";
    public const string LB_GUIDE_4 = "LB_GUIDE_4";
    public const string LB_GUIDE_5 = "LB_GUIDE_5";
    public const string LB_GUIDE_6 = "LB_GUIDE_6";
    public const string LB_GUIDE_7 = "LB_GUIDE_7";
    public const string LB_GUIDE_8 = "LB_GUIDE_8";
    public const string LB_GUIDE_9 = "LB_GUIDE_9";
    public const string LB_GUIDE_10 = "LB_GUIDE_10";
    public const string LB_GAME_TIP = "LB_GAME_TIP";

    /// <summary>Not a key of its own: the Chinese text itself is looked up.</summary>
    public const string LANG_NETWORK_ERROR = "网络异常";

    /// <summary>Reserved for recording used keys; nothing records them.</summary>
    public const string useKeyPath = "Library/langUseKey.txt";

    /// <summary>Reserved for recording used keys; nothing records them.</summary>
    public static readonly List<string> useList = new();

    // One language state per host.
    private static readonly HostLocal<PList?> s_textsSlot = new();
    private static readonly HostLocal<string> s_currentLangSlot = new(static () => DefaultLang);
    private static readonly HostLocal<bool> s_isInitedSlot = new();

    private static PList? s_texts { get => s_textsSlot.Value; set => s_textsSlot.Value = value; }
    private static string s_currentLang { get => s_currentLangSlot.Value; set => s_currentLangSlot.Value = value; }
    private static bool s_isInited { get => s_isInitedSlot.Value; set => s_isInitedSlot.Value = value; }

    /// <summary>Language name → table of key → text; absent until the file is loaded.</summary>
    public static PList? texts => s_texts;

    /// <summary>The language in use.</summary>
    public static string currentLang => s_currentLang;

    /// <summary>The file has been loaded.</summary>
    public static bool isInited => s_isInited;

    public static bool IsChinese => s_currentLang is "CHINESE" or "CHINESESIMPLIFIED" or "CHINESETRADITIONAL";

    /// <summary>Chooses the language and loads the file; <paramref name="onComplete"/> runs after the attempt.</summary>
    public static void Init(Action? onComplete)
    {
        var device = Application.SystemLanguage.ToUpperInvariant();
        s_currentLang = device == "CHINESE" ? "CHINESESIMPLIFIED" : device;
        if (PrefsManager.inst.HasKey(PrefsKey.KEY_LANG)) s_currentLang = PrefsManager.GetValue<string>(PrefsKey.KEY_LANG) ?? "";
        void Loaded(TextAsset? asset)
        {
            // An empty file holds no texts at all: the same as a missing one.
            if (asset is { Bytes.Length: > 0 }) LoadText(asset);
            else Log.Error("Lang Asset is null!");
            onComplete?.Invoke();
        }
        // No loader once the app is quitting: the attempt ends with nothing loaded.
        var res = Res.Instance;
        if (res is null) Loaded(null);
        else res.LoadAsync<TextAsset>(ResourcePath, LoadType.TXT_BYTES, Loaded, Res.GROUP_DATA);
    }

    /// <summary>Inflates and parses a loaded file into <see cref="texts"/>; a file that fails logs one error and leaves nothing loaded.</summary>
    public static bool LoadText(TextAsset asset)
    {
        s_isInited = false;
        if (!TryParse(asset.Bytes, out var table, out var error))
        {
            Log.Error($"{ResourcePath}: {error}");
            return false;
        }
        s_texts = table;
        if (!s_texts.ContainsKey(s_currentLang))
        {
            var contained = FirstContainedKey(s_texts, s_currentLang);
            if (contained is not null) s_currentLang = contained;
        }
        s_isInited = true;
        return true;
    }

    /// <summary>Inflates and parses the bytes of a language file.</summary>
    public static bool TryParse(byte[] bytes, out PList table, out string error)
    {
        table = new PList();
        string text;
        try
        {
            using var buffer = DataZlib.Inflate(bytes);
            var inflated = buffer.GetBuffer().AsSpan(0, (int)buffer.Length);
            // A byte-order mark is no text: XML readers skip it, and so does this one.
            if (inflated.StartsWith(Encoding.UTF8.Preamble)) inflated = inflated[Encoding.UTF8.Preamble.Length..];
            text = Encoding.UTF8.GetString(inflated);
        }
        catch (InvalidDataException e)
        {
            error = e.Message;
            return false;
        }
        // Anything after the closing root tag, such as spare buffer bytes, is dropped.
        var end = text.LastIndexOf("plist>", StringComparison.Ordinal);
        if (end >= 0) text = text[..(end + "plist>".Length)];
        Log.Debug("LoadText:\n" + text);
        if (!table.Load(text, out var reason))
        {
            error = "not an XML property list with a dict (" + reason + ")";
            return false;
        }
        error = "";
        return true;
    }

    public static string getText(string? key) => getText(key, (IEnumerable<KeyValuePair<string, string>>?)null);

    /// <summary>
    /// The text of <paramref name="key"/> in the current language (the key itself when it has
    /// none or nothing is loaded), with every "%name%" replaced from <paramref name="replaces"/> in order.
    /// </summary>
    public static string getText(string? key, IEnumerable<KeyValuePair<string, string>>? replaces)
    {
        if (string.IsNullOrEmpty(key)) return "";
        var table = CurrentTable();
        if (table is null) return key;
        var result = table.TryGetValue(key, out var value) && value is string s ? s : key;
        // Most texts have nothing to replace; walking an empty map through its interface would still make an enumerator.
        if (replaces is null || replaces is ICollection<KeyValuePair<string, string>> { Count: 0 }) return result;
        foreach (var (name, replacement) in replaces)
            result = result.Replace(string.Format("%{0}%", name), replacement, StringComparison.Ordinal);
        return result;
    }

    /// <summary>Pairs of (placeholder name, key): each key's own text replaces its placeholder.</summary>
    public static string getText(string? key, params string[] replaceParams)
    {
        var replaces = new List<KeyValuePair<string, string>>(replaceParams.Length / 2);
        for (var i = 0; i + 1 < replaceParams.Length; i += 2)
            replaces.Add(new(replaceParams[i], getText(replaceParams[i + 1])));
        return getText(key, replaces);
    }

    /// <summary>Every text of the current language whose key contains <paramref name="key"/> (trimmed), in table order.</summary>
    public static List<string> getTexts(string key)
    {
        var result = new List<string>();
        var table = CurrentTable();
        if (table is null) return result;
        var part = key.Trim();
        foreach (var (k, v) in table)
            if (v is string s && k.Contains(part, StringComparison.Ordinal)) result.Add(s);
        return result;
    }

    /// <summary>The language names of the loaded file.</summary>
    public static List<string> getAllKey() => s_texts is null ? new List<string>() : new List<string>(s_texts.Keys);

    public static bool IsLangKey(string key) => getText(key) != key;

    /// <summary>Switches the language, stores the choice under "lang" and tells every localized text.</summary>
    public static void ChangeLanguage(string language)
    {
        s_currentLang = language;
        PrefsManager.SetValue(PrefsKey.KEY_LANG, language);
        Message.Send(MsgType.CHANGE_LANGUAGE);
    }

    /// <summary>Reserved: recording used keys is not done.</summary>
    public static void Record(string key) { }

    /// <summary>Reserved: recording used keys is not done.</summary>
    public static void LoadRecord() { }

    // The current language's table, a table whose name the language contains, or English.
    private static PList? CurrentTable()
    {
        if (s_texts is null || !s_isInited) return null;
        if (!s_texts.TryGetValue(s_currentLang, out var entry))
        {
            var contained = FirstContainedKey(s_texts, s_currentLang);
            if (contained is not null)
            {
                s_currentLang = contained;
                entry = s_texts[contained];
            }
        }
        if (entry is PList table) return table;
        return s_texts.TryGetValue(DefaultLang, out var fallback) ? fallback as PList : null;
    }

    private static string? FirstContainedKey(PList texts, string language)
    {
        foreach (var name in texts.Keys)
            if (name.Length > 0 && language.Contains(name, StringComparison.Ordinal)) return name;
        return null;
    }
}
