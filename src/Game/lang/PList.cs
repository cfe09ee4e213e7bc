using System.Xml;

namespace Zendu.Lang;

/// <summary>
/// An XML property list read into a dictionary that keeps its file order: a nested
/// <see cref="PList"/> for "dict", a list for "array", and the unescaped inner text for every
/// other value element (so "true"/"false" give "").
/// </summary>
public sealed class PList : OrderedDictionary<string, object>
{
    public PList() : base(StringComparer.Ordinal) { }

    public PList(string text) : this() => Load(text);

    /// <summary>Clears the list and fills it from the first "dict" element of <paramref name="text"/>; false when there is none or the text is not XML.</summary>
    public bool Load(string text) => Load(text, out _);

    /// <summary>As <see cref="Load(string)"/>, with the reason when it fails (the XML parser's own, with its line and position).</summary>
    public bool Load(string text, out string reason)
    {
        Clear();
        var parser = new XmlParser();
        if (!parser.Parse(text))
        {
            reason = parser.Error ?? "not XML";
            return false;
        }
        if (parser.root!.GetElementsByTagName("dict")[0] is not XmlElement dict)
        {
            reason = "no dict element";
            return false;
        }
        Parse(this, dict);
        reason = "";
        return true;
    }

    /// <summary>Fills <paramref name="dict"/> from the element pairs (key, value) of <paramref name="node"/>.</summary>
    public static void Parse(PList dict, XmlNode node)
    {
        XmlElement? key = null;
        foreach (XmlNode child in node.ChildNodes)
        {
            if (child is not XmlElement element) continue;
            if (key is null)
            {
                key = element;
                continue;
            }
            dict[key.InnerText] = ParseValue(element);
            key = null;
        }
    }

    public static object ParseValue(XmlElement value) => value.Name switch
    {
        "dict" => ParseDict(value),
        "array" => ParseArray(value),
        _ => praseXMLValue(value.InnerText),
    };

    public static List<object> ParseArray(XmlElement array)
    {
        var list = new List<object>();
        foreach (XmlNode child in array.ChildNodes)
            if (child is XmlElement e) list.Add(ParseValue(e));
        return list;
    }

#pragma warning disable IDE1006
    /// <summary>Undoes the text escapes of the language file, in their fixed order.</summary>
    public static string praseXMLValue(string text) => text
        .Replace("&#39;", "'")
        .Replace("&amp;", "&")
        .Replace("&quot;", "\"")
        .Replace("&apos;", "'")
        .Replace("&lt;", "<")
        .Replace("&gt;", ">")
        .Replace("<R>", "<r>")
        .Replace("<r>", "\n")
        .Replace("  ", " ");
#pragma warning restore IDE1006

    private static PList ParseDict(XmlElement element)
    {
        var nested = new PList();
        Parse(nested, element);
        return nested;
    }
}
