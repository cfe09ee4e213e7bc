using System.Globalization;
using Zendu.Engine.Core;
using Zendu.Engine.UI.Texts;
using Zendu.UI.Widgets.Pointer;

namespace Zendu.Content.Scenes;

/// <summary>Shows the page the development scene's page view is on.</summary>
internal sealed class DevPageBoard : Behaviour
{
    public PageView? pageView;
    public Text? pageTxt;

    protected override void Start()
    {
        if (pageView is null) return;
        pageView.OnPageChanged = Show;
        Show(pageView.currentPageIndex);
    }

    private void Show(int index)
    {
        if (pageTxt is null || pageView is null) return;
        pageTxt.Value = string.Create(CultureInfo.InvariantCulture, $"Page {index + 1} of {pageView.PageCount}");
    }

    // Changes come only from the pointer.
    protected override void ReportActivity(Engine.Frame.FrameActivity activity) { }
}
