/*
 * Starts the real program with various command lines and checks its exit code and what it prints
 * on each stream. Bad options must give exit code 2, help gives 0, and a display that is missing
 * or does not answer gives 3. Errors and warnings are looked for on standard error, while help is
 * expected on standard output. Most cases ask for no display, so they also run on a machine
 * without one.
 */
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
        // Input is left open here, so the program has to stop on the bad option by itself, without
        // waiting for the end of its script.
        Assert.Equal(2, program.WaitForExit());
        Assert.Contains(reason, program.StandardError);
        // Only the first argument decides: the unreadable script is excused from the usage line,
        // but the "--ads" case, which names "--script" later, still has to print it.
        if (args[0] != "--script") Assert.Contains("usage: ZenduPuzzle", program.StandardError);
        Assert.Equal("", program.RemainingOutput());
    }

    [Theory]
    [InlineData(new[] { "simulate", "--games", "abc", "--seed", "1" }, "--games wants a whole number of at least 1, not 'abc'")]
    [InlineData(new[] { "simulate", "--games", "0", "--seed", "1" }, "--games wants a whole number of at least 1, not '0'")]
    [InlineData(new[] { "simulate", "--games", "3", "--seed", "x" }, "--seed wants a whole number, not 'x'")]
    [InlineData(new[] { "simulate", "--games", "3" }, "--seed is missing")]
    [InlineData(new[] { "simulate", "--games", "3", "--games", "4" }, "--games is given twice")]
    [InlineData(new[] { "simulate", "--seed", "1", "--games" }, "--games needs a value")]
    [InlineData(new[] { "simulate", "--turbo", "1" }, "unknown option '--turbo'")]
    [InlineData(new[] { "simulate", "--games", "3", "--seed", "1", "--threads", "0" }, "--threads wants a whole number of at least 1, not '0'")]
    [InlineData(new[] { "simulate", "--threads", "2", "--games", "3", "--seed", "1", "--threads", "2" }, "--threads is given twice")]
    [InlineData(new[] { "--assets", "/nonexistent/zendu-assets", "--script", "-" }, "--assets /nonexistent/zendu-assets: no such folder")]
    [InlineData(new[] { "--window", "16384x16384" }, "--window wants WIDTHxHEIGHT, each between 100 and 4096, not '16384x16384'")]
    [InlineData(new[] { "--scene", "Bogus", "--script", "-" }, "--scene Bogus: no such scene (there are GameLauncher, Game, Home, PathMove, DevPointer, DevPageView, DialogGallery)")]
    public void A_bad_value_is_one_error_that_names_it_and_the_exit_is_2(string[] args, string reason)
    {
        using var program = GameProcess.Start(args, withDisplay: false);
        // Input is closed first, so a program that wrongly accepted the option and went on to read
        // a script from standard input meets its end at once and shows up as a wrong exit code,
        // not as a long wait.
        Assert.Equal(2, program.CloseInputAndWait());
        var lines = program.StandardError.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        // The whole line is compared, so the option and the rejected value must both appear
        // exactly as given in the case.
        Assert.Equal("error: " + reason, lines[0]);
        // At most a usage line follows: no trail of warnings.
        Assert.True(lines.Length <= 2, program.StandardError);
        Assert.DoesNotContain("warning", program.StandardError, StringComparison.OrdinalIgnoreCase);
        Assert.Equal("", program.RemainingOutput());
    }

    [Fact]
    public void A_resources_folder_without_the_game_s_resources_is_one_error_and_the_exit_is_2()
    {
        using var other = new TempDir();
        // The folder exists and is not empty, which sets this case apart from the "no such folder"
        // one above: the refusal must come from looking at what the folder holds.
        File.WriteAllText(other.File("notes.txt"), "not the game's");
        using var program = GameProcess.Start(["--assets", other.Path, "--script", "-"], withDisplay: false);
        Assert.Equal(2, program.CloseInputAndWait());
        // Single allows exactly one line on standard error, so here not even a usage line may
        // follow the error.
        Assert.Equal($"error: --assets {other.Path}: not a folder of the game's resources (it has none of Data, audio, fonts, sprites)",
            program.StandardError.Split('\n', StringSplitOptions.RemoveEmptyEntries).Single());
    }

    /// <summary>Without a display the program stops right after the checks of its options; with one, the warning comes once the window is open.</summary>
    [SkippableTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_unknown_language_is_a_warning_that_names_the_languages_there_are(bool withDisplay)
    {
        if (withDisplay) Display.Require();
        using var data = new TempDir();
        // The callback runs after the child's environment has been filled from the test runner's,
        // so removing the two variables hides a display the runner itself has.
        using var program = GameProcess.Start(["--lang", "KLINGON", "--script", "-", "--data-dir", data.Path], withDisplay, env =>
        {
            if (withDisplay) return;
            env.Remove("DISPLAY");
            env.Remove("WAYLAND_DISPLAY");
        });
        // The exit code is not compared, because one body serves both the run that stops for want
        // of a display and the run that opens its window.
        program.CloseInputAndWait();
        var warnings = program.StandardError.Split('\n').Where(l => l.StartsWith("warning: --lang KLINGON", StringComparison.Ordinal)).ToList();
        // Exactly one warning may name the language, so repeating it in a later step of the start
        // would fail the test.
        var warning = Assert.Single(warnings);
        Assert.Contains("ENGLISH", warning);
        Assert.Contains("CHINESESIMPLIFIED", warning);
    }

    [Fact]
    public void Help_prints_the_options_and_exits_0()
    {
        using var program = GameProcess.Start(["--help"], withDisplay: false);
        Assert.Equal(0, program.WaitForExit());
        var help = program.RemainingOutput();
        // Looks for the names alone, so the help text can be reworded freely, but dropping one of
        // these options or subcommands from it fails.
        foreach (var option in new[] { "--data-dir", "--assets", "--lang", "--window", "--seed", "--ads", "--log", "--auto-play", "--scene", "--script", "check-assets", "simulate" })
            Assert.Contains(option, help);
    }

    [SkippableTheory]
    [InlineData(false, "neither DISPLAY nor WAYLAND_DISPLAY is set")]
    [InlineData(true, "does not answer")]
    public void Without_a_display_that_answers_the_program_explains_and_exits_instead_of_crashing(bool unserved, string explained)
    {
        // Checked before anything is started, since on other systems the two variables do not
        // settle whether a window can open.
        Skip.IfNot(OperatingSystem.IsLinux(), "only Linux decides by DISPLAY and WAYLAND_DISPLAY");
        using var data = new TempDir();
        using var program = GameProcess.Start(["--script", "-", "--data-dir", data.Path], withDisplay: false, env =>
        {
            env.Remove("DISPLAY");
            env.Remove("WAYLAND_DISPLAY");
            // Set after the removal, so the program sees a DISPLAY that is present but has no
            // server behind it, and must report that differently from an unset one.
            if (unserved) env["DISPLAY"] = Backend.DisplayCheckTests.UnservedDisplay();
        });
        // 3 keeps a display problem apart from the 2 of a bad option, and a crash would give
        // neither the code nor the explanation.
        Assert.Equal(3, program.CloseInputAndWait());
        Assert.Contains(explained, program.StandardError);
    }
}
