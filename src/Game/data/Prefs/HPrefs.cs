using System.Globalization;
using Zendu.Engine.Logging;

namespace Zendu.Data.Prefs;

/// <summary>Generic access to the engine's own stored preferences (not the game's store).</summary>
public static class HPrefs
{
    private static IEnginePrefs P => DataPlatform.EnginePrefs;

    public static bool HasKey(string key) => P.HasKey(key);

    /// <summary>int, float and text go to their own kinds, bool as 1/0, anything else as JSON text.</summary>
    public static void SetValue<T>(string key, T value)
    {
        switch (value)
        {
            case int i: P.SetInt(key, i); break;
            case float f: P.SetFloat(key, f); break;
            case string s: P.SetString(key, s); break;
            case bool b: P.SetInt(key, b ? 1 : 0); break;
            default: P.SetString(key, DataJson.Serialize(value)); break;
        }
    }

    /// <summary>The value stored by <see cref="SetValue{T}"/>, or <paramref name="defaultValue"/> when the key is missing or unreadable.</summary>
    public static T? GetValue<T>(string key, T? defaultValue = default)
    {
        if (!P.HasKey(key)) return defaultValue;
        var t = typeof(T);
        if (t == typeof(int)) return (T)(object)P.GetInt(key);
        if (t == typeof(float)) return (T)(object)P.GetFloat(key);
        if (t == typeof(string)) return (T)(object)P.GetString(key);
        if (t == typeof(bool)) return (T)(object)(P.GetInt(key) > 0);
        try
        {
            return DataJson.Deserialize<T>(P.GetString(key));
        }
        catch (Exception e) when (e is System.Text.Json.JsonException or NotSupportedException)
        {
            Log.Error(string.Format(CultureInfo.InvariantCulture, "HPrefs.GetValue<{0}> {1}: {2}", t.Name, key, e.Message));
            return defaultValue;
        }
    }
}
