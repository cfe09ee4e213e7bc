namespace Zendu.Data.Prefs;

// Typed access: every setter ends in SaveSaveFile(false), so it writes the file only with automatic saving on.
public sealed partial class PrefsManager
{
    public void SetString(string key, string value) => AddDataToSaveFile(key, value);
    public string GetString(string key, string defaultValue = String_Empty) => (string)GetDataFromSaveFile(key, defaultValue)!;

    public void SetInt(string key, int value) => AddDataToSaveFile(key, value);
    /// <summary>As <see cref="GetDataFromSaveFile"/> with an integer default, without boxing it (sounds read the effects switch on every play).</summary>
    public int GetInt(string key, int defaultValue = 0) => GetSaveFile().GetIntFromKey(key, defaultValue);

    public void SetUint(string key, uint value) => AddDataToSaveFile(key, value);
    public uint GetUint(string key, uint defaultValue = 0) => (uint)GetDataFromSaveFile(key, defaultValue)!;

    /// <summary>Stored widened to 64 bits; read back narrowed to 32.</summary>
    public void SetFloat(string key, float value) => AddDataToSaveFile(key, value);
    public float GetFloat(string key, float defaultValue = 0f) => (float)GetDataFromSaveFile(key, defaultValue)!;

    public void SetBool(string key, bool value) => AddDataToSaveFile(key, value);
    public bool GetBool(string key, bool defaultValue = false) => (bool)GetDataFromSaveFile(key, defaultValue)!;

    public bool HasKey(string key) => GetSaveFile().HasKey(key);
    public bool HasKeyForString(string key) => GetSaveFile().HasKeyForString(key);
    public bool HasKeyForInt(string key) => GetSaveFile().HasKeyForInt(key);
    public bool HasKeyForUint(string key) => GetSaveFile().HasKeyForUint(key);
    public bool HasKeyForFloat(string key) => GetSaveFile().HasKeyForFloat(key);
    public bool HasKeyForBool(string key) => GetSaveFile().HasKeyForBool(key);

    public void DeleteKey(string key) => Delete(static (m, k) => m.DeleteKey(k), key);
    public void DeleteString(string key) => Delete(static (m, k) => m.DeleteString(k), key);
    public void DeleteInt(string key) => Delete(static (m, k) => m.DeleteInt(k), key);
    public void DeleteUint(string key) => Delete(static (m, k) => m.DeleteUint(k), key);
    public void DeleteFloat(string key) => Delete(static (m, k) => m.DeleteFloat(k), key);
    public void DeleteBool(string key) => Delete(static (m, k) => m.DeleteBool(k), key);

    /// <summary>The common path of every setter: the value's run-time type picks the table.</summary>
    public void AddDataToSaveFile(string key, object value)
    {
        GetSaveFile().UpdateOrAddData(key, value);
        SaveSaveFile(false);
    }

    /// <summary>The common path of every getter: the default's run-time type picks the table.</summary>
    public object? GetDataFromSaveFile(string key, object? defaultValue) => GetSaveFile().GetValueFromKey(key, defaultValue);

    private void Delete(Action<PrefsModel, string> delete, string key)
    {
        delete(GetSaveFile(), key);
        SaveSaveFile(false);
    }
}
