using System.Reflection;
using System.Text.Json.Serialization.Metadata;

namespace Zendu.Core.Extensions;

/// <summary>
/// Puts JSON members in declaration order, base types first. Fields and auto-properties keep the
/// order they were written in (an auto-property is placed by its backing field); other properties
/// follow the fields of their type, in their own declaration order.
/// </summary>
internal static class JsonOrder
{
    private const int TypeSpan = 1 << 16;

    public static void Apply(JsonTypeInfo info)
    {
        if (info.Kind != JsonTypeInfoKind.Object) return;
        foreach (var property in info.Properties)
            if (property.AttributeProvider is MemberInfo member) property.Order = Rank(member);
    }

    private static int Rank(MemberInfo member)
    {
        var declaring = member.DeclaringType!;
        var depth = 0;
        for (var t = declaring.BaseType; t is not null; t = t.BaseType) depth++;
        var fields = declaring.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly);
        Array.Sort(fields, static (a, b) => a.MetadataToken.CompareTo(b.MetadataToken));
        var slot = member switch
        {
            FieldInfo f => Array.IndexOf(fields, f),
            PropertyInfo p => BackingFieldSlot(fields, p) ?? fields.Length + PropertySlot(declaring, p),
            _ => fields.Length,
        };
        return depth * TypeSpan + slot;
    }

    private static int? BackingFieldSlot(FieldInfo[] fields, PropertyInfo p)
    {
        var name = $"<{p.Name}>k__BackingField";
        for (var i = 0; i < fields.Length; i++)
            if (fields[i].Name == name) return i;
        return null;
    }

    private static int PropertySlot(Type declaring, PropertyInfo p)
    {
        var properties = declaring.GetProperties(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly);
        var before = 0;
        foreach (var other in properties)
            if (other.MetadataToken < p.MetadataToken) before++;
        return before;
    }
}
