using Zendu.Engine.Frame;
using Zendu.Lang;

namespace Zendu.UI.Framework;

/// <summary>Opens a short-lived tip: the localized text of a key and how many seconds it shows.</summary>
public class TipContext : BaseContext
{
    private static readonly HostLocal<int> s_sequeId = new();

    public TipContext(string content, float duration, UIType uiType) : base(uiType)
    {
        id = s_sequeId.Value++;
        // A key without a text shows the key itself.
        this.content = LangProxy.getText(content);
        this.duration = duration;
    }

    /// <summary>Rises by one per tip made in this host, from 0.</summary>
    public readonly int id;

    public string content;

    /// <summary>Seconds.</summary>
    public float duration;

    /// <summary>The same seconds, under the name the tip's callers know.</summary>
    public float duraction { get => duration; set => duration = value; }

    /// <summary>Runs once the tip has gone.</summary>
    public Action? completed;
}
