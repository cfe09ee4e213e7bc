using System.IO.Compression;
using System.Text;

namespace Zendu.Game.Tests.Lang;

/// <summary>Builds language files for tests: tables of (key, raw XML inner text), zlib-compressed.</summary>
public static class LangFile
{
    public static string Xml(params (string Lang, (string Key, string Raw)[] Texts)[] tables)
    {
        var sb = new StringBuilder("<?xml version=\"1.0\" encoding=\"UTF-8\"?>\n<plist version=\"1.0\"><dict>");
        foreach (var (lang, texts) in tables)
        {
            sb.Append("<key>").Append(lang).Append("</key><dict>");
            foreach (var (key, raw) in texts) sb.Append("<key>").Append(key).Append("</key><string>").Append(raw).Append("</string>");
            sb.Append("</dict>");
        }
        return sb.Append("</dict></plist>").ToString();
    }

    public static byte[] Bytes(params (string Lang, (string Key, string Raw)[] Texts)[] tables) => Zlib(Encoding.UTF8.GetBytes(Xml(tables)));

    public static byte[] Zlib(byte[] data)
    {
        using var output = new MemoryStream();
        using (var z = new ZLibStream(output, CompressionLevel.Fastest, leaveOpen: true)) z.Write(data);
        return output.ToArray();
    }
}
