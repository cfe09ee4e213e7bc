using System.Globalization;
using System.Xml;

namespace Zendu.Lang;

/// <summary>
/// Loads an XML document and keeps its root. A document type declaration is accepted but never
/// processed, and nothing external is ever fetched or resolved.
/// </summary>
public sealed class XmlParser
{
    private static readonly XmlReaderSettings s_settings = new()
    {
        DtdProcessing = DtdProcessing.Ignore,
        XmlResolver = null,
        IgnoreComments = true,
        IgnoreProcessingInstructions = true,
    };

#pragma warning disable IDE1006
    /// <summary>The root element of the last parsed document.</summary>
    public XmlElement? root { get; private set; }
#pragma warning restore IDE1006

    /// <summary>Why the last <see cref="Parse"/> failed (the reader's message, with line and position); null after a success.</summary>
    public string? Error { get; private set; }

    /// <summary>Loads <paramref name="text"/>; false (and no root) when it is not well-formed XML.</summary>
    public bool Parse(string text)
    {
        root = null;
        Error = null;
        var doc = new XmlDocument { XmlResolver = null };
        try
        {
            using var reader = XmlReader.Create(new StringReader(text), s_settings);
            doc.Load(reader);
        }
        catch (XmlException e)
        {
            Error = e.Message;
            return false;
        }
        root = doc.DocumentElement;
        if (root is null) Error = "no root element";
        return root is not null;
    }

    /// <summary>Child elements of <paramref name="node"/>, all of them or those named <paramref name="name"/>.</summary>
    public static List<XmlElement> GetChildren(XmlNode node, string? name = null)
    {
        var result = new List<XmlElement>();
        foreach (XmlNode child in node.ChildNodes)
            if (child is XmlElement e && (name is null || e.Name == name)) result.Add(e);
        return result;
    }

    public static string GetText(XmlNode node) => node.InnerText;

    public static bool HasAttribute(XmlNode node, string name) => node is XmlElement e && e.HasAttribute(name);

    public static string GetStringValue(XmlNode node, string name, string defaultValue = "")
        => node is XmlElement e && e.HasAttribute(name) ? e.GetAttribute(name) : defaultValue;

    public static int GetIntValue(XmlNode node, string name, int defaultValue = 0)
        => int.TryParse(GetStringValue(node, name), NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) ? v : defaultValue;

    public static short GetShortValue(XmlNode node, string name, short defaultValue = 0)
        => short.TryParse(GetStringValue(node, name), NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) ? v : defaultValue;

    public static byte GetByteValue(XmlNode node, string name, byte defaultValue = 0)
        => byte.TryParse(GetStringValue(node, name), NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) ? v : defaultValue;

    public static float GetFloatValue(XmlNode node, string name, float defaultValue = 0f)
        => float.TryParse(GetStringValue(node, name), NumberStyles.Float, CultureInfo.InvariantCulture, out var v) ? v : defaultValue;

    public static double GetDoubleValue(XmlNode node, string name, double defaultValue = 0d)
        => double.TryParse(GetStringValue(node, name), NumberStyles.Float, CultureInfo.InvariantCulture, out var v) ? v : defaultValue;

    public static bool GetBooleanValue(XmlNode node, string name, bool defaultValue = false)
        => bool.TryParse(GetStringValue(node, name), out var v) ? v : defaultValue;
}
