using Xunit;

namespace Zendu.Desktop.Tests.Support;

/// <summary>The script steps from the start of the program to a board in play.</summary>
internal static class Flow
{
    /// <summary>A first run: the boot, then the launch guide skipped, then the Game scene loaded behind the loading view.</summary>
    public static readonly string[] PastLaunchGuide = ["wait 5", "tapobj CanvasRoot/LaunchGuideView/SafeArea/TopBar/passBtn", "wait 3"];

    /// <summary>A player who finished the tutorial: the boot, then the home screen's start, then the Game scene.</summary>
    public static readonly string[] PastHome = ["wait 5", "tapobj CanvasRoot/HomeView/SafeArea/startBtn", "wait 3"];

    public static void Run(GameProcess game, IEnumerable<string> steps)
    {
        foreach (var step in steps) Assert.Equal("ok", game.Ask(step));
    }
}
