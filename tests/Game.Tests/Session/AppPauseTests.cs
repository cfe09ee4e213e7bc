/*
 * Checks what the session does when the app goes to the background and returns: the interstitial
 * on resume, the pause and resume messages, the standing game clock and the saved player record.
 * Host notifications play the platform's part, and stepping the host between them makes up the
 * time away. Ad calls land in the sandbox's journal in order, and Ads.IsShowing is set by hand to
 * pretend that an ad is on screen.
 */
using System.Text.RegularExpressions;
using Zendu.Core.Messaging;
using Zendu.Game.Session;

namespace Zendu.Game.Tests.Session;

public sealed class AppPauseTests : IDisposable
{
    private readonly SessionSandbox _s = new();

    public AppPauseTests() => _ = _s.Manager;

    public void Dispose() => _s.Dispose();

    private void Away(float seconds)
    {
        _s.Host.NotifyPause(true);
        _s.Host.StepSeconds(seconds, SessionSandbox.Dt);
        _s.Host.NotifyPause(false);
    }

    /// <summary>
    /// The request comes on each return, the show only from the threshold on: 4.875 s is just
    /// short, while exactly 5 s already counts.
    /// </summary>
    public static TheoryData<float, string[]> ResumeCases => new()
    {
        { 0f, ["RequestIntDefault AppResume"] },
        { 2f, ["RequestIntDefault AppResume"] },
        { 4.875f, ["RequestIntDefault AppResume"] },
        { 5f, ["RequestIntDefault AppResume", "ShowIntAd CDT123 AppResume"] },
        { 6f, ["RequestIntDefault AppResume", "ShowIntAd CDT123 AppResume"] },
    };

    [Theory]
    [MemberData(nameof(ResumeCases))]
    public void A_return_requests_an_interstitial_and_shows_it_only_after_long_enough_away(float seconds, string[] expected)
    {
        // The cases are written for a threshold of 5 s, so a changed value fails here first with a
        // clear cause.
        Assert.Equal(5f, SessionSandbox.ResumeThreshold);

        Away(seconds);

        Assert.Equal(expected, _s.Journal);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_pause_during_an_ad_starts_no_resume_timer_and_its_return_shows_nothing(bool adStillShowingOnReturn)
    {
        // The state at the moment of pausing decides: even if the ad is gone on return, 8 s away
        // brings neither a request nor a show.
        _s.Ads.IsShowing = true;
        _s.Host.NotifyPause(true);
        _s.Ads.IsShowing = adStillShowingOnReturn;
        _s.Host.StepSeconds(8f, SessionSandbox.Dt);
        _s.Host.NotifyPause(false);

        Assert.False(_s.Manager.isStandardPause);
        Assert.Equal(default, _s.Manager.pauseStartTime);
        Assert.Empty(_s.Journal);
    }

    [Fact]
    public void An_ad_on_screen_at_the_return_of_an_ordinary_pause_holds_the_interstitial_back()
    {
        _s.Host.NotifyPause(true);
        _s.Host.StepSeconds(6f, SessionSandbox.Dt);
        // The pause began without an ad and 6 s would be long enough, so only the ad present on
        // return holds the interstitial back.
        _s.Ads.IsShowing = true;
        _s.Host.NotifyPause(false);

        Assert.Empty(_s.Journal);
    }

    [Fact]
    public void The_game_hears_pause_and_resume_and_its_clock_stands_in_between()
    {
        var heard = new List<object?>();
        Message.AddListener(MsgType.GAME_PLAY_STATE, heard.Add);
        var gameTime = _s.Host.Time.GameTime;

        Away(6f);

        Assert.Equal([MsgSubType.GAME_PAUSE, MsgSubType.GAME_RESUME], heard);
        // The 6 s stepped while paused must add nothing to the game time.
        Assert.Equal(gameTime, _s.Host.Time.GameTime);
    }

    [Fact]
    public void Every_pause_and_the_quit_write_the_player_record_to_its_file()
    {
        // The record is stored as JSON text inside the file's JSON, so its quotes are escaped there.
        int BestInFile() => int.Parse(Regex.Match(File.ReadAllText(_s.PrefsFile), @"bestScore\\"":(\d+)").Groups[1].Value);

        // Two rounds with different values show that a later pause writes again, not just the
        // first.
        foreach (var best in new[] { 150, 320 })
        {
            GameData.BestScore = best;
            Away(1f);
            Assert.Equal(best, BestInFile());
        }

        GameData.BestScore = 999;
        // No pause comes between setting 999 and this call, so only the quit can have written it.
        _s.Host.NotifyQuit();
        Assert.Equal(999, BestInFile());
    }
}
