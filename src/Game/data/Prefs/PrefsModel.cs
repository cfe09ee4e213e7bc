namespace Zendu.Data.Prefs;

/// <summary>
/// Every stored value, in five typed tables. A key occurs at most once per table but may occur in
/// several tables. New keys are appended; updates change the item in place.
/// </summary>
public sealed class PrefsModel
{
    public StringItem[] StringData = [];
    public IntItem[] IntData = [];
    public UintItem[] UintData = [];
    public FloatItem[] FloatData = [];
    public BoolItem[] BoolData = [];

    /// <summary>
    /// Stores <paramref name="value"/> in the table its run-time type selects (text, int, uint,
    /// float widened to 64 bits, bool); a value of any other type is ignored.
    /// </summary>
    public void UpdateOrAddData(string key, object? value)
    {
        switch (value)
        {
            case string s:
                if (Find(StringData, key, static i => i.Key) is { } si) si.Value = s;
                else StringData = Append(StringData, new StringItem(key, s));
                break;
            case int n:
                if (Find(IntData, key, static i => i.Key) is { } ii) ii.Value = n;
                else IntData = Append(IntData, new IntItem(key, n));
                break;
            case uint u:
                if (Find(UintData, key, static i => i.Key) is { } ui) ui.Value = u;
                else UintData = Append(UintData, new UintItem(key, u));
                break;
            case float f:
                if (Find(FloatData, key, static i => i.Key) is { } fi) fi.Value = f;
                else FloatData = Append(FloatData, new FloatItem(key, f));
                break;
            case bool b:
                if (Find(BoolData, key, static i => i.Key) is { } bi) bi.Value = b;
                else BoolData = Append(BoolData, new BoolItem(key, b));
                break;
        }
    }

    /// <summary>
    /// The stored value of the table that the default's run-time type selects, or the default
    /// itself when the key is not there (or no default was given). Floats come back as 32-bit.
    /// </summary>
    public object? GetValueFromKey(string key, object? defaultValue) => defaultValue switch
    {
        string => Find(StringData, key, static i => i.Key)?.Value ?? defaultValue,
        int => Find(IntData, key, static i => i.Key) is { } i ? i.Value : defaultValue,
        uint => Find(UintData, key, static i => i.Key) is { } u ? u.Value : defaultValue,
        float => Find(FloatData, key, static i => i.Key) is { } f ? (float)f.Value : defaultValue,
        bool => Find(BoolData, key, static i => i.Key) is { } b ? b.Value : defaultValue,
        _ => defaultValue,
    };

    /// <summary><see cref="GetValueFromKey"/> of an integer default, typed.</summary>
    public int GetIntFromKey(string key, int defaultValue) => Find(IntData, key, static i => i.Key) is { } i ? i.Value : defaultValue;

    public bool HasKey(string key)
        => HasKeyForString(key) || HasKeyForInt(key) || HasKeyForUint(key) || HasKeyForFloat(key) || HasKeyForBool(key);

    public bool HasKeyForString(string key) => Find(StringData, key, static i => i.Key) is not null;
    public bool HasKeyForInt(string key) => Find(IntData, key, static i => i.Key) is not null;
    public bool HasKeyForUint(string key) => Find(UintData, key, static i => i.Key) is not null;
    public bool HasKeyForFloat(string key) => Find(FloatData, key, static i => i.Key) is not null;
    public bool HasKeyForBool(string key) => Find(BoolData, key, static i => i.Key) is not null;

    /// <summary>Removes the key from every table that holds it.</summary>
    public void DeleteKey(string key)
    {
        DeleteString(key);
        DeleteInt(key);
        DeleteUint(key);
        DeleteFloat(key);
        DeleteBool(key);
    }

    public void DeleteString(string key) => StringData = Without(StringData, key, static i => i.Key);
    public void DeleteInt(string key) => IntData = Without(IntData, key, static i => i.Key);
    public void DeleteUint(string key) => UintData = Without(UintData, key, static i => i.Key);
    public void DeleteFloat(string key) => FloatData = Without(FloatData, key, static i => i.Key);
    public void DeleteBool(string key) => BoolData = Without(BoolData, key, static i => i.Key);

    /// <summary>
    /// Makes a model read from a file safe to use: absent tables become empty, absent items and
    /// items without a key are dropped, an absent text becomes "".
    /// </summary>
    internal void Normalize()
    {
        StringData = Clean(StringData, static i => i.Key);
        foreach (var s in StringData) s.Value ??= "";
        IntData = Clean(IntData, static i => i.Key);
        UintData = Clean(UintData, static i => i.Key);
        FloatData = Clean(FloatData, static i => i.Key);
        BoolData = Clean(BoolData, static i => i.Key);
    }

    private static T? Find<T>(T[] items, string key, Func<T, string> keyOf) where T : class
    {
        foreach (var item in items)
            if (string.Equals(keyOf(item), key, StringComparison.Ordinal)) return item;
        return null;
    }

    private static T[] Append<T>(T[] items, T item)
    {
        var grown = new T[items.Length + 1];
        Array.Copy(items, grown, items.Length);
        grown[^1] = item;
        return grown;
    }

    private static T[] Without<T>(T[] items, string key, Func<T, string> keyOf)
    {
        if (!Array.Exists(items, i => string.Equals(keyOf(i), key, StringComparison.Ordinal))) return items;
        return Array.FindAll(items, i => !string.Equals(keyOf(i), key, StringComparison.Ordinal));
    }

    private static T[] Clean<T>(T[]? items, Func<T, string?> keyOf) where T : class
        => items is null ? [] : Array.FindAll(items, i => i is not null && keyOf(i) is not null);
}
