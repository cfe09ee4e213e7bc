namespace Zendu.UI.Framework;

/// <summary>The launch record of one view: which descriptor it opens and, in subclasses, what the view needs.</summary>
public class BaseContext
{
    public BaseContext(UIType viewType)
    {
        ArgumentNullException.ThrowIfNull(viewType);
        ViewType = viewType;
    }

    public UIType ViewType { get; }

    public override string ToString() => $"{GetType().Name} ({ViewType.Name})";
}
