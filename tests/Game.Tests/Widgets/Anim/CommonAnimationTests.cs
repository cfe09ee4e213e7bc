/*
 * Runs CommonAnimation on a headless host and checks what its channels do to position, scale,
 * size, rotation, fill, alpha and colour. xUnit builds a new instance of the class for each test
 * case, so each has its own host and parent object, and Dispose ends that host. A test fills in
 * the channels on an inactive object, mostly through Play, then switches the object on so that
 * auto play starts. Time moves only when the test steps the host, after which it reads the
 * transform or graphic, the end callbacks and the counters animationNum and currentFisishNum.
 */
using System.Numerics;
using Zendu.Engine.Core;
using Zendu.Engine.Frame;
using Zendu.Engine.UI.Canvases;
using Zendu.Engine.UI.Graphics;
using Zendu.Engine.UI.Texts;
using Zendu.UI.Widgets.Anim;
using Color = Zendu.Engine.Math.Color;

namespace Zendu.Game.Tests.Widgets.Anim;

public class CommonAnimationTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly GameObject _parent;

    public CommonAnimationTests()
    {
        _parent = new GameObject("parent");
        _parent.Transform.SizeDelta = new Vector2(1000, 1000);
    }

    public void Dispose() => _host.Dispose();

    /// <summary>An inactive object with the component, set up by <paramref name="setUp"/>, then switched on (auto play).</summary>
    private CommonAnimation Play(Action<CommonAnimation> setUp, bool image = false)
    {
        // The object is switched off before the component is added, so auto play cannot start
        // until setUp has filled in the keyframes. SetActive(true) at the end is what starts the
        // run; switching on earlier would start it with empty lists.
        var go = new GameObject("anim", _parent.Transform);
        go.SetActive(false);
        if (image) go.AddComponent<Image>();
        var anim = go.AddComponent<CommonAnimation>();
        anim.isAutoPlay = true;
        setUp(anim);
        go.SetActive(true);
        return anim;
    }

    private static Vector2 At(CommonAnimation a) => a.Transform.LocalPosition;

    /// <summary>
    /// The second segment is twice as long as the first (200 against 100 units). With equal time
    /// per segment it is therefore crossed at twice the speed.
    /// </summary>
    private static readonly Vector3[] ThreePoints = [new(0, 0, 0), new(100, 0, 0), new(100, 200, 0)];

    /// <summary>
    /// Backwards the path starts at (100, 200): 0.5 s is halfway down the long segment, at (100,
    /// 100), and 1.5 s is halfway along the short one, at (50, 0). The 2.5 s rows lie past the end
    /// and show that the final keyframe is held.
    /// </summary>
    [Theory]
    // Three points over two seconds: one second a segment, whichever way they are played.
    [InlineData(true, 0.5f, 50f, 0f)]
    [InlineData(true, 1.5f, 100f, 100f)]
    [InlineData(true, 2.5f, 100f, 200f)]
    [InlineData(false, 0.5f, 100f, 100f)]
    [InlineData(false, 1.5f, 50f, 0f)]
    [InlineData(false, 2.5f, 0f, 0f)]
    public void Each_segment_of_a_list_takes_its_share_of_the_duration(bool forwards, float seconds, float x, float y)
    {
        var ends = 0;
        var anim = Play(a =>
        {
            a.point = true;
            a.pointList.AddRange(ThreePoints);
            a.pointTime = 2f;
            a.isFoward = forwards;
            a.pointEndAction = () => ends++;
        });

        _host.StepSeconds(seconds);

        // Each segment ends a frame or so after its second: within 4 units of 100 a second.
        Assert.InRange(At(anim).X, x - 4f, x + 4f);
        // Y gets double the tolerance of X because it covers 200 units in its second, so a frame
        // of lateness costs twice as much.
        Assert.InRange(At(anim).Y, y - 8f, y + 8f);
        // The pass lasts a nominal 2 s, so 2.1 separates the 1.5 s rows, still running, from the
        // 2.5 s rows, which must have ended exactly once.
        Assert.Equal(seconds > 2.1f ? 1 : 0, ends);
        Assert.Equal(seconds > 2.1f ? 1 : 0, anim.currentFisishNum);
    }

    /// <summary>
    /// A pass takes a second by default, so at 60 frames a second the object moves 100 / 60, about
    /// 1.67 units a frame. That fits under the limit of 2, while the wrap of a plain loop crosses
    /// nearly the whole 100 units in one frame.
    /// </summary>
    [Theory]
    // Ping-pong never jumps; a plain loop jumps from the last keyframe back to the first.
    [InlineData(true, 2f)]
    [InlineData(false, 99f)]
    public void A_looping_channel_runs_without_end_and_ping_pong_turns_without_jumps(bool pingPong, float largestJump)
    {
        var anim = Play(a =>
        {
            a.point = true;
            a.pointList.AddRange([new(0, 0, 0), new(100, 0, 0)]);
            a.isLoop = true;
            a.isPingPong = pingPong;
        });
        var jump = 0f;
        float min = float.MaxValue, max = float.MinValue;
        // Taken before the first step, so that the move made by the first frame is measured too.
        var last = At(anim).X;
        // 240 frames are four seconds, enough for about four passes and so for several turns or
        // wraps.
        for (var i = 0; i < 240; i++)
        {
            _host.Step();
            var x = At(anim).X;
            jump = MathF.Max(jump, MathF.Abs(x - last));
            min = MathF.Min(min, x);
            max = MathF.Max(max, x);
            last = x;
        }

        // The range works both ways: ping-pong must stay between 0 and 2.01, while a plain loop
        // must show a jump between 97 and 99.01. A plain loop that turned smoothly would fail as
        // well.
        Assert.InRange(jump, largestJump - 2f, largestJump + 0.01f);
        // Shows that nearly the whole path is covered; without it an object standing still would
        // pass the ping-pong row.
        Assert.True(min < 2f && max > 98f);
        // Passes of a looping channel do not count as finished, even after several of them.
        Assert.Equal(0, anim.currentFisishNum);
    }

    [Fact]
    public void A_ping_pong_pass_turns_at_the_last_keyframe_and_runs_back()
    {
        var anim = Play(a =>
        {
            a.point = true;
            a.pointList.AddRange([new(0, 0, 0), new(100, 0, 0)]);
            a.isLoop = true;
            a.isPingPong = true;
        });

        // One second brings the object to the last keyframe, near 100. A further quarter second on
        // the way back gives about 75, whereas a plain loop would have started over and be near
        // 25.
        _host.StepSeconds(1f);
        var turned = At(anim).X;
        _host.StepSeconds(0.25f);
        var back = At(anim).X;

        Assert.InRange(turned, 96f, 100f);
        Assert.InRange(back, 71f, 79f);
    }

    /// <summary>
    /// The scale channel has two equal keyframes and the alpha channel just one, so neither has
    /// anything to animate. Only size runs, for 0.5 s: the object must still be there at 0.4 s and
    /// be gone at 0.7 s. If the idle channels were counted, animationNum would not be 1.
    /// </summary>
    [Theory]
    [InlineData(CommonAnimation.DisappearType.Disable)]
    [InlineData(CommonAnimation.DisappearType.Destroy)]
    public void Channels_with_equal_keyframes_are_not_started_and_the_object_goes_when_the_rest_end(CommonAnimation.DisappearType how)
    {
        var anim = Play(a =>
        {
            a.scale = true;
            a.scaleList.AddRange([Vector3.One, Vector3.One]);
            a.size = true;
            a.sizeList.AddRange([new(10, 10), new(20, 30)]);
            a.sizeTime = 0.5f;
            a.alpha = true;
            a.alphaList.Add(0.5f);
            a.isDisappear = true;
            a.disType = how;
        });
        // Held from before the run, because the Destroy case has to ask the object about its state
        // after it is gone.
        var go = anim.GameObject;

        _host.StepSeconds(0.4f);
        var shownMidway = go.ActiveSelf && !go.IsDestroyed;
        _host.StepSeconds(0.3f);

        Assert.Equal(1, anim.animationNum);
        Assert.True(shownMidway);
        Assert.Equal(new Vector2(20, 30), anim.Transform.SizeDelta);
        if (how == CommonAnimation.DisappearType.Disable) Assert.False(go.ActiveSelf);
        else Assert.True(go.IsDestroyed);
    }

    /// <summary>
    /// At 0.25 s the point channel is running and the scale channel is still waiting out its 0.5 s
    /// delay. Stop ends the first, but the second starts later all the same and runs to its end.
    /// </summary>
    [Fact]
    public void Stop_during_a_delay_does_not_stop_that_channel_but_stops_a_running_one_without_notice()
    {
        var ends = new List<string>();
        var anim = Play(a =>
        {
            a.point = true;
            a.pointList.AddRange([new(0, 0, 0), new(100, 0, 0)]);
            a.pointEndAction = () => ends.Add("point");
            a.scale = true;
            a.scaleList.AddRange([Vector3.One, new Vector3(2, 2, 1)]);
            a.scaleDelayTime = 0.5f;
            a.scaleEndAction = () => ends.Add("scale");
        });

        _host.StepSeconds(0.25f);
        anim.Stop();
        _host.StepSeconds(2f);

        // The stopped channel is back at zero, not near 25 where it was when Stop was called. It
        // raises no end action and is not counted, so both checks below see the scale channel
        // alone.
        Assert.Equal(Vector2.Zero, At(anim));
        Assert.Equal(new Vector3(2, 2, 1), anim.Transform.LocalScale);
        Assert.Equal(["scale"], ends);
        Assert.Equal(1, anim.currentFisishNum);
    }

    /// <summary>
    /// The fill channel works on an Image, which is why this test asks Play to add one.
    /// </summary>
    [Fact]
    public void A_pause_freezes_progress_until_continued()
    {
        var anim = Play(a =>
        {
            a.fillAmount = true;
            a.fillAmountList.AddRange([0f, 1f]);
        }, image: true);
        var image = anim.GetComponent<Image>()!;

        _host.StepSeconds(0.5f);
        anim.Pause();
        var paused = image.FillAmount;
        _host.StepSeconds(1f);
        var afterWait = image.FillAmount;
        anim.Continue();
        _host.StepSeconds(0.25f);

        Assert.InRange(paused, 0.45f, 0.51f);
        Assert.Equal(paused, afterWait, 3);
        // A quarter second after Continue the fill is near 0.75. Had the paused second counted, it
        // would already be full at 1.
        Assert.InRange(image.FillAmount, 0.65f, 0.8f);
    }

    [Fact]
    public void Alpha_adds_a_fade_group_for_the_run_and_removes_it_at_the_end()
    {
        var anim = Play(a =>
        {
            a.alpha = true;
            a.alphaList.AddRange([1f, 0f]);
            a.alphaTime = 0.5f;
            a.isBackInit = true;
        });

        _host.StepSeconds(0.25f);
        var group = anim.GetComponent<CanvasGroup>();
        // The alpha is read here, at about half of the 0.5 s fade, since the group is removed by
        // the time of the assertions. The null-conditional access lets a missing group fail at
        // Assert.NotNull instead of throwing here.
        var midway = group?.Alpha;
        _host.StepSeconds(0.5f);

        Assert.NotNull(group);
        Assert.True(group!.Interactable && group.BlocksRaycasts);
        Assert.InRange(midway!.Value, 0.4f, 0.6f);
        Assert.Null(anim.GetComponent<CanvasGroup>());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Colour_drives_the_image_or_else_the_text(bool withImage)
    {
        var red = new Color(1, 0, 0, 1);
        var blue = new Color(0, 0, 1, 0.5f);
        // Built by hand because Play can add only an Image, and the second case needs a Text with
        // no Image beside it.
        var go = new GameObject("anim", _parent.Transform);
        go.SetActive(false);
        Graphic graphic = withImage ? go.AddComponent<Image>() : go.AddComponent<Text>();
        var anim = go.AddComponent<CommonAnimation>();
        anim.color = true;
        anim.colorList.AddRange([red, blue]);
        anim.isAutoPlay = true;
        go.SetActive(true);

        // Runs past the default one-second pass, so the graphic must hold exactly the last colour,
        // including its alpha of 0.5.
        _host.StepSeconds(1.2f);

        Assert.Equal(blue, graphic.Color);
    }

    /// <summary>
    /// A cycle is 0.5 s of delay and 0.5 s of turning. The samples fall at 0.3 s (first delay, 0
    /// degrees), 0.8 s (0.3 s into the turn, about 54), 1.2 s and 1.3 s (second delay). During that
    /// second delay the angle stays at 90 and returns to the first keyframe only when the next pass
    /// begins.
    /// </summary>
    [Fact]
    public void A_looping_channel_waits_out_its_delay_again_between_passes()
    {
        var anim = Play(a =>
        {
            a.angle = true;
            a.angleList.AddRange([new(0, 0, 0), new(0, 0, 90)]);
            a.angleDelayTime = 0.5f;
            a.angleTime = 0.5f;
            a.isLoop = true;
        });

        _host.StepSeconds(0.3f);
        var beforeStart = anim.Transform.LocalRotationZ;
        _host.StepSeconds(0.5f);
        var running = anim.Transform.LocalRotationZ;
        _host.StepSeconds(0.4f);
        var waiting = anim.Transform.LocalRotationZ;
        _host.StepSeconds(0.1f);
        var stillWaiting = anim.Transform.LocalRotationZ;

        Assert.Equal(0f, beforeStart);
        Assert.InRange(running, 20f, 70f);
        Assert.Equal(90f, waiting, 3);
        Assert.Equal(waiting, stillWaiting);
    }

    [Fact]
    public void Playing_again_restarts_the_channels_instead_of_running_them_twice()
    {
        var ends = 0;
        var anim = Play(a =>
        {
            a.point = true;
            a.pointList.AddRange([new(0, 0, 0), new(100, 0, 0)]);
            a.pointEndAction = () => ends++;
        });

        _host.StepSeconds(0.5f);
        // Called halfway through a pass. Half a second later the object is near 50 again, not at
        // 100, and the abandoned pass raises no end action. The counters begin afresh too, ending
        // at (1, 1).
        anim.Play();
        _host.StepSeconds(0.5f);
        var midway = At(anim).X;
        _host.StepSeconds(1f);

        Assert.InRange(midway, 46f, 51f);
        Assert.Equal(1, ends);
        Assert.Equal((1, 1), (anim.animationNum, anim.currentFisishNum));
    }

    /// <summary>
    /// The values set here differ from what Clear leaves behind, so each check shows a real reset:
    /// delay to 0, time to 1, disType to Destroy. The fill channel's list, time and end action
    /// outlive the call, so a component used again after Clear still carries them.
    /// </summary>
    [Fact]
    public void Clear_forgets_all_but_the_fill_amount_channel()
    {
        var anim = Play(a =>
        {
            a.pointList.AddRange(ThreePoints);
            a.pointDelayTime = 2f;
            a.pointTime = 3f;
            a.pointEndAction = () => { };
            a.fillAmountList.AddRange([0f, 1f]);
            a.fillAmountTime = 3f;
            a.fillAmountEndAction = () => { };
            a.isLoop = a.isDisappear = true;
            a.disType = CommonAnimation.DisappearType.Disable;
        });

        anim.Clear();

        Assert.Empty(anim.pointList);
        Assert.Equal((0f, 1f), (anim.pointDelayTime, anim.pointTime));
        Assert.Null(anim.pointEndAction);
        Assert.Equal([0f, 1f], anim.fillAmountList);
        Assert.Equal(3f, anim.fillAmountTime);
        Assert.NotNull(anim.fillAmountEndAction);
        Assert.False(anim.isAutoPlay || anim.isLoop || anim.isDisappear);
        Assert.Equal(CommonAnimation.DisappearType.Destroy, anim.disType);
    }
}
