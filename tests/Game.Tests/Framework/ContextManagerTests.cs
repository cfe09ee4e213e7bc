/*
 * Drives the context stack through pushes and pops and checks what the views, layers, tips, page
 * events and ad slots do in response. The constructor registers recording views for the types used
 * here, and a test that needs buttons or ads registers its own template over that before pushing.
 * Pushing a context creates or reuses its view, and the view logs its lifecycle calls, which the
 * tests read through Calls. The sandbox holds the stack, the UI manager and the logged events and
 * errors, and is disposed after each test.
 */
using Zendu.Ads;
using Zendu.Engine.Core;
using Zendu.Engine.UI.Controls;
using Zendu.UI.Framework;

namespace Zendu.Game.Tests.Framework;

public sealed class ContextManagerTests : IDisposable
{
    private static readonly UIType Screen = new("Test/Screen", CanvansConfig.NORMAL_CANVANS_CONFIG);
    private static readonly UIType Dialog = new("Test/Dialog", CanvansConfig.DIALOG_CANVANS_CONFIG);
    private static readonly UIType Cover = new("Test/Cover", CanvansConfig.NORMAL_CANVANS_CONFIG);
    /// <summary>
    /// Registered but not pushed by any test, so that a pop can ask for a view type with no context
    /// on the stack.
    /// </summary>
    private static readonly UIType Absent = new("Test/Absent", CanvansConfig.DIALOG_CANVANS_CONFIG);

    private readonly FrameworkSandbox _s = new();

    public ContextManagerTests()
    {
        // The tip and loading types are included because contexts pushed here bring up those views
        // too.
        foreach (var type in new[] { Screen, Dialog, Cover, Absent, UIType.SceneLoadingView, UIType.TipView, UIType.GameTipView })
            FrameworkSandbox.Register<RecordingView>(type);
    }

    public void Dispose() => _s.Dispose();

    private List<string> Calls(UIType type) => _s.View<RecordingView>(type).Calls;

    [Fact]
    public void A_full_screen_view_on_top_hides_the_views_beneath_and_they_come_back_when_it_is_popped()
    {
        _s.Stack.Push(new ScreenContext(Screen));
        _s.Stack.Push(new DialogContext(Dialog));
        Assert.Equal(["ForwardUI", "ForwardUI"], _s.Layers(Screen, Dialog));

        _s.Stack.Push(new CoverContext(Cover));
        Assert.Equal(["OutUI", "OutUI", "ForwardUI"], _s.Layers(Screen, Dialog, Cover));

        _s.Stack.Pop(Cover, true);

        Assert.Equal(["ForwardUI", "ForwardUI"], _s.Layers(Screen, Dialog));
        Assert.Equal(["OnEnter", "OnPause", "OnResume"], Calls(Dialog));
        // Screen returns to the front layer without an OnResume: lifecycle calls go to the context
        // directly under the top, while layers change for the views further down as well.
        Assert.Equal(["OnEnter", "OnPause"], Calls(Screen));
        Assert.Equal(["OnEnter", "OnExit"], Calls(Cover));
    }

    [Fact]
    public void A_tip_pushed_while_a_tip_shows_enters_the_showing_tip_again_with_its_old_text()
    {
        ContextManager.PushTip("first", 2f);
        var shown = _s.Stack.PeekOrNull();

        ContextManager.PushGameTip("second", 3f);

        Assert.Same(shown, _s.Stack.PeekOrNull());
        Assert.Equal(1, _s.Stack.GetCount());
        var tip = Assert.IsType<TipContext>(_s.View<RecordingView>(UIType.TipView).mContext);
        Assert.Equal(("first", 2f), (tip.content, tip.duration));
        // The second tip is dropped before its view is created. The showing one gets OnResume and
        // then OnEnter again, with its context and text unchanged.
        Assert.False(_s.UI._UIDict.ContainsKey(UIType.GameTipView));
        Assert.Equal(["OnEnter", "OnResume", "OnEnter"], Calls(UIType.TipView));
    }

    /// <summary>
    /// The remaining names are listed bottom first, in push order. Null ignores nothing, so the
    /// stack ends up empty.
    /// </summary>
    public static TheoryData<UIType[]?, string[]> PopAllCases => new()
    {
        { null, [] },
        { [UIType.SceneLoadingView], ["SceneLoadingView"] },
        { [UIType.SceneLoadingView, Dialog], ["SceneLoadingView", "Dialog"] },
    };

