/*
 * Loads the real launch scene with the shipped assets, runs one frame and checks the resulting
 * draw commands: which pictures and texts appear, and where they sit on the 1080 by 1920 layout. A
 * separate theory loads the clip behind each sound id. The sandbox supplies the host and must have
 * its asset folder set before a scene or clip is loaded.
 */
using Zendu.Audio;
using Zendu.Content;
using Zendu.Engine.Assets;
using Zendu.Engine.Audio;
using Zendu.Engine.Frame;
using Zendu.Engine.Math;
using Zendu.Engine.Rendering;
using Zendu.Engine.UI.Canvases;
using Zendu.Engine.UI.Controls;
using Zendu.Engine.UI.Graphics;
using Zendu.Engine.UI.Layout;
using Zendu.Engine.UI.Texts;
using Zendu.Game.Tests.Data;
using Zendu.UI.Screens;

namespace Zendu.Game.Tests.Content;

public sealed class LaunchSceneTests : IDisposable
{
    private readonly DataSandbox _data = new();

    /// <summary>
    /// Points the assets at the "shipped" folder beside the test binaries. The test runner builds a
    /// new instance for each test, so each one gets its own sandbox.
    /// </summary>
    public LaunchSceneTests() => _data.Host.Assets.Directory = Path.Combine(AppContext.BaseDirectory, "shipped");

    public void Dispose() => _data.Dispose();

    /// <summary>
    /// Returns the first frame's commands by the name of the object that drew them. Commands
    /// without a source are skipped, and if two share a name the later one stays.
    /// </summary>
    private Dictionary<string, DrawCommand> DrawnFrame()
    {
        _data.Host.LoadFirstScene(GameContent.Install());
        _data.Host.Step(1f / 60f);
        var drawn = new Dictionary<string, DrawCommand>();
        foreach (var c in EngineHost.Current.GetSystem<DrawListSystem>().List.Commands)
            if (c.Source is not null) drawn[c.Source.Name] = c;
        return drawn;
    }

    [Fact]
    public void The_launch_screen_draws_its_pictures_over_the_whole_reference_layout()
    {
        var drawn = DrawnFrame();

        Assert.Equal("background", drawn["Background"].Sprite?.Name);
        Assert.Equal(new Rect(0, 0, 1080, 1920), drawn["Background"].Bounds);
        var logo = drawn["Logo"];
        Assert.Equal("logo", logo.Sprite?.Name);
        // The logo has to cross the middle line at x = 540 without leaving the screen, and end
        // above the middle at y = 960. Its exact size is left open.
        Assert.InRange(logo.Bounds.xMin, 0f, 540f);
        Assert.InRange(logo.Bounds.xMax, 540f, 1080f);
        Assert.True(logo.Bounds.yMax < 960f, $"logo at {logo.Bounds}");
    }

    [Fact]
    public void The_caption_bar_and_percentage_sit_centred_near_the_bottom_in_that_order()
    {
        var drawn = DrawnFrame();

        var caption = drawn["Context"];
        var track = drawn["ProgressTrack"];
        var percent = drawn["Progress"];
        Assert.Equal(DrawCommandKind.Text, caption.Kind);
        Assert.Equal(DrawCommandKind.Text, percent.Kind);
        foreach (var c in new[] { caption, track, percent })
        {
            // Centres are compared to one decimal place, which leaves room for rounding in the
            // layout. Each top edge must lie at 1344 or lower on the screen.
            Assert.Equal(540f, c.Bounds.center.X, 1);
            Assert.InRange(c.Bounds.yMin, 1920f * 0.7f, 1920f);
        }
        // y grows downwards, so each bottom edge at or above the next top edge means the right
        // order with no overlap.
        Assert.True(caption.Bounds.yMax <= track.Bounds.yMin && track.Bounds.yMax <= percent.Bounds.yMin);
        Assert.Equal(LaunchView.PendingCaption, ((Text)caption.Source!).Value);
        Assert.Equal("0%", ((Text)percent.Source!).Value);
        Assert.All(new[] { caption, percent }, c => Assert.Equal(48, ((Text)c.Source!).FontSize));
        // The fill starts empty, so nothing of it is drawn yet.
        Assert.False(drawn.ContainsKey("ProgressFill"));
    }

    /// <summary>
    /// The cases come from the enum, so a newly added id is tested without a change here. NONE is
    /// left out.
    /// </summary>
    public static TheoryData<eAudioId> ShippedSounds => new(Enum.GetValues<eAudioId>().Where(static id => id != eAudioId.NONE));

    [Theory]
    [MemberData(nameof(ShippedSounds))]
    public void Every_sound_id_finds_its_shipped_clip(eAudioId id)
    {
        var clip = Resources.Load<AudioClip>(AudioManager.GetAudioPath(id));

        Assert.NotNull(clip);
        Assert.True(clip.Length > 0f);
        // Only the background music is expected as .ogg; the other ids must resolve to .wav files.
        Assert.Equal(id == eAudioId.bgm ? ".ogg" : ".wav", Path.GetExtension(clip.FilePath));
    }
}
