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

    /// <summary>
    /// A language file compressed by zlib against a preset dictionary (Python's
    /// <c>zlib.compressobj(zdict=...)</c>); the file does not carry the dictionary.
    /// </summary>
    public static byte[] PresetDictionary => Convert.FromHexString("78BB73480FA6B321A01A21EE0815292E29CACC4BB74BB4D187B2E026A2180C0063B61EB9");

    /// <summary>A zlib stream with its last <paramref name="cut"/> bytes missing.</summary>
    public static byte[] Truncated(byte[] zlib, int cut) => zlib[..^cut];

    public static byte[] Zlib(byte[] data)
    {
        // The runtime's compressor writes no bytes at all when it is given none; a real stream of nothing has a header, an empty final block and the checksum 1.
        if (data.Length == 0) return [0x78, 0x9C, 0x03, 0x00, 0x00, 0x00, 0x00, 0x01];
        using var output = new MemoryStream();
        using (var z = new ZLibStream(output, CompressionLevel.Fastest, leaveOpen: true)) z.Write(data);
        return output.ToArray();
    }
}
