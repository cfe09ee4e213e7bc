/*
 * Checks the asset check that loads the game configuration and the language tables and reports on
 * both as JSON with an overall verdict. Most tests call AssetCheck.Run on a headless host's assets
 * after pointing their directory at the shipped folder or at one built by Assets(). The last test
 * runs the real program and checks its exit code and output streams as well. Each file has its own
 * entry, so one failing does not hide the result of the other.
 */
using System.Text;
using System.Text.Json;
using Zendu.Desktop.Commands;
using Zendu.Desktop.Tests.Support;
using Zendu.Engine.Frame;
using Zendu.Game.Tests.Lang;

namespace Zendu.Desktop.Tests.Commands;

public sealed class AssetCheckTests : IDisposable
{
    private readonly HeadlessHost _host = new(rethrowExceptions: false);
    private readonly TempDir _dir = new();

    public void Dispose()
    {
        _host.Dispose();
        _dir.Dispose();
    }

    /// <summary>
    /// Disposing the document here would make the returned element unreadable.
    /// </summary>
    private static JsonElement Parse(string json) => JsonDocument.Parse(json).RootElement;

    private static string Shipped => Path.Combine(AppContext.BaseDirectory, "assets");

    /// <summary>An assets folder holding the two files (null: absent).</summary>
    private string Assets(byte[]? config, byte[]? lang)
    {
        // The folder name is fixed, but xUnit builds a new instance of the class for each test
        // case, so every case writes into its own temporary directory.
        var dir = _dir.File("assets");
        Directory.CreateDirectory(Path.Combine(dir, "Data"));
        // Null leaves the file out, while an empty array writes a file of zero bytes; the check
        // words these two failures differently.
        if (config is not null) File.WriteAllBytes(Path.Combine(dir, "Data", "GameConfig.bytes"), config);
        if (lang is not null) File.WriteAllBytes(Path.Combine(dir, "Data", "Lang.bytes"), lang);
        return dir;
    }

    [Fact]
    public void TheShippedFilesLoadAndAreSummedUp()
    {
        // The directory must be set before the run, since the check loads its files through this
        // assets object.
        _host.Assets.Directory = Shipped;
        var (json, ok) = AssetCheck.Run(_host.Assets);

        Assert.True(ok);
        // The report has to stay on one line, which the command test below relies on when it
        // expects a single line of output.
        Assert.DoesNotContain('\n', json);
        var root = Parse(json);
        // The names are compared as a sequence, so a change in the order of properties fails the
        // test as well as a missing one.
        Assert.Equal(["gameConfig", "lang"], root.EnumerateObject().Select(p => p.Name));
        var config = root.GetProperty("gameConfig");
        Assert.Equal(["file", "ok", "constants", "rings"], config.EnumerateObject().Select(p => p.Name));
        Assert.Equal("Data/GameConfig", config.GetProperty("file").GetString());
        Assert.True(config.GetProperty("constants").GetBoolean());
        var ring = config.GetProperty("rings")[0];
        Assert.Equal(["uId", "fileName", "effectColor"], ring.EnumerateObject().Select(p => p.Name));
        var lang = root.GetProperty("lang");
        Assert.Equal("Data/Lang", lang.GetProperty("file").GetString());
        var languages = lang.GetProperty("languages");
        Assert.Equal(["ENGLISH", "CHINESESIMPLIFIED"], languages.EnumerateObject().Select(p => p.Name));
        // A lower bound lets texts be added without touching the test, while a nearly empty table
        // still fails.
        Assert.True(languages.GetProperty("ENGLISH").GetInt32() > 20);
    }

    // Config file, language file (null: absent) → the error of each entry ("" when it loads).
    public static TheoryData<byte[]?, byte[]?, string, string> Cases => new()
    {
        { null, null, "not found", "not found" },
        { [], [], "not found (the file is empty)", "not found (the file is empty)" },
        { [1, 2, 3], LangFile.Bytes(("ENGLISH", [("A", "a")])), "not a zlib stream", "" },
        { LangFile.Zlib([0x0F]), Encoding.UTF8.GetBytes("plain"), "not a valid GameConfigAll record", "not a zlib stream" },
        { LangFile.Zlib([]), LangFile.Bytes(("CHINESE", [("A", "甲")])), "", "no ENGLISH table" },
        { LangFile.Zlib([]), LangFile.Zlib(Encoding.UTF8.GetBytes("<plist><string/></plist>")), "", "not an XML property list with a dict (no dict element)" },
        { LangFile.PresetDictionary, LangFile.PresetDictionary, "a zlib stream that needs a preset dictionary", "a zlib stream that needs a preset dictionary" },
        { LangFile.Truncated(LangFile.Zlib([0x08, 0x01]), 4), LangFile.Truncated(LangFile.Bytes(("ENGLISH", [("A", "a")])), 4), "a truncated zlib stream", "a truncated zlib stream" },
    };

    /// <summary>
    /// In the third case the configuration bytes 1, 2, 3 fail as "not a zlib stream" while the
    /// language file loads, so its expected error is empty. An empty zlib stream counts as a valid
    /// configuration, which lets later cases fail on the language file alone.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void AFileThatFailsSaysWhatFailedAndTheCheckFails(byte[]? config, byte[]? lang, string configError, string langError)
    {
        _host.Assets.Directory = Assets(config, lang);

        var (json, ok) = AssetCheck.Run(_host.Assets);

        // At least one file is bad in each case, and one is enough to fail the whole check.
        Assert.False(ok);
        var root = Parse(json);
        foreach (var (entry, error) in new[] { ("gameConfig", configError), ("lang", langError) })
        {
            var e = root.GetProperty(entry);
            Assert.Equal(error.Length == 0, e.GetProperty("ok").GetBoolean());
            // Only the start of the message is compared, so further detail may follow it. An entry
            // that loads must have no error property at all.
            if (error.Length > 0) Assert.StartsWith(error, e.GetProperty("error").GetString());
            else Assert.False(e.TryGetProperty("error", out _));
        }
    }

    [Fact]
    public void TheCommandReportsAFileThatCannotBeInflatedAndExits1WithoutAStackTrace()
    {
        // Only the configuration is broken here, so the exit code of 1 must come from that one
        // file while the language entry still reports success.
        var assets = Assets(LangFile.PresetDictionary, LangFile.Bytes(("ENGLISH", [("A", "a")])));
        // The command is started without a display, so it must do its work without opening a
        // window.
        using var program = GameProcess.Start(["check-assets", "--assets", assets], withDisplay: false);

        Assert.Equal(1, program.WaitForExit());
        var output = program.RemainingOutput();
        // An empty error stream shows that the failure was reported in the JSON and not as an
        // unhandled exception.
        Assert.Equal("", program.StandardError);
        var root = Parse(Assert.Single(output.Split('\n', StringSplitOptions.RemoveEmptyEntries)));
        Assert.False(root.GetProperty("gameConfig").GetProperty("ok").GetBoolean());
        Assert.True(root.GetProperty("lang").GetProperty("ok").GetBoolean());
    }
}
