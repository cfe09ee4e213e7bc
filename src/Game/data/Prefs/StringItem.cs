namespace Zendu.Data.Prefs;

/// <summary>A text stored under a key.</summary>
public sealed class StringItem
{
    public string Key = "";
    public string Value = "";

    public StringItem() { }

    public StringItem(string key, string value)
    {
        Key = key;
        Value = value;
    }
}
