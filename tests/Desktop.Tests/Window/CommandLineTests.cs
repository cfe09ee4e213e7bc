using Zendu.Desktop.Tests.Support;

namespace Zendu.Desktop.Tests.Window;

/// <summary>The program as a process, before any window: option errors, help, and the missing display.</summary>
public class CommandLineTests
{
    [Theory]
    [InlineData(new[] { "--bogus" }, "unknown option '--bogus'")]
    [InlineData(new[] { "--window", "wide" }, "--window wants WIDTHxHEIGHT")]
    [InlineData(new[] { "--ads", "maybe", "--script", "-" }, "--ads wants simulated or off")]
    [InlineData(new[] { "--script", "/nonexistent/zendu-script.txt" }, "cannot read script")]
    public void A_bad_option_prints_a_usage_line_and_exits_2(string[] args, string reason)
    {
        using var program = GameProcess.Start(args, withDisplay: false);
        Assert.Equal(2, program.WaitForExit());
        Assert.Contains(reason, program.StandardError);
        if (args[0] != "--script") Assert.Contains("usage: ZenduPuzzle", program.StandardError);
        Assert.Equal("", program.RemainingOutput());
    }

    [Fact]
    public void Help_prints_the_options_and_exits_0()
    {
        using var program = GameProcess.Start(["--help"], withDisplay: false);
        Assert.Equal(0, program.WaitForExit());
        var help = program.RemainingOutput();
        foreach (var option in new[] { "--data-dir", "--assets", "--lang", "--window", "--seed", "--ads", "--log", "--auto-play", "--scene", "--script", "check-assets", "simulate" })
            Assert.Contains(option, help);
    }

    [SkippableFact]
    public void Without_a_display_the_program_explains_and_exits_instead_of_crashing()
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "only Linux decides by DISPLAY and WAYLAND_DISPLAY");
        using var data = new TempDir();
        using var program = GameProcess.Start(["--script", "-", "--data-dir", data.Path], withDisplay: false, env =>
        {
            env.Remove("DISPLAY");
            env.Remove("WAYLAND_DISPLAY");
        });
        Assert.Equal(3, program.CloseInputAndWait());
        Assert.Contains("neither DISPLAY nor WAYLAND_DISPLAY is set", program.StandardError);
    }
}
