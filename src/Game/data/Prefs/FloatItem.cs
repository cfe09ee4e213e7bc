namespace Zendu.Data.Prefs;

/// <summary>A 64-bit floating-point number stored under a key.</summary>
public sealed class FloatItem
{
    public string Key = "";
    public double Value;

    public FloatItem() { }

    public FloatItem(string key, double value)
    {
        Key = key;
        Value = value;
    }
}
