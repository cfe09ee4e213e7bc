namespace Zendu.Data.Prefs;

/// <summary>A boolean stored under a key.</summary>
public sealed class BoolItem
{
    public string Key = "";
    public bool Value;

    public BoolItem() { }

    public BoolItem(string key, bool value)
    {
        Key = key;
        Value = value;
    }
}
