namespace Zendu.Core.Extensions;

/// <summary>Look-ups that answer a default instead of throwing.</summary>
public static class DictionaryExtension
{
    /// <summary>The value for <paramref name="key"/>, or the type's empty value when the dictionary is missing or lacks the key.</summary>
    public static TValue? TryGet<TKey, TValue>(this IDictionary<TKey, TValue>? dictionary, TKey key)
        => dictionary.TryGet(key, default!);

    public static TValue TryGet<TKey, TValue>(this IDictionary<TKey, TValue>? dictionary, TKey key, TValue defaultValue)
    {
        if (dictionary is null || dictionary.Count == 0 || key is null) return defaultValue;
        return dictionary.TryGetValue(key, out var value) ? value : defaultValue;
    }

    /// <summary>The value for <paramref name="key"/>; a new one is made and stored when it is absent.</summary>
    public static TValue TryGetInstance<TKey, TValue>(this IDictionary<TKey, TValue> dictionary, TKey key) where TValue : new()
    {
        if (dictionary.TryGetValue(key, out var value)) return value;
        value = new TValue();
        dictionary.Add(key, value);
        return value;
    }

    // "Add only when absent" is the framework's own TryAdd (on Dictionary and, as an extension, on
    // IDictionary); a second one here would make calls ambiguous.

    /// <summary>Sets <paramref name="key"/> to <paramref name="value"/>, replacing any existing value.</summary>
    public static IDictionary<TKey, TValue> AddOrReplace<TKey, TValue>(this IDictionary<TKey, TValue> dictionary, TKey key, TValue value)
    {
        dictionary[key] = value;
        return dictionary;
    }
}
