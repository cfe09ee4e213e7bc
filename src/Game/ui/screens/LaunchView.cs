using Zendu.Engine.Core;
using Zendu.Engine.Frame;
using Zendu.Engine.Tweening;
using Zendu.Engine.UI.Canvases;
using Zendu.Engine.UI.Controls;
using Zendu.Engine.UI.Graphics;
using Zendu.Engine.UI.Layout;
using Zendu.Engine.UI.Texts;
using Zendu.Lang;

namespace Zendu.UI.Screens;

/// <summary>
/// The launch screen: a fixed caption and a percentage that counts up to each reported value in
/// one second. A new report kills the running count, so the number goes on from wherever it had
/// got to and never steps back; a report of the value already shown sets it with a zero-length
/// count. There is one live launch view at a time, reached through the static calls.
/// </summary>
public sealed class LaunchView : Behaviour
{
    /// <summary>The caption shown for every step (the step's own text is not shown).</summary>
    public const string LoadingCaption = "加载中 ...";

    /// <summary>The caption until the language table has loaded: no words, so no language.</summary>
    public const string PendingCaption = "...";

    public const string ProgressFormat = "{0}%";

    /// <summary>Seconds a count-up to a new value takes.</summary>
    public const float CountUpSeconds = 1f;

    private static readonly HostLocal<LaunchView?> s_viewSlot = new();
    private static LaunchView? s_view { get => s_viewSlot.Value; set => s_viewSlot.Value = value; }
    private static readonly HostLocal<Action<string, int>?> s_reported = new();

    // "0%" ... "100%", made once: the count-up sets a text every frame.
    private static readonly string[] s_percentTexts = MakePercentTexts();

    public Text? contextTxt;
    public Text? progressTxt;

    /// <summary>Optional bar whose fill follows the shown percentage.</summary>
    public Image? progressBar;

    /// <summary>The percentage shown now.</summary>
    public int curProgress;

    /// <summary>The running count-up, or null.</summary>
    public Tweener? tween;

    private Func<int>? _getProgress;
    private Action<int>? _showProgress;
    private Action? _clearTween;

    /// <summary>The live launch view, or null.</summary>
#pragma warning disable IDE1006
    public static LaunchView? view => IsAlive(s_view) ? s_view : null;
#pragma warning restore IDE1006

    /// <summary>Every progress report (step text, percentage), whether or not a view shows it.</summary>
    public static event Action<string, int>? Reported
    {
        add => s_reported.Value += value;
        remove => s_reported.Value -= value;
    }

    /// <summary>Counts the live view up to <paramref name="progress"/>; nothing when there is no view.</summary>
    public static void SetProgress(string context, int progress)
    {
        s_reported.Value?.Invoke(context, progress);
        view?.CountUpTo(progress);
    }

    /// <summary>False destroys the live view's object; true does nothing.</summary>
    public static void SetActive(bool value)
    {
        if (value) return;
        var live = view;
        if (live is null) return;
        Destroy(live.GameObject);
        s_view = null;
    }

    /// <summary>The text shown for <paramref name="percent"/>.</summary>
    public static string FormatPercent(int percent)
        => percent is >= 0 and <= 100 ? s_percentTexts[percent] : string.Format(ProgressFormat, percent);

    protected override void Awake() => s_view = this;

    protected override void OnDestroy()
    {
        if (s_view == this) s_view = null;
    }

    private void CountUpTo(int progress)
    {
        // Through the language table, so an English player never sees the Chinese key; neutral dots until the table has loaded.
        if (contextTxt is not null) contextTxt.Value = LangProxy.isInited ? LangProxy.getText(LoadingCaption) : PendingCaption;
        tween?.Kill();
        tween = null;
        _getProgress ??= () => curProgress;
        _showProgress ??= Show;
        _clearTween ??= () => tween = null;
        var seconds = progress == curProgress ? 0f : CountUpSeconds;
        tween = Tweens.To(_getProgress, _showProgress, progress, seconds).SetTarget(this).OnComplete(_clearTween);
    }

    private void Show(int value)
    {
        if (progressTxt is not null) progressTxt.Value = FormatPercent(value);
        if (progressBar is not null) progressBar.FillAmount = value / 100f;
        curProgress = value;
    }

    private static string[] MakePercentTexts()
    {
        var texts = new string[101];
        for (var i = 0; i < texts.Length; i++) texts[i] = string.Format(ProgressFormat, i);
        return texts;
    }
}
