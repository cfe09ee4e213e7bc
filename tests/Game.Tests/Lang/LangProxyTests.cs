/*
 * Checks how LangProxy loads the compressed language file, picks a language, looks up texts and
 * copes with broken input. Most tests build a file in memory with LangFile and pass it to Load,
 * which writes it into the sandbox's asset folder, sets the device language and runs Init to its
 * end; after that the static LangProxy members are read. Errors are taken from the sandbox's log,
 * because a bad file must not throw but leave the proxy answering with keys.
 */
using System.Text;
using Zendu.Data.Prefs;
using Zendu.Engine.Logging;
using Zendu.Engine.Platform;
using Zendu.Game.Tests.Data;
using Zendu.Lang;

namespace Zendu.Game.Tests.Lang;

public sealed class LangProxyTests : IDisposable
{
    private static readonly (string, string)[] English = [("HELLO", "Hello"), ("BYE", "Goodbye")];
    private readonly DataSandbox _sandbox = new();
    private readonly string _assets;

    public LangProxyTests()
    {
        _assets = Path.Combine(_sandbox.DataDir, "assets");
        Directory.CreateDirectory(Path.Combine(_assets, "Data"));
        // From here on the host reads its assets from this folder, so Load decides what language
        // file is found.
        _sandbox.Host.Assets.Directory = _assets;
    }

    public void Dispose() => _sandbox.Dispose();

    /// <summary>
    /// Passing null writes nothing, so Init meets whatever the asset folder already holds: no file
    /// at all, or a fixture when a test has pointed the host elsewhere. The device language has to
    /// be set before Init, which picks the language from it.
    /// </summary>
    private void Load(byte[]? file, string device = "ENGLISH")
    {
        if (file is not null) File.WriteAllBytes(Path.Combine(_assets, "Data", "Lang.bytes"), file);
        Application.SystemLanguage = device;
        var done = 0;
        // The callback must not run inside Init but in the next frame, and just once; the counter
        // is therefore checked both before and after the single step.
        LangProxy.Init(() => done++);
        Assert.Equal(0, done);
        _sandbox.Host.Step();
        Assert.Equal(1, done);
    }

    /// <summary>
    /// Each table has a HELLO text of its own, so the text alone tells which table was read; a
    /// language not listed here answers with its own name.
    /// </summary>
    private static (string, (string, string)[]) Table(string lang) => lang switch
    {
        "ENGLISH" => (lang, English),
        "CHINESE" => (lang, [("HELLO", "你好")]),
        "CHINESESIMPLIFIED" => (lang, [("HELLO", "你好（简）")]),
        _ => (lang, [("HELLO", lang)]),
    };

    /// <summary>
    /// A stored choice wins over the device, even without a table: with FRENCH stored the language
    /// stays FRENCH and the text comes from ENGLISH. Case does not matter for the device name, and
    /// the two Chinese names stand in for each other: "chinese" becomes CHINESESIMPLIFIED when only
    /// that table exists, and the reverse. JAPANESE has no table, so it keeps its name and shows
    /// the English text. In the last case there is no English table either, so the key itself is
    /// shown.
    /// </summary>
    [Theory]
    [InlineData("ENGLISH", null, "ENGLISH,CHINESESIMPLIFIED", "ENGLISH", "Hello")]
    [InlineData("chinese", null, "ENGLISH,CHINESESIMPLIFIED", "CHINESESIMPLIFIED", "你好（简）")]
    [InlineData("CHINESE", null, "ENGLISH,CHINESE", "CHINESE", "你好")]
    [InlineData("CHINESESIMPLIFIED", null, "ENGLISH,CHINESE", "CHINESE", "你好")]
    [InlineData("ENGLISH", "CHINESESIMPLIFIED", "ENGLISH,CHINESESIMPLIFIED", "CHINESESIMPLIFIED", "你好（简）")]
    [InlineData("CHINESE", "FRENCH", "ENGLISH,CHINESESIMPLIFIED", "FRENCH", "Hello")]
    [InlineData("JAPANESE", null, "CHINESE,ENGLISH", "JAPANESE", "Hello")]
    [InlineData("FRENCH", null, "CHINESESIMPLIFIED", "FRENCH", "HELLO")]
    public void TheLanguageComesFromTheStoredChoiceOrTheDeviceAndFallsBackToEnglish(
        string device, string? stored, string tables, string expectedLang, string hello)
    {
        // Init reads the stored choice, so it has to be written before Load.
        if (stored is not null) PrefsManager.inst.SetString(PrefsKey.KEY_LANG, stored);
        Load(LangFile.Bytes(tables.Split(',').Select(Table).ToArray()), device);
        Assert.Equal(expectedLang, LangProxy.currentLang);
        Assert.Equal(hello, LangProxy.getText("HELLO"));
        Assert.Equal(expectedLang.StartsWith("CHINESE"), LangProxy.IsChinese);
    }

