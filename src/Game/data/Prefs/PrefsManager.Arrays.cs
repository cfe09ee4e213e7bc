/*
 * Adds array access on top of the store's single text values. Setters join the elements into one
 * string and pass it to SetString; getters split that string and, for numbers and booleans, parse
 * each piece through Convert. Numbers are written and parsed with the invariant culture, because a
 * decimal comma would be taken for a separator.
 */
using System.Globalization;
using Zendu.Engine.Logging;

namespace Zendu.Data.Prefs;

// Arrays are stored as their elements' text joined with "," in the text table.
public sealed partial class PrefsManager
{
    /// <summary>
    /// Text elements are not escaped: ["a,b", "c"] is stored as "a,b,c" and reads back as three
    /// elements.
    /// </summary>
    private const char Separator = ',';

    public void SetStringArray(string key, string[] value) => SetString(key, string.Join(Separator, value));
    public string[] GetStringArray(string key) => Split(key);

    public void SetIntArray(string key, int[] value) => SetString(key, Join(value));
    public int[] GetIntArray(string key) => Convert(key, static s => int.Parse(s, CultureInfo.InvariantCulture));

    public void SetUintArray(string key, uint[] value) => SetString(key, Join(value));
    public uint[] GetUintArray(string key) => Convert(key, static s => uint.Parse(s, CultureInfo.InvariantCulture));

    public void SetFloatArray(string key, float[] value) => SetString(key, Join(value));
    public float[] GetFloatArray(string key) => Convert(key, static s => float.Parse(s, CultureInfo.InvariantCulture));

    /// <summary>Elements stored as "True"/"False".</summary>
    public void SetBoolArray(string key, bool[] value) => SetString(key, Join(value));
    public bool[] GetBoolArray(string key) => Convert(key, static s => bool.Parse(s));

    private static string Join<T>(T[] value) where T : IFormattable
        => string.Join(Separator, value.Select(static v => v.ToString(null, CultureInfo.InvariantCulture)));

    /// <summary>
    /// bool does not implement IFormattable, so it cannot go through the generic Join.
    /// </summary>
    private static string Join(bool[] value) => string.Join(Separator, value);

    private string[] Split(string key)
    {
        var text = GetString(key, String_Empty);
        // Splitting "" would give one empty element, so a missing key or an empty array is
        // answered with an empty array here.
        return text.Length == 0 ? [] : text.Split(Separator);
    }

    // An element that does not convert reads as the type's zero, so one bad entry cannot break a screen.
    private T[] Convert<T>(string key, Func<string, T> parse) where T : struct
    {
        var parts = Split(key);
        var result = new T[parts.Length];
        for (var i = 0; i < parts.Length; i++)
        {
            try
            {
                result[i] = parse(parts[i].Trim());
            }
            catch (Exception e) when (e is FormatException or OverflowException)
            {
                // The slot keeps its zero and later elements keep their index: "4,x,6" read as int
                // gives [4, 0, 6].
                Log.Warning($"{key}: element \"{parts[i]}\" is not a {typeof(T).Name}");
            }
        }
        return result;
    }
}
