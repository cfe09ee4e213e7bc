/*
 * Turns the JSON texts into the compressed language file and returns it only after reading it
 * back. Build collects a list of key and text pairs per language, passing each text through Check,
 * which normalises or rejects it. Write renders the lists as XML, and Verify parses the compressed
 * bytes with LangProxy and compares them with the same lists. A rejected text or a mismatch throws
 * SourceException, so the caller gets no bytes.
 */
using System.Text;
using System.Text.Json;
using System.Xml;
using Zendu.Lang;

namespace Zendu.Tools.AssetBuilder;

/// <summary>
/// Language source (JSON: the language list and, per key, one text per language) → zlib of an XML
/// property list of language → key → text. A line break in a text is written as "&lt;r&gt;".
/// </summary>
public static class LangBuilder
{
    public static byte[] Build(string sourcePath)
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(sourcePath));
        var languages = doc.RootElement.GetProperty("languages").EnumerateArray().Select(e => e.GetString()!).ToList();
        var texts = doc.RootElement.GetProperty("texts");
        // Lists keep the keys in source order, which Write then follows. A language listed twice
        // makes ToDictionary throw.
        var tables = languages.ToDictionary(l => l, _ => new List<(string Key, string Text)>());
        foreach (var entry in texts.EnumerateObject())
        {
            foreach (var lang in languages)
            {
                // A missing, non-string or empty text counts as absent, so every key must have a
                // real text in each listed language.
                if (!entry.Value.TryGetProperty(lang, out var t) || t.ValueKind != JsonValueKind.String || t.GetString()!.Length == 0)
                    throw new SourceException($"{sourcePath}: \"{entry.Name}\" has no {lang} text");
                tables[lang].Add((entry.Name, Check(sourcePath, entry.Name, t.GetString()!)));
            }
            // The loop above only asks for listed languages, so without this reverse check a text
            // under a misspelt language code would be dropped silently.
            foreach (var given in entry.Value.EnumerateObject())
                if (!languages.Contains(given.Name))
                    throw new SourceException($"{sourcePath}: \"{entry.Name}\" has a text for {given.Name}, which is not in the language list");
        }

        var xml = Write(languages, tables);
        var bytes = Zlib.Compress(Encoding.UTF8.GetBytes(xml));
        Verify(bytes, languages, tables);
        return bytes;
    }

    // The loader collapses two spaces into one and reads escape sequences; texts must survive that unchanged.
    private static string Check(string source, string key, string text)
    {
        // The two-character line break goes first; otherwise a carriage return would stay in front
        // of the marker.
        text = text.Replace("\r\n", "\n").Replace("\n", "<r>");
        if (text.Contains("  ")) throw new SourceException($"{source}: \"{key}\" has two spaces in a row, which the game shows as one");
        foreach (var seq in new[] { "&#39;", "&amp;", "&quot;", "&apos;", "&lt;", "&gt;" })
            if (text.Contains(seq)) throw new SourceException($"{source}: \"{key}\" contains \"{seq}\", which the game would turn into a character");
        return text;
    }

    private static string Write(List<string> languages, Dictionary<string, List<(string Key, string Text)>> tables)
    {
        var sb = new StringBuilder();
        var settings = new XmlWriterSettings { Indent = true, IndentChars = "\t", Encoding = new UTF8Encoding(false), NewLineChars = "\n" };
        // The writer buffers its output, so it must be disposed before sb is read below.
        using (var w = XmlWriter.Create(new StringWriter(sb), settings))
        {
            w.WriteStartDocument();
            w.WriteStartElement("plist");
            w.WriteAttributeString("version", "1.0");
            w.WriteStartElement("dict");
            foreach (var lang in languages)
            {
                // A property list pairs a key with its value only by position, so the value
                // element must directly follow its key, here and in the inner loop.
                w.WriteElementString("key", lang);
                w.WriteStartElement("dict");
                foreach (var (key, text) in tables[lang])
                {
                    w.WriteElementString("key", key);
                    w.WriteElementString("string", text);
                }
                w.WriteEndElement();
            }
            w.WriteEndElement();
            w.WriteEndElement();
        }
        // The writer declares UTF-16 when it writes into a string; the bytes are UTF-8.
        return sb.ToString().Replace("encoding=\"utf-16\"", "encoding=\"UTF-8\"") + "\n";
    }

    private static void Verify(byte[] bytes, List<string> languages, Dictionary<string, List<(string Key, string Text)>> tables)
    {
        if (!LangProxy.TryParse(bytes, out var loaded, out var error)) throw new SourceException("the built language file does not load: " + error);
        foreach (var lang in languages)
        {
            if (loaded[lang] is not PList table) throw new SourceException($"the built language file lacks the {lang} table");
            foreach (var (key, text) in tables[lang])
            {
                // The tables hold the line-break marker, while the loader is expected to give back
                // a real line break, so the marker is undone before comparing.
                var expected = text.Replace("<r>", "\n");
                if (!table.TryGetValue(key, out var got) || (string)got != expected)
                    throw new SourceException($"the built language file reads \"{key}\" ({lang}) differently");
            }
        }
    }
}
