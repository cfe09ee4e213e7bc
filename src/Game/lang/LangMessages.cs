using Zendu.Engine.Frame;

namespace Zendu.Lang;

/// <summary>
/// The language-changed notification (the message bus's CHANGE_LANGUAGE, no payload), kept in one
/// place so it can be routed through the bus without touching its users.
/// </summary>
public static class LangMessages
{
    private static Action<object?>? s_listeners;

    static LangMessages() => StaticState.Register(static () => s_listeners = null);

    public static void AddListener(Action<object?> listener) => s_listeners += listener;

    public static void RemoveListener(Action<object?> listener) => s_listeners -= listener;

    /// <summary>Tells every listener, first added first; a listener added or removed meanwhile takes effect next time.</summary>
    public static void PostLanguageChanged() => s_listeners?.Invoke(null);
}
