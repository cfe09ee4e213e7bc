using Zendu.Engine.Core;
using Zendu.Engine.UI.Controls;
using Zendu.Game.Session;
using Zendu.UI.Framework;

namespace Zendu.UI.Screens.Guide;

/// <summary>
/// The illustrated pages a new player sees before the first game, with next, previous, skip and
/// start buttons. Skip and start both leave for a run at once.
/// </summary>
public sealed class LaunchGuideView : BaseView
{
    public const string StartSource = "Launch";

    public Button? startBtn;
    public Button? passBtn;
    public Button? nextBtn;
    public Button? left;
    public Button? right;
    public List<GameObject> pages = new();

    public int curPage;

    private bool _leaving;
    private Action? _startGame;

    public override void OnInit()
    {
        base.OnInit();
        nextBtn?.OnClick.AddListener(OnNextClick);
        passBtn?.OnClick.AddListener(StartGame);
        startBtn?.OnClick.AddListener(StartGame);
        left?.OnClick.AddListener(OnLeftClick);
        right?.OnClick.AddListener(OnNextClick);
    }

    public override void OnEnter(BaseContext context)
    {
        SetActive(true);
        base.OnEnter(context);
        _leaving = false;
        curPage = 0;
        RefreshPage();
        ScreensLaunch.ScheduleAutoStart(this, _startGame ??= StartGame);
    }

    public override void OnExit(BaseContext context)
    {
        base.OnExit(context);
        SetActive(false);
    }

    public void OnNextClick()
    {
        curPage = Math.Min(curPage + 1, Math.Max(0, pages.Count - 1));
        RefreshPage();
    }

    public void OnLeftClick()
    {
        curPage = Math.Max(curPage - 1, 0);
        RefreshPage();
    }

    /// <summary>Shows the current page; next and skip until the last page, start on it, the arrows where there is a page to go to.</summary>
    public void RefreshPage()
    {
        var n = pages.Count;
        for (var i = 0; i < n; i++) Show(pages[i], i == curPage);
        var last = curPage + 1 == n;
        Show(nextBtn, !last);
        Show(passBtn, !last);
        Show(startBtn, last);
        Show(left, curPage > 0);
        Show(right, curPage < n - 1);
    }

    /// <summary>Closes the guide and starts the first run; a second tap on the way out starts nothing more.</summary>
    public void StartGame()
    {
        if (_leaving) return;
        _leaving = true;
        UIPopSelf();
        GlobalGameManager.Instance?.StartGame(StartSource, 0f);
    }

    private static void Show(Button? button, bool shown) => Show(button?.GameObject, shown);

    private static void Show(GameObject? go, bool shown)
    {
        if (go is not null && go.ActiveSelf != shown) go.SetActive(shown);
    }
}