    [Theory]
    [MemberData(nameof(PopAllCases))]
    public void PopAll_pops_every_context_but_the_ignored_ones(UIType[]? ignores, string[] left)
    {
        _s.Stack.Push(new ScreenContext(Screen));
        _s.Stack.Push(new LoadingContext());
        _s.Stack.Push(new DialogContext(Dialog));

        _s.Stack.PopAll(ignores);

        Assert.Equal(left, _s.Stack._contextStack.Select(c => c.ViewType.Name));
    }

    /// <summary>
    /// The last column is the context that GetPopPreContext reports after the pop, or null when no
    /// context had the requested type.
    /// </summary>
    public static TheoryData<string, string[], string?> MiddlePops => new()
    {
        { "Test/Dialog", ["Screen", "Cover"], "Dialog" },
        { "Test/Absent", ["Screen", "Dialog", "Cover"], null },
    };

    [Theory]
    [MemberData(nameof(MiddlePops))]
    public void A_pop_below_the_top_removes_that_context_and_still_resumes_the_top(string path, string[] left, string? popped)
    {
        var type = new[] { Dialog, Absent }.Single(t => t.Path == path);
        _s.Stack.Push(new ScreenContext(Screen));
        // Passing false leaves the view beneath without an OnPause, which is why Screen records
        // just OnEnter.
        _s.Stack.Push(new DialogContext(Dialog), false);
        _s.Stack.Push(new CoverContext(Cover), false);

        _s.Stack.Pop(type, true);

        Assert.Equal(left, _s.Stack._contextStack.Select(c => c.ViewType.Name));
        Assert.Equal(popped, _s.Stack.GetPopPreContext()?.ViewType.Name);
        // The top is resumed although it was not paused, and even when the pop found nothing to
        // remove.
        Assert.Equal(["OnEnter", "OnResume"], Calls(Cover));
        Assert.Equal(["OnEnter"], Calls(Screen));
        // The close event is logged for the requested type in both cases, including Absent, which
        // was not on the stack.
        Assert.Contains($"Page_Close Page={type.Name}", _s.Events);
    }

    /// <summary>
    /// Asked and top contexts use different view types in the matching rows, which shows that the
    /// context class decides and the view type plays no part. The check goes one way: a
    /// SubScreenContext on top satisfies a request for ScreenContext, but not the reverse.
    /// </summary>
    public static TheoryData<string, Func<BaseContext?>, BaseContext, bool> Targets => new()
    {
        { "empty stack", () => null, new ScreenContext(Screen), false },
        { "same class", () => new ScreenContext(Screen), new ScreenContext(Dialog), true },
        { "top of a derived class", () => new SubScreenContext(Screen), new ScreenContext(Dialog), true },
        { "top of the base class", () => new ScreenContext(Screen), new SubScreenContext(Dialog), false },
        { "unrelated class", () => new DialogContext(Dialog), new ScreenContext(Screen), false },
    };

    [Theory]
    [MemberData(nameof(Targets))]
    public void IsTargetContext_accepts_a_top_of_the_given_class_or_one_derived_from_it(string _, Func<BaseContext?> top, BaseContext asked, bool expected)
    {
        // A null result pushes nothing and leaves the stack empty for the first case.
        if (top() is { } context) _s.Stack.Push(context);
        Assert.Equal(expected, _s.Stack.IsTargetContext(asked));
    }

    /// <summary>
    /// A message is appended after a colon, so "x" gives the localized text followed by ":x".
    /// </summary>
    [Theory]
    [InlineData("", FrameworkSandbox.NetError)]
    [InlineData("x", FrameworkSandbox.NetError + ":x")]
    public void A_network_error_shows_its_localized_text_and_the_message_for_two_seconds(string msg, string text)
    {
        ContextManager.HintNetError(msg);

        var tip = Assert.IsType<TipContext>(_s.Stack.PeekOrNull());
        Assert.Equal((text, 2f, UIType.TipView), (tip.content, tip.duration, tip.ViewType));
    }

