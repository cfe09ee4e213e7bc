namespace Zendu.Data.Prefs;

/// <summary>A 32-bit unsigned integer stored under a key.</summary>
public sealed class UintItem
{
    public string Key = "";
    public uint Value;

    public UintItem() { }

    public UintItem(string key, uint value)
    {
        Key = key;
        Value = value;
    }
}