    /// <summary>
    /// The texts are undone in two layers. The XML parser turns "&amp;amp;amp;" into "&amp;amp;",
    /// and LangProxy then turns that into "&amp;"; a marker written as "&amp;lt;R&amp;gt;" arrives
    /// as &lt;R&gt;, in either case, and becomes a line break. Each pair of spaces becomes one
    /// space in a single pass: two give one, while three are a pair and a single and give two.
    /// </summary>
    [Theory]
    [InlineData("first&lt;R&gt;second", "first\nsecond")]
    [InlineData("a&lt;r&gt;b&lt;r&gt;c", "a\nb\nc")]
    [InlineData("Tom &amp;amp; Jerry", "Tom & Jerry")]
    [InlineData("it&amp;#39;s, it&amp;apos;s", "it's, it's")]
    [InlineData("say &amp;quot;hi&amp;quot;", "say \"hi\"")]
    [InlineData("&amp;lt;b&amp;gt;", "<b>")]
    [InlineData("Tom &amp; Jerry", "Tom & Jerry")]
    [InlineData("a  b", "a b")]
    [InlineData("a   b", "a  b")]
    [InlineData("中文&lt;R&gt;第二行", "中文\n第二行")]
    public void TextEscapesAreUndone(string raw, string shown)
    {
        Load(LangFile.Bytes(("ENGLISH", [("K", raw)])));
        Assert.Equal(shown, LangProxy.getText("K"));
    }

    [Fact]
    public void PlaceholdersAreReplacedEverywhereAndOtherTextsStayUnchanged()
    {
        Load(LangFile.Bytes(("ENGLISH", [("SCORE", "Best %score% of %score%, %name%"), ("HELLO", "Hello"), ("WHO", "Ann")])));
        var replaces = new Dictionary<string, string> { ["score"] = "120", ["name"] = "you" };
        // The dictionary keys are written without the percent signs, and a text without
        // placeholders passes through unchanged.
        Assert.Equal("Best 120 of 120, you", LangProxy.getText("SCORE", replaces));
        Assert.Equal("Hello", LangProxy.getText("HELLO", replaces));
        // Pairs of (placeholder, key): the key's own text goes in.
        Assert.Equal("Best %score% of %score%, Ann", LangProxy.getText("SCORE", "name", "WHO"));
        // NOPE has no text, so the look-up answers with the key and that goes into the
        // placeholder.
        Assert.Equal("Best %score% of %score%, NOPE", LangProxy.getText("SCORE", "name", "NOPE"));
    }

    [Fact]
    public void LookUpsAnswerTheKeyWhenThereIsNoTextAndNothingForNoKey()
    {
        // Nothing has been loaded yet, so look-ups must already work before Init: a text answers
        // with its key and a search with an empty list.
        Assert.Equal("LB_GUIDE_1", LangProxy.getText("LB_GUIDE_1"));
        Assert.Empty(LangProxy.getTexts("LB"));
        Load(LangFile.Bytes(Table("ENGLISH")));
        Assert.Equal("MISSING", LangProxy.getText("MISSING"));
        Assert.False(LangProxy.IsLangKey("MISSING"));
        Assert.True(LangProxy.IsLangKey("HELLO"));
        Assert.Equal("", LangProxy.getText(null));
        Assert.Equal("", LangProxy.getText(""));
    }

    [Fact]
    public void TextsByPartOfTheirKeyComeInTableOrder()
    {
        Load(LangFile.Bytes(("ENGLISH", [("TIP_2", "two"), ("OTHER", "x"), ("TIP_1", "one"), ("MY_TIP", "mine")]), ("CHINESE", [("TIP_9", "九")])));
        // The spaces around the search word are ignored and the word may stand anywhere in the
        // key, so MY_TIP matches too. The order is that of the file, not of the numbers in the
        // keys, and TIP_9 is missing because only the current language is searched.
        Assert.Equal(["two", "one", "mine"], LangProxy.getTexts("  TIP "));
        Assert.Equal(["ENGLISH", "CHINESE"], LangProxy.getAllKey());
    }

    [Fact]
    public void AMissingFileIsLoggedAndEveryTextShowsItsKey()
    {
        Load(null);
        Assert.Contains("Lang Asset is null!", _sandbox.Errors);
        // That one line is the whole report, with no second one from the resource loader.
        Assert.Equal(["Lang Asset is null!"], _sandbox.Lines.Where(static l => l.Level >= LogLevel.Warning).Select(static l => l.Text));
        Assert.Equal("LB_GUIDE_1", LangProxy.getText("LB_GUIDE_1"));
        Assert.False(LangProxy.isInited);
    }

    [Fact]
    public void AnEmptyFileIsTreatedAsAMissingOne()
    {
        Load([]);
        Assert.Equal(["Lang Asset is null!"], _sandbox.Errors);
        Assert.False(LangProxy.isInited);
    }

