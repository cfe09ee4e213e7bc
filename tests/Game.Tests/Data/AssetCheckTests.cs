/*
 * Runs the asset check over good and bad data files and examines the JSON report and the success
 * flag it returns. One test uses the shipped folder and fixes the layout of the report; the other
 * writes a chosen pair of files into the sandbox and compares the error given for each entry. The
 * report is parsed again here, so its form is tested as a reader of it would see it.
 */
using System.Text;
using System.Text.Json;
using Zendu.Data;
using Zendu.Game.Tests.Lang;

namespace Zendu.Game.Tests.Data;

public sealed class AssetCheckTests : IDisposable
{
    private readonly DataSandbox _sandbox = new();

    public void Dispose() => _sandbox.Dispose();

    private static JsonElement Parse(string json) => JsonDocument.Parse(json).RootElement;

    [Fact]
    public void TheShippedFilesLoadAndAreSummedUp()
    {
        // These are the files copied beside the test binaries, not ones made up by the test.
        _sandbox.Host.Assets.Directory = Path.Combine(AppContext.BaseDirectory, "shipped");
        var (json, ok) = AssetCheck.Run();

        Assert.True(ok);
        // The report has to stay on one line.
        Assert.DoesNotContain('\n', json);
        var root = Parse(json);
        // EnumerateObject yields properties in document order, so this fixes their order as well
        // as their names.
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
        Assert.True(languages.GetProperty("ENGLISH").GetInt32() > 20);
    }

    // Config file, language file (null: absent) → the error of each entry ("" when it loads).
    public static TheoryData<byte[]?, byte[]?, string, string> Cases => new()
    {
        { null, null, "not found", "not found" },
        { [1, 2, 3], LangFile.Bytes(("ENGLISH", [("A", "a")])), "not a zlib stream", "" },
        { LangFile.Zlib([0x0F]), Encoding.UTF8.GetBytes("plain"), "not a valid GameConfigAll record", "not a zlib stream" },
        { LangFile.Zlib([]), LangFile.Bytes(("CHINESE", [("A", "甲")])), "", "no ENGLISH table" },
        { LangFile.Zlib([]), LangFile.Zlib(Encoding.UTF8.GetBytes("<plist><string/></plist>")), "", "not an XML property list with a dict" },
    };

    /// <summary>
    /// Each row breaks at least one file, so the overall flag is false throughout. Where just one
    /// is broken, the other entry must still report ok, which shows that a failure in one does not
    /// stop or taint the check of the other.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void AFileThatFailsSaysWhatFailedAndTheCheckFails(byte[]? config, byte[]? lang, string configError, string langError)
    {
        var dir = Path.Combine(_sandbox.DataDir, "assets");
        Directory.CreateDirectory(Path.Combine(dir, "Data"));
        // Null leaves the file out while its folder exists, which gives the "not found" rows.
        if (config is not null) File.WriteAllBytes(Path.Combine(dir, "Data", "GameConfig.bytes"), config);
        if (lang is not null) File.WriteAllBytes(Path.Combine(dir, "Data", "Lang.bytes"), lang);
        _sandbox.Host.Assets.Directory = dir;

        var (json, ok) = AssetCheck.Run();

        Assert.False(ok);
        var root = Parse(json);
        foreach (var (entry, error) in new[] { ("gameConfig", configError), ("lang", langError) })
        {
            var e = root.GetProperty(entry);
            Assert.Equal(error.Length == 0, e.GetProperty("ok").GetBoolean());
            // Only the start is compared, so an error may carry further detail. A file that loads
            // has no error property at all, rather than an empty one.
            if (error.Length > 0) Assert.StartsWith(error, e.GetProperty("error").GetString());
            else Assert.False(e.TryGetProperty("error", out _));
        }
    }
}
