using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using Zendu.Data.Tables;
using Zendu.Engine.Assets;
using Zendu.Lang;

namespace Zendu.Desktop.Commands;

/// <summary>
/// Loads the shipped "Data/GameConfig" and "Data/Lang" from a resource store with the game's own
/// decoders and sums them up as one JSON line: for the config whether the constants are there
/// and every ring, for the language file every table with its key count; a file that fails
/// carries "ok":false and what failed. An empty file fails as the game treats it: as no file.
/// </summary>
public static class AssetCheck
{
    private static readonly JsonWriterOptions s_options = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    /// <summary>The summary line, and whether both files loaded.</summary>
    public static (string Json, bool Ok) Run(AssetStore assets)
    {
        using var buffer = new MemoryStream();
        bool configOk, langOk;
        using (var w = new Utf8JsonWriter(buffer, s_options))
        {
            w.WriteStartObject();
            w.WriteStartObject("gameConfig");
            configOk = WriteConfig(w, Find(assets, MervokConfig.ResourcePath));
            w.WriteEndObject();
            w.WriteStartObject("lang");
            langOk = WriteLang(w, Find(assets, LangProxy.ResourcePath));
            w.WriteEndObject();
            w.WriteEndObject();
        }
        return (Encoding.UTF8.GetString(buffer.ToArray()), configOk && langOk);
    }

    private static TextAsset? Find(AssetStore assets, string path) => assets.Find(path, typeof(TextAsset)) as TextAsset;

    private static string Missing(TextAsset? asset) => asset switch
    {
        null => "not found",
        { Bytes.Length: 0 } => "not found (the file is empty)",
        _ => "",
    };

    private static bool WriteConfig(Utf8JsonWriter w, TextAsset? asset)
    {
        w.WriteString("file", MervokConfig.ResourcePath);
        GameConfigAll? config = null;
        var error = Missing(asset);
        var ok = error.Length == 0 && MervokConfig.TryDecode(asset!.Bytes, out config, out error);
        w.WriteBoolean("ok", ok);
        if (!ok)
        {
            w.WriteString("error", error);
            return false;
        }
        w.WriteBoolean("constants", config!.constants is not null);
        w.WriteStartArray("rings");
        foreach (var ring in config.rings)
        {
            w.WriteStartObject();
            w.WriteNumber("uId", ring.uId);
            w.WriteString("fileName", ring.fileName);
            w.WriteString("effectColor", ring.effectColor);
            w.WriteEndObject();
        }
        w.WriteEndArray();
        return true;
    }

    private static bool WriteLang(Utf8JsonWriter w, TextAsset? asset)
    {
        w.WriteString("file", LangProxy.ResourcePath);
        PList? table = null;
        var error = Missing(asset);
        var ok = error.Length == 0 && LangProxy.TryParse(asset!.Bytes, out table, out error);
        if (ok && !table!.ContainsKey(LangProxy.DefaultLang))
        {
            // Without the fallback table a device language the file lacks finds no text at all.
            ok = false;
            error = "no " + LangProxy.DefaultLang + " table";
        }
        w.WriteBoolean("ok", ok);
        if (!ok)
        {
            w.WriteString("error", error);
            return false;
        }
        w.WriteStartObject("languages");
        foreach (var (name, value) in table!)
            w.WriteNumber(name, value is PList keys ? keys.Count : 0);
        w.WriteEndObject();
        return true;
    }
}
