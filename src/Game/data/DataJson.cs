using System.Reflection;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Zendu.Data;

/// <summary>
/// The JSON form of stored records and configuration: public fields included, members in
/// declaration order, compact, non-ASCII text kept as it is. One place, so it can give way to
/// the shared JSON helper.
/// </summary>
public static class DataJson
{
    public static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        // A stored NaN or infinity must not make every later save of the whole file fail.
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { DeclarationOrder } },
    };

    public static string Serialize(object? value)
        => value is null ? "null" : JsonSerializer.Serialize(value, value.GetType(), Options);

    public static T? Deserialize<T>(string json) => JsonSerializer.Deserialize<T>(json, Options);

    // Reflection does not promise declaration order; metadata tokens do, within fields and within properties.
    private static void DeclarationOrder(JsonTypeInfo info)
    {
        if (info.Kind != JsonTypeInfoKind.Object || info.Properties.Count < 2) return;
        var ordered = info.Properties
            .OrderBy(p => p.AttributeProvider is FieldInfo ? 0 : 1)
            .ThenBy(p => (p.AttributeProvider as MemberInfo)?.MetadataToken ?? int.MaxValue)
            .ToList();
        info.Properties.Clear();
        foreach (var p in ordered) info.Properties.Add(p);
    }
}
