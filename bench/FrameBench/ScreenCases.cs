using Zendu.Lang;
using Zendu.UI.Framework;
using Zendu.UI.Screens.Dialogs;
using Zendu.UI.Screens.GameOver;
using Zendu.UI.Screens.Guide;
using Zendu.UI.Screens.Help;

namespace Zendu.FrameBench;

/// <summary>Every screen of the game and every dialog over the screen it opens from, home first.</summary>
internal static class ScreenCases
{
    /// <summary>Seconds a tip stays up when it is measured at rest (longer than the measurement).</summary>
    public const float LongTip = 600f;

    public static IReadOnlyList<ScreenCase> All(float tipSeconds) =>
    [
        new("home", false),
        new("settings", false, () => ContextManager.PushContext(new SettingContext(), true), () => Pop(UIType.SettingView)),
        new("app exit", false, () => DialogContext.PushAppExit(), () => Pop(UIType.ExitAffirmView)),
        new("launch guide", false, () => ContextManager.PushContext(new LaunchGuideContext(), true), () => Pop(UIType.LaunchGuideView)),
        new("game", true),
        new("game merging", true, Turn: true),
        new("pause", true, () => ContextManager.PushContext(new PauseContext(87, 1234), true), () => Pop(UIType.PauseView)),
        new("help", true, () => ContextManager.PushContext(new HelpContext(), true), () => Pop(UIType.HelpView)),
        new("tip", true, () => ContextManager.PushTip(LangProxy.LB_GAME_TIP, tipSeconds), () => Pop(UIType.TipView)),
        new("game tip", true, () => ContextManager.PushGameTip("LB_UI_HELP_PAGE_3", tipSeconds), () => Pop(UIType.GameTipView)),
        new("item hint", true, () => ItemHintContext.PushDialog(null, null), () => Pop(UIType.ItemHintView)),
        new("item use", true, () => DialogContext.PushDialog("LB_UI_ITEM_HINT_TITLE", "LB_UI_ITEM_HINT_CONTENT", null, null, false, UIType.ItemUseView), () => Pop(UIType.ItemUseView)),
        new("dialog", true, () => DialogContext.PushDialog(LangProxy.LB_COMPLETED_NOTICE_TITLE, LangProxy.LB_COMPLETED_NOTICE_CONTEXT, null, null, false), () => Pop(UIType.DialogView)),
        new("exit to home", true, () => DialogContext.PushExitAffirm("GAME_HOME", null), () => Pop(UIType.ExitAffirmView)),
        new("completed notice", true, () => DialogContext.PushCompletedNitice(LangProxy.LB_COMPLETED_NOTICE_CONTEXT, null), () => Pop(UIType.CompetedNoticeView)),
        new("game over", true, () => ContextManager.PushContext(new GameOverContext(87, 1234, false), true), () => Pop(UIType.GameOverView)),
        new("new record", true, () => ContextManager.PushContext(new NewRecordContext(), true), () => Pop(UIType.NewRecordView), Hold: HoldNewRecord),
        new("revive", true, () => ContextManager.PushContext(new ResurrectionContext(2), true), () => Pop(UIType.ResurrectionView), Hold: HoldRevive),
        new("continue game", true, () => ContextManager.PushContext(new BaseContext(UIType.ContinueGameView), true), () => Pop(UIType.ContinueGameView)),
        new("completed merge", true, () => DialogContext.PushDialog("", "", null, null, true, UIType.CompetedMergeView), () => Pop(UIType.CompetedMergeView)),
    ];

    private static void Pop(UIType type) => ContextManager.Instance.Pop(type, true);

    /// <summary>The new-record banner's 3 s held at 2 s left, so it stays up while it is measured.</summary>
    private static void HoldNewRecord()
    {
        if (Live(UIType.NewRecordView)?.GetComponent<NewRecordView>() is { isTimeOver: true } view) view.showTime = 2f;
    }

    /// <summary>The revive countdown held at 3.5 s left, so the dialog neither runs out nor closes while it is measured (its countdown still runs every frame).</summary>
    private static void HoldRevive()
    {
        if (Live(UIType.ResurrectionView)?.GetComponent<ResurrectionView>() is { isTimeOver: true } view) view.showTime = 3.5f;
    }

    /// <summary>The live view of <paramref name="type"/>, looked up without the framework's per-call work (which allocates).</summary>
    private static Zendu.Engine.Core.GameObject? Live(UIType type) => UIManager.Instance._UIDict.TryGetValue(type, out var go) ? go : null;
}
