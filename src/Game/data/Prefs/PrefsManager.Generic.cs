using Zendu.Core.Extensions;
using Zendu.Engine.Logging;

namespace Zendu.Data.Prefs;

// The generic layer: any value type mapped onto the typed tables; other records as JSON text.
public sealed partial class PrefsManager
{
    /// <summary>
    /// Text → text table; float → float table; int → int table; long → float table; bool → int
    /// table as 1/0; anything else → its JSON text in the text table. Failures are logged, not thrown.
    /// </summary>
    public static void SetValue<T>(string key, T value)
    {
        try
        {
            switch (value)
            {
                case string s: inst.SetString(key, s); break;
                case float f: inst.SetFloat(key, f); break;
                case int i: inst.SetInt(key, i); break;
                case long l: inst.SetFloat(key, l); break;
                case bool b: inst.SetInt(key, b ? 1 : 0); break;
                default: inst.SetString(key, JsonHelper.SerializeObject(value)); break;
            }
        }
        catch (Exception e)
        {
            Log.Error(string.Format("SetValue<T:{0}> type{1}  error :{2}", typeof(T).Name, value?.GetType(), e));
        }
    }

    /// <summary>
    /// The value read the way <see cref="SetValue{T}"/> stores a <typeparamref name="T"/>; the empty
    /// value on failure, after a record text that does not parse is kept aside with the store.
    /// </summary>
    public static T? GetValue<T>(string key)
    {
        var record = "";
        try
        {
            var t = typeof(T);
            if (t == typeof(string)) return (T)(object)inst.GetString(key, String_Empty);
            if (t == typeof(float)) return (T)(object)inst.GetFloat(key, 0f);
            if (t == typeof(int)) return (T)(object)inst.GetInt(key, 0);
            if (t == typeof(bool)) return (T)(object)(inst.GetInt(key, 0) > 0);
            if (t == typeof(long)) return (T)(object)(long)inst.GetFloat(key, 0f);
            record = inst.GetString(key, String_Empty);
            return record.Length == 0 ? default : JsonHelper.DeserializeObject<T>(record);
        }
        catch (Exception e)
        {
            // The caller goes on with an empty value and its next save replaces the record: keep it first.
            var kept = record.Length > 0 ? inst.KeepUnreadableRecord(key) : "";
            Log.Error(string.Format("GetValue<T:{0}>  error :{1}", typeof(T).Name, e.Message) + $" (key \"{key}\"{kept})");
            return default;
        }
    }

    /// <summary><paramref name="defaultValue"/> when the key is in none of the tables, else <see cref="GetValue{T}(string)"/>.</summary>
    public static T? GetValue<T>(string key, T? defaultValue)
        => inst.HasKey(key) ? GetValue<T>(key) : defaultValue;
}
