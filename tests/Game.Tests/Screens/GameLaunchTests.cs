/*
 * Runs the complete boot in a LaunchSandbox and checks its traces: the order of steps, the closing
 * delay, the reported load time, where it goes next and the music it starts. The sandbox's
 * progress listener and hooks write into one journal, and Boot steps the host for four seconds by
 * default, enough for the routine and its final wait. One test leaves the sandbox's hooks out, so
 * that the game's own navigation runs.
 */
using Zendu.UI.Framework;
using System.Globalization;
using Zendu.Audio;
using Zendu.Engine.Core;
using Zendu.Engine.Input;
using Zendu.Engine.Scenes;
using Zendu.Engine.Timing;
using Zendu.Game.Session;
using Zendu.UI.Screens;

namespace Zendu.Game.Tests.Screens;

public sealed class GameLaunchTests
{
    [Fact]
    public void The_boot_runs_its_steps_in_order_with_their_texts_and_percentages()
    {
        using var s = new LaunchSandbox(finishedTutorial: true);
        s.Boot();

        // Reports and hook calls share one list, so the order between them is fixed too. The flags
        // in the lines show what was up at that moment: audio is still down when UIManager is
        // created and up by SceneMgr.
        Assert.Equal(
        [
            "progress 游戏初始化 5",
            "progress 游戏SDK 7",
            "ThirdSDK.Init config=True lang=True",
            "AdTool.Init",
            "AdTool.RequestDefault GameLaunch",
            "progress 获取远程配置 8",
            "progress 初始化本地存档 10",
            "progress 初始化框架模块 60",
            "UIManager prefs=True autosave=False record=True audio=False",
            "ContextManager",
            "EventManager",
            "SceneMgr audio=True",
            "progress 初始化完成,等待进入游戏 100",
            "LaunchToHome",
            "event APP_LOAD_FINISH loadTime",
        ], s.Journal);
        Assert.False(Input.MultiTouchEnabled);
        Assert.Equal(GameLaunch.TargetFrameRate, Time.TargetFrameRate);
        // The seeded record set only the tutorial flag, so the one start counted is this boot.
        Assert.Equal(1, GameData.Prefs.startAppCnt);
    }

    [Fact]
    public void The_finished_launch_screen_stays_up_a_second_and_a_half_before_the_move()
    {
        using var s = new LaunchSandbox();
        s.Boot();

        var done = s.Reports.Single(static r => r.percent == 100);
        // Four decimals hold only if the delay ends on a step boundary, as 1.5 s does after twelve
        // steps of 0.125 s.
        Assert.Equal(GameLaunch.EnterDelay, s.MovedAt!.Value - done.realTime, 4);
        // Sorting must change nothing, so no report carries an earlier frame than the one before
        // it; reports in the same frame are allowed.
        Assert.Equal(s.Reports.Select(static r => r.frame).Order(), s.Reports.Select(static r => r.frame));
    }

    [Fact]
    public void The_load_time_covers_the_whole_boot_including_the_final_wait()
    {
        using var s = new LaunchSandbox();
        s.Boot();

        // Value throws when the finish event was never sent, which fails the test here.
        var (text, sentAt) = s.Finished!.Value;
        var loadTime = float.Parse(text, CultureInfo.InvariantCulture);
        // The first report is made in the frame the routine started in.
        Assert.Equal(sentAt - s.Reports[0].realTime, loadTime, 4);
        Assert.True(loadTime > GameLaunch.EnterDelay);
    }

    [Theory]
    [InlineData(true, "LaunchToHome")]
    [InlineData(false, "LaunchGuide isCallPause=True")]
    public void Leaving_the_launch_screen_goes_home_or_to_the_launch_guide_on_a_first_run(bool finished, string move)
    {
        using var s = new LaunchSandbox(finishedTutorial: finished);
        s.Boot();

        // Counts both kinds of move, so a boot that went home and also opened the guide fails,
        // which the Contains check alone would miss.
        Assert.Single(s.Journal, static l => l.StartsWith("LaunchToHome", StringComparison.Ordinal) || l.StartsWith("LaunchGuide", StringComparison.Ordinal));
        Assert.Contains(move, s.Journal);
        Assert.Null(LaunchView.view);
        Assert.Null(GameObject.Find("LaunchView"));
        // No scene load was started: the launch scene stays under the guide (or for the home move to replace).
        Assert.NotNull(GameObject.Find("GameLaunch"));
        Assert.Null(GameObject.Find(LaunchSandbox.GameMarker));
    }

    [Theory]
    [InlineData(true, "Home", "HomeView")]
    [InlineData(false, "GameLauncher", "LaunchGuideView")]
    public void The_game_s_own_hooks_go_home_or_to_the_launch_guide_on_a_first_run(bool finished, string scene, string view)
    {
        // Without the journal's hooks, the ones installed by GameContent.Install stay in place and
        // really change the scene or push the guide.
        using var s = new LaunchSandbox(withHooks: false, finishedTutorial: finished);
        s.Boot();

        Assert.Equal(scene, SceneManager.ActiveSceneName);
        Assert.Equal(view, ContextManager.Instance.PeekOrNull()?.ViewType.Name);
        Assert.NotNull(GameObject.Find("CanvasRoot/" + view));
    }

    [Fact]
    public void A_scene_asked_for_at_start_replaces_the_boot_s_own_choice()
    {
        // An unfinished tutorial would lead to the guide, so arriving in Sandbox shows that the
        // requested scene wins.
        using var s = new LaunchSandbox(finishedTutorial: false, sceneAfterBoot: "Sandbox");
        s.Boot();

        Assert.Equal("Sandbox", SceneManager.ActiveSceneName);
        Assert.DoesNotContain(s.Journal, static l => l.StartsWith("LaunchGuide", StringComparison.Ordinal) || l == "LaunchToHome");
        // Skipping the usual move must not skip the load event.
        Assert.Contains(s.Journal, static l => l.StartsWith("event APP_LOAD_FINISH", StringComparison.Ordinal));
    }

    [Fact]
    public void The_audio_manager_started_by_the_boot_plays_the_shipped_music()
    {
        using var s = new LaunchSandbox();
        s.Boot();

        var music = AudioManager.Instance!.musicAS!;
        Assert.Equal("bgm", music.Clip!.Name);
        Assert.True(music.IsPlaying);
        Assert.EndsWith(".ogg", music.Clip.FilePath, StringComparison.Ordinal);
    }
}
