/*
 * Checks that a text component bound to a key shows the loaded language's wording, fills
 * placeholders and follows a language change. The constructor writes a two-language table into the
 * sandbox's asset folder, which LoadLang then has to read. A test calls LoadLang before or after
 * Make, depending on whether the label should exist first. Destroying an object is followed by a
 * host step before its effect is checked, and Dispose releases the sandbox after each test case.
 */
using Zendu.Core.Messaging;
using Zendu.Engine.Core;
using Zendu.Engine.UI.Canvases;
using Zendu.Engine.UI.Controls;
using Zendu.Engine.UI.Graphics;
using Zendu.Engine.UI.Layout;
using Zendu.Engine.UI.Texts;
using Zendu.Game.Tests.Data;
using Zendu.Lang;

namespace Zendu.Game.Tests.Lang;

public sealed class LocalizedTextTests : IDisposable
{
    private readonly DataSandbox _sandbox = new();

    public LocalizedTextTests()
    {
        var assets = Path.Combine(_sandbox.DataDir, "assets");
        Directory.CreateDirectory(Path.Combine(assets, "Data"));
        _sandbox.Host.Assets.Directory = assets;
        File.WriteAllBytes(Path.Combine(assets, "Data", "Lang.bytes"), LangFile.Bytes(
            ("ENGLISH", [("HELLO", "Hello"), ("BEST", "Best: %score%"), ("BYE", "Goodbye")]),
            ("CHINESE", [("HELLO", "你好"), ("BEST", "最高分：%score%"), ("BYE", "再见")])));
    }

    public void Dispose() => _sandbox.Dispose();

    private void LoadLang()
    {
        LangProxy.Init(null);
        _sandbox.Host.Step();
    }

    /// <summary>
    /// With active false the object is switched off before its components are added, so they stay
    /// inactive until the test calls SetActive(true). Text goes on first, so it is already present
    /// when LocalizedText is added.
    /// </summary>
    private static (GameObject, Text, LocalizedText) Make(bool active = true)
    {
        var go = new GameObject("label");
        if (!active) go.SetActive(false);
        var text = go.AddComponent<Text>();
        return (go, text, go.AddComponent<LocalizedText>());
    }

    [Fact]
    public void ATextShowsItsKeysTextWhenCreated()
    {
        var (go, label, loc) = Make(active: false);
        loc.TextID = "HELLO";
        // No language is loaded yet, so the label shows the raw key; activating the object after
        // the load replaces it.
        Assert.Equal("HELLO", label.Value);
        LoadLang();
        go.SetActive(true);
        Assert.Equal("Hello", label.Value);
    }

    [Fact]
    public void PlaceholdersComeFromTheReplacementMapOnRefresh()
    {
        LoadLang();
        var (_, label, loc) = Make();
        loc.TextID = "BEST";
        Assert.Equal("Best: %score%", label.Value);
        // The map is keyed by the placeholder's name without its percent signs, so "score" fills
        // %score%.
        loc.replaces["score"] = "42";
        loc.Refresh();
        Assert.Equal("Best: 42", label.Value);
    }

    [Theory]
    [InlineData("")]
    [InlineData(null)]
    public void AnEmptyKeyKeepsTheCurrentKeyAndText(string? empty)
    {
        LoadLang();
        var (_, label, loc) = Make();
        loc.TextID = "HELLO";
        loc.TextID = empty!;
        Assert.Equal("HELLO", loc.TextID);
        Assert.Equal("Hello", label.Value);
    }

    [Fact]
    public void ALanguageChangeRefreshesLiveTextsButNotDestroyedOnes()
    {
        LoadLang();
        var (goA, a, la) = Make();
        var (goB, b, lb) = Make();
        la.TextID = "HELLO";
        lb.TextID = "BYE";
        // The step carries out the destruction before the language changes, so b keeps its last
        // English text while a is rewritten.
        EngineObject.Destroy(goB);
        _sandbox.Host.Step();

        LangProxy.ChangeLanguage("CHINESE");
        Assert.Equal("你好", a.Value);
        Assert.Equal("Goodbye", b.Value);

        // The texts listen on the message bus and leave it when destroyed.
        Assert.True(Message.HasListener(MsgType.CHANGE_LANGUAGE));
        EngineObject.Destroy(goA);
        _sandbox.Host.Step();
        Assert.False(Message.HasListener(MsgType.CHANGE_LANGUAGE));
    }

    [Fact]
    public void ACopyOfATemplateGetsItsOwnReplacementMap()
    {
        LoadLang();
        var (go, label, loc) = Make();
        loc.TextID = "BEST";
        _sandbox.Host.Templates.Register("Prefabs/Best", static () =>
        {
            var (t, _, l) = Make();
            l.TextID = "BEST";
            return t;
        });
        var copy = EngineObject.Instantiate(_sandbox.Host.Templates.Get("Prefabs/Best")!);
        var copyLoc = copy.GetComponent<LocalizedText>()!;
        copyLoc.replaces["score"] = "5";
        copyLoc.Refresh();
        // Both texts are refreshed after just the copy's map was filled; a shared map would turn
        // this label into "Best: 5" as well.
        loc.Refresh();
        Assert.Equal("Best: 5", copy.GetComponent<Text>()!.Value);
        Assert.Equal("Best: %score%", label.Value);
        Assert.Equal("BEST", copyLoc.TextID);
    }

    [Fact]
    public void SetLocalizedTextSetsTheKeyOfItsText()
    {
        LoadLang();
        var (go, label, loc) = Make();
        var setter = go.AddComponent<SetLocalizedText>();
        setter.text = loc;
        setter.SetupTextID("BYE");
        Assert.Equal(("BYE", "Goodbye"), (loc.TextID, label.Value));
    }
}
