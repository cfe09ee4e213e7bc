namespace Zendu.UI.Framework;

/// <summary>Opens a short-lived tip: the text and how many seconds it shows.</summary>
public class TipContext : BaseContext
{
    public TipContext(string content, float duration, UIType uiType) : base(uiType)
    {
        this.content = content;
        this.duration = duration;
    }

    public string content;

    /// <summary>Seconds.</summary>
    public float duration;
}
