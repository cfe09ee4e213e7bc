/*
 * Tests frame-by-frame sprite playback: pace, looping, the end callback, reverse and stop. Build
 * returns an animation of three frames at 10 frames per second, already active but not yet
 * stepped, so a test can still attach callbacks before time passes. The tests then step the host
 * and read the picture from the Image beside the animation.
 */
using Zendu.Engine.Core;
using Zendu.Engine.Frame;
using Zendu.Engine.Math;
using Zendu.Engine.Rendering;
using Zendu.Engine.UI.Canvases;
using Zendu.Engine.UI.Controls;
using Zendu.Engine.UI.Graphics;
using Zendu.Engine.UI.Layout;
using Zendu.Engine.UI.Texts;
using Zendu.UI.Widgets;

namespace Zendu.Game.Tests.Widgets;

public class UGUISpriteAnimationTests
{
    private static (HeadlessHost host, UGUISpriteAnimation anim, Image image) Build(bool autoPlay, bool loop)
    {
        var host = new HeadlessHost();
        var go = new GameObject("Anim");
        // Inactive while the frames and settings are filled in, because AutoPlay has to be known
        // when the component wakes.
        go.SetActive(false);
        var image = go.AddComponent<Image>();
        var anim = go.AddComponent<UGUISpriteAnimation>();
        // The widths 10, 11 and 12 differ so that the size check can tell whether the image was
        // resized for the current frame.
        for (var i = 0; i < 3; i++) anim.SpriteFrames.Add(new Sprite("f" + i, new Texture("f", 10 + i, 10, null), new Rect(0, 0, 10 + i, 10)));
        anim.FPS = 10f;
        anim.AutoPlay = autoPlay;
        anim.Loop = loop;
        go.SetActive(true);
        return (host, anim, image);
    }

    [Theory]
    // At 10 frames per second a frame lasts a little over 0.1 s: 1/60 s steps advance every seventh step.
    [InlineData(true, 0.2f, "f1", true)]
    [InlineData(true, 0.3f, "f2", true)]
    [InlineData(true, 0.45f, "f0", true)]
    [InlineData(false, 0.45f, "f2", false)]
    public void Frames_advance_at_the_frame_rate_and_wrap_only_when_looping(bool loop, float seconds, string shown, bool playing)
    {
        var (host, anim, image) = Build(autoPlay: true, loop);
        using (host)
        {
            // 0.2 s is 12 steps and one advance; 0.3 s is 18 steps and two. 0.45 s is 27 steps and
            // three advances, at steps 7, 14 and 21: the third wraps to f0 when looping, or ends
            // the run on f2.
            host.StepSeconds(seconds);

            Assert.Equal(shown, image.Sprite?.Name);
            Assert.Equal(playing, anim.IsPlaying);
            Assert.Equal(image.Sprite!.Size, image.Transform.SizeDelta);
        }
    }

    [Fact]
    public void A_run_that_does_not_loop_tells_its_end_once()
    {
        var (host, anim, _) = Build(autoPlay: true, loop: false);
        using (host)
        {
            var ends = 0;
            anim.OnOncePlayEnd = () => ends++;
            host.StepSeconds(1f);
            // Rewinding after the end must neither start a new run nor report a second end, even
            // with another second to play in.
            anim.Rewind();
            host.StepSeconds(1f);

            Assert.Equal(1, ends);
            Assert.False(anim.IsPlaying);
        }
    }

    [Fact]
    public void Without_auto_play_nothing_moves_until_played_and_reverse_runs_backwards()
    {
        var (host, anim, image) = Build(autoPlay: false, loop: true);
        using (host)
        {
            host.StepSeconds(0.5f);
            Assert.Equal(0, anim.mCurFrame);
            // The image is still empty, so a waiting animation does not even show its first frame.
            Assert.Null(image.Sprite);

            anim.PlayReverse();
            // Nine steps allow one advance. Going back from frame 0 wraps to the last frame, f2.
            host.StepSeconds(0.15f);
            Assert.Equal("f2", image.Sprite?.Name);

            anim.Stop();
            // Stop puts the first frame back at once, with no step in between.
            Assert.Equal("f0", image.Sprite?.Name);
            Assert.False(anim.IsPlaying);
        }
    }
}
