/*
 * Measures the bytes the current thread allocates while a dialog is pushed and popped again, and
 * checks that reuse does not pile up click sounds on its buttons. The constructor registers the
 * templates, then puts in an analytics service that drops its input and mutes the audio, so that
 * neither adds to the count. Both tests go through Cycle with a single context object, and the
 * warm-up rounds must come before the first reading.
 */
using Zendu.Audio;
using Zendu.Content;
using Zendu.Engine.Assets;
using Zendu.Engine.Platform;
using Zendu.Game.Tests.Framework;
using DialogContext = Zendu.UI.Screens.Dialogs.DialogContext;
using Zendu.UI.Framework;
using Zendu.UI.Screens.Dialogs;
using Zendu.UI.Screens.GameOver;
using Zendu.UI.Screens.Guide;

namespace Zendu.Game.Tests.Screens.Dialogs;

/// <summary>
/// Opening and closing a dialog again (its view reused) allocates nothing: push, fly-in, a while
/// open, pop, fly-out, a while gone, with the page events reaching a service. Effects are muted:
/// every sound makes its own short-lived object by design.
/// </summary>
public sealed class DialogCycleAllocationTests : IDisposable
{
    private const float Frame = 1f / 60f;
    private readonly FrameworkSandbox _s = new();

    public DialogCycleAllocationTests()
    {
        foreach (var template in GameContent.TemplateBuilders) Resources.RegisterTemplate(template.Path, template.Build);
        _s.Host.App.Analytics = new DroppingAnalytics();
        AudioManager.IsMuted = true;
    }

    public void Dispose() => _s.Dispose();

    /// <summary>
    /// Rows hold factories, not contexts, so a context is built inside the test, after the
    /// constructor has set up the sandbox and the templates. Rows that share a context class differ
    /// in their arguments or view type.
    /// </summary>
    public static TheoryData<string, Func<BaseContext>> Dialogs => new()
    {
        { "settings", static () => new SettingContext() },
        { "launch guide", static () => new LaunchGuideContext() },
        { "pause", static () => new PauseContext(87, 1234) },
        { "tip", static () => new TipContext("tip", 600f, UIType.TipView) },
        { "game tip", static () => new TipContext("tip", 600f, UIType.GameTipView) },
        { "item hint", static () => new ItemHintContext(null, null) },
        { "item use", static () => new DialogContext("LB_UI_ITEM_HINT_TITLE", "LB_UI_ITEM_HINT_CONTENT", null, null, false, UIType.ItemUseView) },
        { "dialog", static () => new DialogContext("title", "content", null, null, false) },
        { "exit affirm", static () => new DialogContext("title", "content", null, null, true, UIType.ExitAffirmView) },
        { "completed notice", static () => new DialogContext("title", "content", null, null, true, UIType.CompetedNoticeView) { isNoHideAnim = true } },
        { "game over", static () => new GameOverContext(87, 1234, false) },
        { "new record", static () => new NewRecordContext() },
        { "revive", static () => new ResurrectionContext(2) },
        { "continue game", static () => new BaseContext(UIType.ContinueGameView) },
        { "completed merge", static () => new DialogContext("", "", null, null, true, UIType.CompetedMergeView) },
    };

    [Theory]
    [MemberData(nameof(Dialogs))]
    public void Opening_and_closing_a_dialog_again_allocates_nothing(string name, Func<BaseContext> make)
    {
        // Made once and pushed in all six rounds, so the cost of building the context stays out of
        // the measurement.
        var context = make();
        // The first rounds make the view and let every list and pool reach its size.
        for (var i = 0; i < 3; i++) Cycle(context);

        // This counter covers the calling thread only and does not go down when memory is
        // collected, so a collection during the rounds cannot hide an allocation.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 3; i++) Cycle(context);
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;

        // The message is built after the second reading, so its own string is not counted.
        Assert.True(bytes == 0, $"{name}: {bytes} bytes in three cycles");
    }

    [Fact]
    public void Reopening_a_dialog_gives_each_button_one_click_sound()
    {
        // If each opening added another ButtonAudio, four rounds would leave four on a button and
        // Assert.Single would fail.
        var context = new PauseContext(1, 2);
        for (var i = 0; i < 4; i++) Cycle(context);

        var view = _s.UI._UIDict[UIType.PauseView];
        // The last round ended with a pop, so inactive objects are searched too. The NotEmpty
        // check matters because Assert.All passes on an empty list.
        var buttons = view.GetComponentsInChildren<Zendu.Engine.UI.Controls.Button>(includeInactive: true);
        Assert.NotEmpty(buttons);
        Assert.All(buttons, b => Assert.Single(b.GameObject.GetComponents<ButtonAudio>()));
    }

    /// <summary>
    /// One round at 60 frames a second: 36 frames give 0.6 s for the fly-in and the time open, 24
    /// frames give 0.4 s for the fly-out and the time gone. Shortening either could start the next
    /// step in the middle of an animation.
    /// </summary>
    private void Cycle(BaseContext context)
    {
        _s.Stack.Push(context, true);
        _s.Host.Step(36, Frame);
        _s.Stack.Pop(context.ViewType, true);
        _s.Host.Step(24, Frame);
    }

    /// <summary>A service that keeps nothing (the desktop's file service opens its file for each line).</summary>
    private sealed class DroppingAnalytics : IAnalyticsService
    {
        public void StartSession(string appId, string channelId) { }

        public void StopSession() { }

        public void TrackEvent(string eventId, string label, IReadOnlyDictionary<string, string> parameters) { }
    }
}
