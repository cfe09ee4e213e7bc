using Zendu.UI.Framework;

namespace Zendu.UI.Screens.Dialogs;

/// <summary>Opens the paged item hint: what OK runs after the last page, and what the center button runs.</summary>
public sealed class ItemHintContext(Action? onOk, Action? onCenter) : BaseContext(UIType.ItemHintView)
{
    public Action? onOk = onOk;
    public Action? onCenter = onCenter;

    public static ItemHintContext PushDialog(Action? ok, Action? center)
    {
        var context = new ItemHintContext(ok, center);
        ContextManager.PushContext(context, true);
        return context;
    }

    public static void Pop() => ContextManager.Instance.Pop(UIType.ItemHintView, true);
}