    [Fact]
    public void A_context_whose_template_is_missing_is_one_error_naming_the_path_and_the_view_showing_stays_as_it_was()
    {
        var missing = new UIType("Test/Missing", CanvansConfig.DIALOG_CANVANS_CONFIG);
        _s.Stack.Push(new ScreenContext(Screen));

        _s.Stack.Push(new DialogContext(missing));

        Assert.Equal(["Load ui asset object failure:Test/Missing"], _s.Lines.Where(l => l.Contains("Test/Missing", StringComparison.Ordinal)));
        Assert.Equal(["Screen"], _s.Stack._contextStack.Select(c => c.ViewType.Name));
        // No OnPause here: the failed load is noticed before the showing view is touched.
        Assert.Equal(["OnEnter"], Calls(Screen));
        Assert.Equal("ForwardUI", _s.Layers(Screen)[0]);
    }

    [Fact]
    public void A_template_without_a_view_component_is_an_error_naming_its_descriptor_and_nothing_is_entered()
    {
        var plain = new UIType("Test/Plain", CanvansConfig.DIALOG_CANVANS_CONFIG);
        // Registered directly with the resources, so the template is a bare object without the
        // view component that the sandbox's Register would supply.
        Engine.Assets.Resources.RegisterTemplate(plain.Path, () => new GameObject("Plain"));
        _s.Stack.Push(new ScreenContext(Screen));

        _s.Stack.Push(new DialogContext(plain));

        Assert.Contains("path : Test/Plain name : Plain : the view template carries no BaseView component", _s.Errors);
        // Unlike with a missing template, the view beneath has already received OnPause when the
        // lack of a component is found.
        Assert.Equal(["OnEnter", "OnPause"], Calls(Screen));
        Assert.Equal("ForwardUI", _s.Layers(Screen)[0]);
    }

    [Fact]
    public void Pushes_pops_and_clicks_are_page_events_and_the_close_button_pops_its_own_view()
    {
        // Replaces the constructor's registration, and must run before the push that builds the
        // view. The okBtn is not assigned to any field, yet it is expected in the view's btns.
        FrameworkSandbox.Register<RecordingView>(Dialog, (root, view) =>
        {
            view.mCloseBtn = new GameObject("closeBtn", root.Transform).AddComponent<Button>();
            new GameObject("okBtn", root.Transform).AddComponent<Button>();
        });
        _s.Stack.Push(new DialogContext(Dialog));
        var view = _s.View<RecordingView>(Dialog);

        view.btns.Single(b => b.Name == "okBtn").OnClick.Invoke();
        view.mCloseBtn!.OnClick.Invoke();

        Assert.Equal(0, _s.Stack.GetCount());
        // The close button's pop runs before its click is logged, so Page_Close comes ahead of the
        // closeBtn click.
        Assert.Equal(["Page_Show Page=Dialog", "Button_Click Page=Dialog source=okBtn", "Page_Close Page=Dialog", "Button_Click Page=Dialog source=closeBtn"], _s.Events);
    }

    [Fact]
    public void Ad_placeholders_show_on_enter_and_hide_on_exit_once_a_factory_provides_them()
    {
        var journal = new List<string>();
        // The factory returns null for None, which the view must accept: nothing is shown or
        // hidden for it, but its key still appears in nativeAdUIs.
        NativeAdSlots.Factory = (_, _, type) => type == NativeAdType.None ? null : new RecordingSlot(type, journal);
        FrameworkSandbox.Register<RecordingView>(Dialog, (_, view) => view.nativeAdTypes = [NativeAdType.None, NativeAdType.Banner]);

        _s.Stack.Push(new DialogContext(Dialog));
        _s.Stack.Pop(Dialog, true);

        Assert.Equal(["show Banner Dialog", "hide Banner Dialog False"], journal);
        Assert.Equal([NativeAdType.None, NativeAdType.Banner], _s.View<RecordingView>(Dialog).nativeAdUIs.Keys);
    }

    /// <summary>
    /// Slots write to one shared journal, so the order of show and hide calls can be checked as a
    /// single list.
    /// </summary>
    private sealed class RecordingSlot(NativeAdType type, List<string> journal) : INativeAdView
    {
        public void Show(BaseView view) => journal.Add($"show {type} {view.Name}");

        public void Hide(BaseView view, bool needUnReady) => journal.Add($"hide {type} {view.Name} {needUnReady}");
    }
}