    // The file, and what the one error line says after "Data/Lang: ".
    public static TheoryData<byte[], string> BrokenFiles => new()
    {
        { Encoding.UTF8.GetBytes("<plist><dict/></plist>"), "not a zlib stream" },
        { LangFile.Zlib(Encoding.UTF8.GetBytes("not xml at all")), "not an XML property list with a dict (Data at the root level is invalid. Line 1, position 1.)" },
        { LangFile.Zlib(Encoding.UTF8.GetBytes("<plist><dict><key>A</key></plist>")), "not an XML property list with a dict (The 'dict' start tag on line 1 position 9 does not match the end tag of 'plist'. Line 1, position 28.)" },
        { LangFile.Zlib(Encoding.UTF8.GetBytes("<plist><array/></plist>")), "not an XML property list with a dict (no dict element)" },
        { LangFile.PresetDictionary, "a zlib stream that needs a preset dictionary" },
        { LangFile.Truncated(LangFile.Bytes(Table("ENGLISH")), 4), "a truncated zlib stream" },
        { LangFile.Truncated(LangFile.Bytes(Table("ENGLISH")), 20), "a truncated zlib stream" },
    };

    [Theory]
    [MemberData(nameof(BrokenFiles))]
    public void ABrokenFileLogsOneErrorSayingWhyAndBootGoesOn(byte[] file, string why)
    {
        Load(file);
        // Single demands exactly one error line, and only its start is compared, so more detail
        // may follow the reason. Of the truncated files, the one cut by 4 bytes loses just the
        // checksum that ends a zlib stream, while the one cut by 20 also loses compressed data;
        // both must give the same reason.
        Assert.StartsWith("Data/Lang: " + why, Assert.Single(_sandbox.Errors));
        Assert.Equal("HELLO", LangProxy.getText("HELLO"));
        Assert.False(LangProxy.isInited);
    }

    [Fact]
    public void AFileWhoseXmlStartsWithAByteOrderMarkLoads()
    {
        // The mark goes inside the compressed data, in front of the XML declaration, where a
        // parser working on already decoded text would stumble over it.
        Load(LangFile.Zlib([.. Encoding.UTF8.Preamble, .. Encoding.UTF8.GetBytes(LangFile.Xml(Table("ENGLISH")))]));
        Assert.Empty(_sandbox.Errors);
        Assert.Equal("Hello", LangProxy.getText("HELLO"));
    }

    [Fact]
    public void BytesAfterTheClosingRootTagAreDropped()
    {
        // NUL characters and an unclosed tag are not legal after the root element, so the file
        // loads only if this tail never reaches the parser as XML.
        var xml = LangFile.Xml(Table("ENGLISH")) + "\0\0\0 spare <junk";
        Load(LangFile.Zlib(Encoding.UTF8.GetBytes(xml)));
        Assert.Equal("Hello", LangProxy.getText("HELLO"));
    }

    [Fact]
    public void ADoctypeIsAcceptedButNeverFetched()
    {
        // The doctype names an external DTD and declares an external entity that no text uses; the
        // table must still load with both present.
        var xml = LangFile.Xml(Table("ENGLISH")).Replace("<plist",
            "<!DOCTYPE plist SYSTEM \"http://127.0.0.1:9/never.dtd\" [<!ENTITY ext SYSTEM \"file:///etc/hostname\">]>\n<plist");
        Load(LangFile.Zlib(Encoding.UTF8.GetBytes(xml)));
        Assert.Equal("Hello", LangProxy.getText("HELLO"));
    }

    [Fact]
    public void AFileWrittenByPythonsPlistlibLoads()
    {
        _sandbox.Host.Assets.Directory = Path.Combine(AppContext.BaseDirectory, "Fixtures", "foreign");
        // No file is written, so the fixture is read. The device asks for CHINESESIMPLIFIED and
        // gets CHINESE, the name the fixture's table goes by.
        Load(null, "CHINESESIMPLIFIED");
        Assert.Equal("CHINESE", LangProxy.currentLang);
        Assert.Equal("第一行\n第二行", LangProxy.getText("TWO_LINES"));
        // The switch takes effect at once, with no new Init and no frame stepped.
        LangProxy.ChangeLanguage("ENGLISH");
        Assert.Equal("first\nsecond", LangProxy.getText("TWO_LINES"));
        Assert.Equal("Tom & Jerry <3", LangProxy.getText("ESCAPED"));
        Assert.Equal("a b", LangProxy.getText("SPACES"));
        Assert.Equal("Best: 9 (9)", LangProxy.getText("SCORE", new Dictionary<string, string> { ["score"] = "9" }));
    }

    [Fact]
    public void ChangingTheLanguageStoresTheChoice()
    {
        Load(LangFile.Bytes(Table("ENGLISH"), Table("CHINESE")));
        LangProxy.ChangeLanguage("CHINESE");
        Assert.Equal("你好", LangProxy.getText("HELLO"));
        // The preference name is spelled out here instead of using the constant, so a change of
        // the name under which the choice is stored makes this test fail.
        Assert.Equal("CHINESE", PrefsManager.inst.GetString("lang", ""));
    }
}
