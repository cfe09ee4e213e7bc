using Zendu.Core.Messaging;
using Zendu.Engine.Core;
using Zendu.Engine.UI.Canvases;
using Zendu.Engine.UI.Controls;
using Zendu.Engine.UI.Graphics;
using Zendu.Engine.UI.Layout;
using Zendu.Engine.UI.Texts;

namespace Zendu.Lang;

/// <summary>
/// Binds the text element on the same object to a language key: shows the key's text when
/// created, with "%name%" placeholders filled from <see cref="replaces"/>, and again whenever the
/// language changes.
/// </summary>
public sealed class LocalizedText : Behaviour
{
    [SerializeField] private string _textID = "";
    private Text? _label;
    private Action<object?>? _onChange;

    /// <summary>Placeholder name → replacement text. Each copy of a template gets its own map.</summary>
    [NonSerialized] public OrderedDictionary<string, string> replaces = new(StringComparer.Ordinal);

    /// <summary>The key; setting an empty one keeps the current key and text.</summary>
    public string TextID
    {
        get => _textID;
        set
        {
            if (string.IsNullOrEmpty(value)) return;
            _textID = value;
            SetupTextID(value);
        }
    }

    /// <summary>The text element, found on first use.</summary>
    public Text? Label => _label ??= GetComponent<Text>();

    public void SetupTextID(string textID)
    {
        var label = Label;
        if (label is not null) label.Value = LangProxy.getText(textID, replaces);
    }

    public void Refresh() => SetupTextID(_textID);

    public void OnChangeLanguage(object? payload) => SetupTextID(_textID);

    protected override void Awake()
    {
        if (!string.IsNullOrEmpty(_textID)) SetupTextID(_textID);
        _onChange = OnChangeLanguage;
        Message.AddListener(MsgType.CHANGE_LANGUAGE, _onChange);
    }

    protected override void OnDestroy()
    {
        if (_onChange is not null) Message.RemoveListener(MsgType.CHANGE_LANGUAGE, _onChange);
        _onChange = null;
    }
}
