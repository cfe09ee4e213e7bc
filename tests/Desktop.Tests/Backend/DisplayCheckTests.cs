/*
 * Checks the decision whether a window can be opened, first with made-up environment variables and
 * a made-up X server answer, then against a real X server started for the test. UnservedDisplay
 * supplies the name for the case where nothing answers.
 */
using Zendu.Desktop.Tests.Support;
using Zendu.Engine.Raylib.Window;

namespace Zendu.Desktop.Tests.Backend;

public class DisplayCheckTests
{
    /// <summary>
    /// Empty variables count as unset, even when the X probe would say yes. A set DISPLAY decides
    /// alone: with ":99" unanswered, "wayland-0" does not rescue the result.
    /// </summary>
    [SkippableTheory]
    [InlineData(null, null, true, false)]
    [InlineData("", "", true, false)]
    [InlineData(":99", null, true, true)]
    [InlineData(":99", null, false, false)]
    [InlineData(":99", "wayland-0", false, false)]
    [InlineData(null, "wayland-0", false, true)]
    public void A_window_is_tried_only_with_a_display_that_answers(string? display, string? wayland, bool xAnswers, bool available)
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "the check only applies where raylib would crash without a display");
        var env = new Dictionary<string, string?> { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = wayland };
        Assert.Equal(available, DisplayCheck.IsAvailable(name => env.GetValueOrDefault(name), _ => xAnswers, out var message));
        // The message is empty exactly when a display is available, so a refusal must come with a
        // reason.
        Assert.Equal(available, message.Length == 0);
    }

    [SkippableFact]
    public void A_running_X_server_answers_and_a_display_number_nobody_serves_does_not()
    {
        using var desktop = ManagedDesktop.Start(320, 240);
        Assert.True(DisplayCheck.CanOpenX(desktop.Display));
        Assert.False(DisplayCheck.CanOpenX(UnservedDisplay()));
    }

    /// <summary>A display name no X server on this machine serves (no socket, no lock).</summary>
    internal static string UnservedDisplay()
    {
        // Either file alone marks a number as taken; with neither present for 900 the result is
        // ":900".
        for (var n = 900; n < 1000; n++)
            if (!File.Exists($"/tmp/.X{n}-lock") && !File.Exists($"/tmp/.X11-unix/X{n}")) return ":" + n;
        throw new InvalidOperationException("every display number from 900 to 999 is taken");
    }
}
