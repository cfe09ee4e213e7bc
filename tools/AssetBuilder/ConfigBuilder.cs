using System.Reflection;
using System.Text.Json;
using ProtoBuf;
using Zendu.Core.Extensions;
using Zendu.Data.Tables;

namespace Zendu.Tools.AssetBuilder;

/// <summary>Configuration source (JSON of the constants and rings) → zlib of a protocol-buffers GameConfigAll.</summary>
public static class ConfigBuilder
{
    public static byte[] Build(string sourcePath)
    {
        var text = File.ReadAllText(sourcePath);
        using (var doc = JsonDocument.Parse(text))
        {
            var root = doc.RootElement;
            if (root.TryGetProperty("constants", out var constants)) RequireAll(sourcePath, "constants", constants, typeof(GameConfigConstant));
            if (root.TryGetProperty("rings", out var rings))
            {
                var i = 0;
                foreach (var ring in rings.EnumerateArray()) RequireAll(sourcePath, $"rings[{i++}]", ring, typeof(GameConfigRing));
            }
        }
        // The helper keeps its cache per engine host; the tool runs one for the decoding only.
        GameConfigAll config;
        using (new Zendu.Engine.Frame.HeadlessHost())
            config = JsonHelper.DeserializeObject<GameConfigAll>(text) ?? throw new SourceException($"{sourcePath}: empty");

        using var raw = new MemoryStream();
        Serializer.Serialize(raw, config);
        var bytes = Zlib.Compress(raw.ToArray());
        if (!MervokConfig.TryDecode(bytes, out var back, out var error)) throw new SourceException("the built configuration does not load: " + error);
        if (back!.rings.Count != config.rings.Count || (back.constants is null) != (config.constants is null))
            throw new SourceException("the built configuration reads back differently");
        return bytes;
    }

    // Every field of these records is required on the wire, so the source must give each one, and nothing else.
    private static void RequireAll(string source, string where, JsonElement element, Type record)
    {
        var names = record.GetFields().Where(f => f.GetCustomAttribute<ProtoMemberAttribute>() is not null).Select(f => f.Name).ToHashSet();
        foreach (var name in names)
            if (!element.TryGetProperty(name, out _)) throw new SourceException($"{source}: {where} lacks {name}");
        foreach (var given in element.EnumerateObject())
            if (!names.Contains(given.Name)) throw new SourceException($"{source}: {where} has {given.Name}, which {record.Name} does not know");
    }
}
