using Zendu.Engine.Frame;

namespace Zendu.Core.Messaging;

/// <summary>
/// The global publish/subscribe channel, keyed by enumeration values. Delivery is synchronous in
/// the poster's call, main thread only, and unguarded: a throwing listener ends the delivery and
/// the exception reaches the poster.
/// </summary>
public static class Message
{
    // Each key's listener list is an immutable multicast delegate: adding or removing builds a new
    // one, so a delivery always runs the list as it was when Send read it.
    // One table per host: a new host starts a new run of the app with no listeners left from another.
    private static readonly HostLocal<Dictionary<MessageKey, Action<object?>>> s_lists = new(static () => new());

    private static Dictionary<MessageKey, Action<object?>> _list => s_lists.Value;

    // Boxes never change, so one per value serves every host.
    private static readonly object[] s_subTypes = Enum.GetValues<MsgSubType>().Select(static v => (object)v).ToArray();

    private static object Boxed(MsgSubType value)
    {
        var i = (int)value;
        return (uint)i < (uint)s_subTypes.Length && (MsgSubType)s_subTypes[i] == value ? s_subTypes[i] : value;
    }

    /// <summary>Appends <paramref name="listener"/> to the key's list; the same listener twice runs twice.</summary>
    public static void AddListener<T>(T key, Action<object?> listener) where T : struct, Enum
    {
        ArgumentNullException.ThrowIfNull(listener);
        var k = MessageKey.Of(key);
        _list[k] = _list.TryGetValue(k, out var list) ? list + listener : listener;
    }

    /// <summary>Takes out the last registration equal to <paramref name="listener"/> (same receiver and method).</summary>
    public static void RemoveListener<T>(T key, Action<object?> listener) where T : struct, Enum
    {
        var k = MessageKey.Of(key);
        if (!_list.TryGetValue(k, out var list)) return;
        var rest = list - listener;
        if (rest is null) _list.Remove(k);
        else _list[k] = rest;
    }

    /// <summary>Calls every listener of the key, first added first; nothing happens for a key without listeners.</summary>
    public static void Send<T>(T key, object? payload = null) where T : struct, Enum
    {
        if (_list.TryGetValue(MessageKey.Of(key), out var list)) list(payload);
    }

    /// <summary>As <see cref="Send{T}(T, object?)"/> with a <see cref="MsgSubType"/> payload, handed on boxed once per value instead of once per send.</summary>
    public static void Send<T>(T key, MsgSubType payload) where T : struct, Enum => Send(key, Boxed(payload));

    /// <summary>Whether the key has at least one listener.</summary>
    public static bool HasListener<T>(T key) where T : struct, Enum => _list.ContainsKey(MessageKey.Of(key));
}
