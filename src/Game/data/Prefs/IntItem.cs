namespace Zendu.Data.Prefs;

/// <summary>A 32-bit signed integer stored under a key.</summary>
public sealed class IntItem
{
    public string Key = "";
    public int Value;

    public IntItem() { }

    public IntItem(string key, int value)
    {
        Key = key;
        Value = value;
    }
}
