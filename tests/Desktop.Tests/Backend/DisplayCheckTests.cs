using Zendu.Engine.Raylib.Window;

namespace Zendu.Desktop.Tests.Backend;

public class DisplayCheckTests
{
    [SkippableTheory]
    [InlineData(null, null, false)]
    [InlineData("", "", false)]
    [InlineData(":99", null, true)]
    [InlineData(null, "wayland-0", true)]
    public void A_window_is_tried_only_with_a_display(string? display, string? wayland, bool available)
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "the check only applies where raylib would crash without a display");
        var env = new Dictionary<string, string?> { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = wayland };
        Assert.Equal(available, DisplayCheck.IsAvailable(name => env.GetValueOrDefault(name), out var message));
        Assert.Equal(available, message.Length == 0);
    }
}
