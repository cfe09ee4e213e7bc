/*
 * Checks both outcomes of OptionsParser.TryParse: accepted command lines must yield the expected
 * option values, and malformed ones must return false with a reason. Accepted rows carry a
 * function that picks the options to compare, so one test body serves options of different types.
 * Refused rows give only the beginning of the error text.
 */
using Zendu.Desktop.Options;

namespace Zendu.Desktop.Tests.Automation;

public class OptionsParserTests
{
    /// <summary>
    /// Results are compared as boxed values, so the expected tuple must have the very types the
    /// function returns; hence the cast on the null string. A value may start with a single dash,
    /// as "-7" and "-" do, and the language comes back in upper case.
    /// </summary>
    public static TheoryData<string[], Func<DesktopOptions, object?>, object?> Accepted => new()
    {
        { [], o => (o.WindowWidth, o.WindowHeight, o.WindowSizeGiven, o.Ads, o.Script), (540, 960, false, AdsMode.Simulated, (string?)null) },
        { ["--window", "720x1280"], o => (o.WindowWidth, o.WindowHeight, o.WindowSizeGiven), (720, 1280, true) },
        { ["--window", "1080x1920"], o => (o.WindowWidth, o.WindowHeight), (1080, 1920) },
        { ["--window", "4096x4096"], o => (o.WindowWidth, o.WindowHeight), (4096, 4096) },
        { ["--script", "-", "--window-input"], o => o.WindowInput, true },
        { ["--seed", "-7"], o => o.Seed, -7 },
        { ["--ads", "off"], o => o.Ads, AdsMode.Off },
        { ["--lang", "chinesesimplified"], o => o.Language, "CHINESESIMPLIFIED" },
        { ["--script", "-"], o => o.Script, "-" },
        { ["--scene", "Home", "--log", "--auto-play"], o => (o.Scene, o.Log, o.AutoPlay), ("Home", true, true) },
        { ["--cutout"], o => o.Cutout, true },
        { ["--data-dir", "/tmp/x", "--assets", "a b"], o => (o.DataDir, o.AssetsDir), ("/tmp/x", "a b") },
        { ["--help"], o => o.Help, true },
    };

    [Theory]
    [MemberData(nameof(Accepted))]
    public void Accepted_options_set_their_values(string[] args, Func<DesktopOptions, object?> read, object? expected)
    {
        Assert.True(OptionsParser.TryParse(args, out var options, out var error), error);
        Assert.Equal(expected, read(options));
    }

    /// <summary>
    /// A following option is not taken as a value: "--scene --log" reports that --scene lacks one.
    /// For window sides, 4096 is accepted above while 4097 and 50 are refused here, and an empty
    /// string counts as no value.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--bogus" }, "unknown option '--bogus'")]
    [InlineData(new[] { "game" }, "unknown option 'game'")]
    [InlineData(new[] { "--seed" }, "--seed needs a value")]
    [InlineData(new[] { "--scene", "--log" }, "--scene needs a value")]
    [InlineData(new[] { "--seed", "1.5" }, "--seed wants a whole number")]
    [InlineData(new[] { "--window", "540" }, "--window wants WIDTHxHEIGHT")]
    [InlineData(new[] { "--window", "50x50" }, "--window wants WIDTHxHEIGHT")]
    [InlineData(new[] { "--window", "-540x960" }, "--window wants WIDTHxHEIGHT")]
    [InlineData(new[] { "--window", "16384x16384" }, "--window wants WIDTHxHEIGHT, each between 100 and 4096")]
    [InlineData(new[] { "--window", "1080x4097" }, "--window wants WIDTHxHEIGHT, each between 100 and 4096")]
    [InlineData(new[] { "--ads", "maybe" }, "--ads wants simulated or off")]
    [InlineData(new[] { "--data-dir", "" }, "--data-dir needs a value")]
    public void Malformed_options_are_refused_with_the_reason(string[] args, string reason)
    {
        Assert.False(OptionsParser.TryParse(args, out _, out var error));
        // Only the start is compared, so the shorter window rows leave the stated limits unchecked
        // and the longer ones pin them.
        Assert.StartsWith(reason, error);
    }
}
