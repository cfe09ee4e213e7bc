/*
 * Tests the launch screen's progress display: the percentage that counts up, the bar, the caption
 * and the removal of the view. The view is put together by hand from bare objects, while reports
 * go through LaunchView's static methods as in the boot. A headless host is stepped at 60 frames a
 * second and the percentage is read back from the label.
 */
using Zendu.Engine.Core;
using Zendu.Engine.Frame;
using Zendu.Engine.UI.Canvases;
using Zendu.Engine.UI.Controls;
using Zendu.Engine.UI.Graphics;
using Zendu.Engine.UI.Layout;
using Zendu.Engine.UI.Texts;
using Zendu.UI.Screens;

namespace Zendu.Game.Tests.Screens;

public sealed class LaunchViewTests : IDisposable
{
    private const float Dt = 1f / 60f;
    private readonly HeadlessHost _host = new();
    private readonly LaunchView _view;
    private readonly Text _caption;
    private readonly Text _percent;
    private readonly Image _bar;

    public LaunchViewTests()
    {
        var go = new GameObject("LaunchView");
        _caption = new GameObject("Context", go.Transform).AddComponent<Text>();
        _percent = new GameObject("Progress", go.Transform).AddComponent<Text>();
        _bar = new GameObject("Bar", go.Transform).AddComponent<Image>();
        _view = go.AddComponent<LaunchView>();
        _view.contextTxt = _caption;
        _view.progressTxt = _percent;
        _view.progressBar = _bar;
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Turns "60%" into 60 and throws on text that is not a number, so the label must hold one
    /// before the first read.
    /// </summary>
    private int Shown => int.Parse(_percent.Value.TrimEnd('%'));

    /// <summary>
    /// Takes one reading after each frame, so index n holds the value after n + 1 frames.
    /// </summary>
    private List<int> StepAndRecord(float seconds)
    {
        var shown = new List<int>();
        for (var t = 0f; t < seconds; t += Dt)
        {
            _host.Step(Dt);
            shown.Add(Shown);
        }
        return shown;
    }

    [Fact]
    public void A_report_counts_up_over_a_second_under_the_loading_caption()
    {
        _percent.Value = "0%";
        LaunchView.SetProgress("游戏初始化", 60);

        var shown = StepAndRecord(1.25f);

        Assert.Equal(LaunchView.PendingCaption, _caption.Value);
        Assert.InRange(shown[0], 1, 59);
        // Index 59 is the sixtieth frame, one second in, when the count must have arrived.
        Assert.Equal(60, shown[59]);
        Assert.Equal("60%", _percent.Value);
        Assert.Equal(0.6f, _bar.FillAmount, 3);
        Assert.Null(_view.tween);
    }

    [Fact]
    public void A_second_report_within_the_second_counts_on_from_where_it_stood()
    {
        LaunchView.SetProgress("游戏初始化", 5);
        _host.StepSeconds(0.5f, Dt);
        var stood = _view.curProgress;
        Assert.InRange(stood, 1, 4);

        LaunchView.SetProgress("游戏SDK", 7);
        // Ends 1.25 s after the first report: past the point where the first count would have
        // finished at 1 s, but before the second one's end at 1.5 s.
        var shown = StepAndRecord(0.75f);
        // The first count was killed: its end must not clear the count still running.
        Assert.NotNull(_view.tween);
        shown.AddRange(StepAndRecord(0.5f));

        Assert.True(shown[0] >= stood, $"went back from {stood} to {shown[0]}");
        // Sorting must leave the readings unchanged, so the number never drops while counting to
        // 7.
        Assert.Equal(shown.Order(), shown);
        Assert.Equal(7, shown[^1]);
    }

    [Theory]
    [InlineData(100, true)]
    [InlineData(60, false)]
    public void A_report_of_the_value_shown_sets_it_at_once(int first, bool atOnce)
    {
        LaunchView.SetProgress("a", first);
        _host.StepSeconds(1.25f, Dt);
        // Overwritten so that "100%" can come only from the second report. After a first report of
        // 100 it is back within one frame; after 60 a new count is still running and the tween is
        // alive.
        _percent.Value = "stale";

        LaunchView.SetProgress("b", 100);
        _host.Step(Dt);

        Assert.Equal(atOnce, _percent.Value == "100%");
        Assert.Equal(atOnce, _view.tween is null);
    }

    [Fact]
    public void Hiding_destroys_the_view_and_later_reports_do_nothing()
    {
        LaunchView.SetActive(true);
        Assert.Same(_view, LaunchView.view);

        LaunchView.SetActive(false);
        Assert.Null(LaunchView.view);
        // The static reference is gone at once, while the object's destruction is looked at a
        // frame later.
        _host.Step(Dt);
        Assert.False(EngineObject.IsAlive(_view.GameObject));

        LaunchView.SetProgress("c", 100);
        _host.StepSeconds(1.25f, Dt);
        // Read from the destroyed view: 0 shows that the late report did not reach it.
        Assert.Equal(0, _view.curProgress);
    }
}
