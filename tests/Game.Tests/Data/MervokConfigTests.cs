/*
 * Tests the loading of the game configuration: a zlib stream around a protobuf record, read from
 * the asset folder into the tables that MervokConfig exposes. Files come from a fixture folder or
 * are built here by Encode, and Load drives the loader for a few frames until its callback has
 * run. The cases cover decoding, broken input, missing input, and what stays in memory when a
 * later load fails.
 */
using ProtoBuf;
using Zendu.Data.Tables;
using Zendu.Engine.Logging;
using Zendu.Game.Tests.Lang;

namespace Zendu.Game.Tests.Data;

public sealed class MervokConfigTests : IDisposable
{
    private readonly DataSandbox _sandbox = new();
    private readonly string _assets;

    public MervokConfigTests()
    {
        _assets = Path.Combine(_sandbox.DataDir, "assets");
        Directory.CreateDirectory(Path.Combine(_assets, "Data"));
        _sandbox.Host.Assets.Directory = _assets;
    }

    public void Dispose() => _sandbox.Dispose();

    /// <summary>
    /// Writes the file if one is given, runs the loader and steps the host three frames. The
    /// callback must have run exactly once by then, so every test that calls this also proves that
    /// loading completes, even for broken or missing files. Passing null writes nothing and leaves
    /// the folder as it is.
    /// </summary>
    private void Load(byte[]? file)
    {
        if (file is not null) File.WriteAllBytes(Path.Combine(_assets, "Data", "GameConfig.bytes"), file);
        var done = 0;
        MervokConfig.Instance!.Init(() => done++);
        _sandbox.Host.Step(3);
        Assert.Equal(1, done);
    }

    /// <summary>
    /// Applies the layers in the order opposite to the loader's: first the protobuf record, then
    /// zlib around it.
    /// </summary>
    private static byte[] Encode(GameConfigAll config)
    {
        using var raw = new MemoryStream();
        Serializer.Serialize(raw, config);
        return LangFile.Zlib(raw.ToArray());
    }

    private static GameConfigRing Ring(int id) => new() { uId = id, fileName = "f" + id, effectColor = "#00000" + id };

    [Fact]
    public void AFileWrittenByProtocLoadsWithItsRingsInFileOrder()
    {
        // Replaces the folder set in the constructor, so Load(null) reads the fixture instead of
        // finding nothing.
        _sandbox.Host.Assets.Directory = Path.Combine(AppContext.BaseDirectory, "Fixtures", "foreign");
        Load(null);

        var c = MervokConfig.Const!;
        Assert.Equal((-3, 1, 2, 300), (c.PUSH_DAILY_LEVEL, c.ITEM_TYPE_COIN, c.ITEM_TYPE_VIT, c.ITEM_TYPE_HINT));
        Assert.Equal(("a", "b", "指引一", "more"), (c.TXT_RESERVED_2, c.TXT_RESERVED_3, c.TXT_LB_GUIDE_1, c.TXT_LB_MORE_COLOR));
        var rings = MervokConfig.getConfig()!.rings;
        // The ids are deliberately out of order here: sorting by id would give 3, 5, 7 and fail.
        Assert.Equal([7, 3, 5], rings.Select(r => r.uId));
        Assert.Equal(("ring_a", "#112233"), (rings[0].fileName, rings[0].effectColor));
    }

    /// <summary>
    /// The expected key follows from the field number: 99 * 8 + 2 = 794, which is 6 * 128 + 26. The
    /// low seven bits go first with the continuation bit set, 26 + 128 = 0x9A, followed by 0x06.
    /// </summary>
    [Fact]
    public void AnUnknownFieldIsSkippedAndWrittenBackOnReEncode()
    {
        _sandbox.Host.Assets.Directory = Path.Combine(AppContext.BaseDirectory, "Fixtures", "foreign");
        Load(null);
        var ring = MervokConfig.ConfigAll!.rings[0];
        using var again = new MemoryStream();
        Serializer.Serialize(again, ring);
        // Field 99, length-delimited: key varint 0x9A 0x06, then length 4 and "kept".
        Assert.Contains("9A06046B657074", Convert.ToHexString(again.ToArray()));
    }

    [Fact]
    public void AFileWithoutConstantsDecodesWithNoConstants()
    {
        Load(Encode(new GameConfigAll { rings = { Ring(1), Ring(2), Ring(3) } }));
        // Absent constants stay null instead of becoming a record of defaults, so readers of Const
        // have to allow for null.
        Assert.Null(MervokConfig.Const);
        Assert.Equal([1, 2, 3], MervokConfig.ConfigAll!.rings.Select(r => r.uId));
    }

    [Fact]
    public void AnEmptyRecordHasAnEmptyRingList()
    {
        // Zero bytes are a valid protobuf message. The result is therefore a record with no rings,
        // unlike a missing file, which leaves ConfigAll null.
        Load(LangFile.Zlib([]));
        Assert.NotNull(MervokConfig.ConfigAll);
        Assert.Empty(MervokConfig.ConfigAll!.rings);
    }

    public static TheoryData<byte[], string> BrokenFiles => new()
    {
        { [0x0A, 0x02, 0x08, 0x01], "not a zlib stream" },
        { LangFile.Zlib([0x0F]), "not a valid GameConfigAll record" },
        { LangFile.Zlib([0x12, 0x05, 0x08]), "not a valid GameConfigAll record" },
        { LangFile.PresetDictionary, "a zlib stream that needs a preset dictionary" },
        // Cut in the checksum, and inside the data: what inflated so far still decodes as a record.
        { LangFile.Truncated(Encode(new GameConfigAll { rings = { Ring(1), Ring(2) } }), 4), "a truncated zlib stream" },
        { LangFile.Truncated(Encode(new GameConfigAll { rings = { Ring(1), Ring(2) } }), 9), "a truncated zlib stream" },
        { [0x78, 0x01], "a truncated zlib stream" },
    };

    [Theory]
    [MemberData(nameof(BrokenFiles))]
    public void ABrokenFileLogsOneErrorNamingItAndBootGoesOn(byte[] file, string what)
    {
        // Load itself asserts that the callback ran, which is the part about boot going on.
        Load(file);
        var error = Assert.Single(_sandbox.Errors);
        Assert.StartsWith("Data/GameConfig: " + what, error);
        Assert.Null(MervokConfig.ConfigAll);
    }

    [Fact]
    public void ABrokenLoadKeepsTheConfigurationAlreadyLoaded()
    {
        Load(Encode(new GameConfigAll { rings = { Ring(4) } }));
        // The second file overwrites the first on disk, but its failure must not clear the tables
        // already in memory.
        Load([1, 2, 3]);
        Assert.Equal(4, Assert.Single(MervokConfig.ConfigAll!.rings).uId);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AMissingOrEmptyFileLoadsNothingAndStillCompletes(bool emptyFile)
    {
        // An empty array creates a file of length zero and null creates none; both count as
        // nothing to load, which is a warning and not an error.
        Load(emptyFile ? [] : null);
        Assert.Null(MervokConfig.ConfigAll);
        Assert.Empty(_sandbox.Errors);
        // One warning says so, and nothing else does.
        Assert.Equal(["Data/GameConfig: the file is missing or empty; the configuration tables stay empty"],
            _sandbox.Lines.Where(static l => l.Level >= LogLevel.Warning).Select(static l => l.Text));
    }
}
