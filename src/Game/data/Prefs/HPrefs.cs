using System.Globalization;
using Zendu.Core.Extensions;
using Zendu.Engine.Logging;
using Zendu.Engine.Storage;

namespace Zendu.Data.Prefs;

/// <summary>Generic access to the engine's own stored preferences (not the game's store).</summary>
public static class HPrefs
{
    public static bool HasKey(string key) => PlayerPrefs.HasKey(key);

    /// <summary>int, float and text go to their own kinds, bool as 1/0, anything else as JSON text.</summary>
    public static void SetValue<T>(string key, T value)
    {
        switch (value)
        {
            case int i: PlayerPrefs.SetInt(key, i); break;
            case float f: PlayerPrefs.SetFloat(key, f); break;
            case string s: PlayerPrefs.SetString(key, s); break;
            case bool b: PlayerPrefs.SetInt(key, b ? 1 : 0); break;
            default: PlayerPrefs.SetString(key, JsonHelper.SerializeObject(value)); break;
        }
    }

    /// <summary>The value stored by <see cref="SetValue{T}"/>, or <paramref name="defaultValue"/> when the key is missing or unreadable.</summary>
    public static T? GetValue<T>(string key, T? defaultValue = default)
    {
        if (!PlayerPrefs.HasKey(key)) return defaultValue;
        var t = typeof(T);
        if (t == typeof(int)) return (T)(object)PlayerPrefs.GetInt(key);
        if (t == typeof(float)) return (T)(object)PlayerPrefs.GetFloat(key);
        if (t == typeof(string)) return (T)(object)PlayerPrefs.GetString(key);
        if (t == typeof(bool)) return (T)(object)(PlayerPrefs.GetInt(key) > 0);
        try
        {
            return JsonHelper.DeserializeObject<T>(PlayerPrefs.GetString(key));
        }
        catch (Exception e) when (e is System.Text.Json.JsonException or NotSupportedException)
        {
            Log.Error(string.Format(CultureInfo.InvariantCulture, "HPrefs.GetValue<{0}> {1}: {2}", t.Name, key, e.Message));
            return defaultValue;
        }
    }
}
