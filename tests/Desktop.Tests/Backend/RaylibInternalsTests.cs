/*
 * Looks up a GLFW function by name in the loaded raylib library and expects a non-zero address,
 * while an unknown name must give 0 and a reason containing that name.
 */
using Zendu.Engine.Raylib.Native;

namespace Zendu.Desktop.Tests.Backend;

public class RaylibInternalsTests
{
    [SkippableFact]
    public void The_shipped_library_lets_the_mouse_button_callback_be_found()
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "the library's own functions are looked up on Linux only");

        var address = RaylibInternals.Find("glfwSetMouseButtonCallback", out var reason);

        Assert.True(address != 0, reason);
        Assert.Equal(0, RaylibInternals.Find("glfwNoSuchFunction", out var missing));
        Assert.Contains("glfwNoSuchFunction", missing);
    }
}
