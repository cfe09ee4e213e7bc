/*
 * Decodes the shipped language table and game config from the test output folder and checks their
 * contents. UsedKeys collects the text keys, partly by reflection over the constants of LangProxy
 * and partly from a literal list, and each key becomes one test case. LoadLang fails the calling
 * test with the decoder's own error if the table can't be parsed.
 */
using System.Reflection;
using Zendu.Data.Tables;
using Zendu.Lang;

namespace Zendu.Game.Tests.Data;

/// <summary>The data files the game ships load with the game's own decoders and hold what the game asks for.</summary>
public sealed class ShippedDataTests : IDisposable
{
    private static readonly string Shipped = Path.Combine(AppContext.BaseDirectory, "shipped", "Data");
    private readonly DataSandbox _sandbox = new();

    public void Dispose() => _sandbox.Dispose();

    public static TheoryData<string> UsedKeys()
    {
        // A set, since a text looked up by itself may also be a constant (LANG_NETWORK_ERROR); a repeated row would be skipped.
        var keys = new SortedSet<string>(StringComparer.Ordinal);
        // These public string constants would pass the filter below but are not text keys, so a
        // new constant of that kind has to be added here.
        var notKeys = new[] { nameof(LangProxy.ResourcePath), nameof(LangProxy.DefaultLang), nameof(LangProxy.useKeyPath) };
        foreach (var f in typeof(LangProxy).GetFields(BindingFlags.Public | BindingFlags.Static))
            if (f.IsLiteral && f.FieldType == typeof(string) && !notKeys.Contains(f.Name)) keys.Add((string)f.GetRawConstantValue()!);
        // Keys without a constant in LangProxy can't be found by reflection and must be listed by
        // hand.
        foreach (var k in new[] { "确定", "取消", "退出游戏", "确定退出游戏吗？", "继续游戏", "网络异常", "正在加载视频，请稍等。" }) keys.Add(k);
        return new TheoryData<string>(keys);
    }

    private static PList LoadLang()
    {
        Assert.True(LangProxy.TryParse(File.ReadAllBytes(Path.Combine(Shipped, "Lang.bytes")), out var table, out var error), error);
        return table;
    }

    [Theory]
    [MemberData(nameof(UsedKeys))]
    public void EveryKeyTheGameUsesHasATextInBothLanguages(string key)
    {
        var lang = LoadLang();
        foreach (var name in new[] { "ENGLISH", "CHINESESIMPLIFIED" })
        {
            var table = Assert.IsType<PList>(lang[name]);
            Assert.True(table.TryGetValue(key, out var text), $"{name} lacks {key}");
            Assert.False(string.IsNullOrWhiteSpace((string)text));
        }
    }

    [Fact]
    public void BothLanguagesHaveTheSameKeysAndEnglishTextsAreNotChinese()
    {
        var lang = LoadLang();
        var en = (PList)lang["ENGLISH"];
        var zh = (PList)lang["CHINESESIMPLIFIED"];
        Assert.Equal(en.Keys, zh.Keys);
        // The range covers the common Chinese ideographs; full-width punctuation such as ？ (FF1F)
        // lies outside it and passes.
        Assert.All(en.Values, v => Assert.DoesNotContain((string)v, c => c >= 0x4E00 && c <= 0x9FFF));
    }

    [Fact]
    public void TheGameConfigHoldsEveryConstantAndSomeRings()
    {
        Assert.True(MervokConfig.TryDecode(File.ReadAllBytes(Path.Combine(Shipped, "GameConfig.bytes")), out var config, out var error), error);
        Assert.NotNull(config!.constants);
        // Reflection covers a newly added public string field without a change here; fields of
        // other types are not checked.
        Assert.All(typeof(GameConfigConstant).GetFields().Where(f => f.FieldType == typeof(string)),
            f => Assert.False(string.IsNullOrEmpty((string?)f.GetValue(config.constants)), f.Name));
        Assert.True(config.rings.Count >= 3);
        Assert.Equal(config.rings.Count, config.rings.Select(r => r.uId).Distinct().Count());
        // Hex digits must be uppercase: #FFAA00 matches, #ffaa00 does not.
        Assert.All(config.rings, r => Assert.Matches("^#[0-9A-F]{6}$", r.effectColor));
    }
}
