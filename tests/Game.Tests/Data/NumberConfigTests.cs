/*
 * Exercises the numeric configuration: its defaults, filling it from JSON text, its optional
 * sub-records, and the download and remote-request helpers. Tests work on the shared
 * NumberConfig.Instance, which Init replaces or resets before applying the text, so they read
 * Instance again after each Init. Sub-records are null until the text carries them or their inst
 * accessor is used.
 */
using Zendu.Core.Extensions;
using Zendu.Data;
using Zendu.Data.Config;

namespace Zendu.Game.Tests.Data;

public sealed class NumberConfigTests : IDisposable
{
    private readonly DataSandbox _sandbox = new();

    public void Dispose() => _sandbox.Dispose();

    [Fact]
    public void WithoutInitEveryNumberHasItsDefaultAndSubRecordsAreAbsent()
    {
        var c = NumberConfig.Instance;
        Assert.Equal((5f, "bak", 0, 50, false), (c.APP_RESUME_TIME_AD, c.blockAB, c.intAdTimeDt, c.levelLimitFinishLevelRed, c.isInited));
        Assert.Null(c.adConfig);
        Assert.Null(c.gameConfig);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("{}")]
    public void EmptyTextGivesAFreshDefaultInstance(string? json)
    {
        // A value other than the default makes the reset visible; if Init kept the old state, 99
        // would remain.
        NumberConfig.Instance.intAdTimeDt = 99;
        NumberConfig.Init(json);
        Assert.Equal(0, NumberConfig.Instance.intAdTimeDt);
        Assert.Equal(5f, NumberConfig.Instance.APP_RESUME_TIME_AD);
    }

    [Fact]
    public void PartialTextOverwritesOnlyTheMembersItCarries()
    {
        // Merging works at both levels. The text gives adConfig only cdt45Level, so cdt123Level
        // stays 0 and ControlStep1Lv stays 20, while rateConfig is not mentioned and stays null.
        NumberConfig.Init("{\"intAdTimeDt\":30,\"adConfig\":{\"cdt45Level\":2},\"monkeyConfig\":{\"RedPackMaxValue\":175.5}}");
        var c = NumberConfig.Instance;
        Assert.Equal(30, c.intAdTimeDt);
        Assert.Equal(5f, c.APP_RESUME_TIME_AD);
        Assert.Equal("bak", c.blockAB);
        Assert.Equal((2, 0, 20, 28), (c.adConfig!.cdt45Level, c.adConfig.cdt123Level, c.adConfig.ControlStep1Lv, c.adConfig.ControlStep3Lv));
        Assert.Equal((175.5, 100.0, 90, true), (c.monkeyConfig!.RedPackMaxValue, c.monkeyConfig.RedPackMinValue, c.monkeyConfig.ControlStep1Lv, c.monkeyConfig.ActiveNotice));
        Assert.Null(c.rateConfig);
        // The accessor returns the record that was loaded and does not put a new default in its
        // place.
        Assert.Same(c.adConfig, AdConfig.inst);
    }

    /// <summary>
    /// The last row carries a readable value ahead of the bad one: APP_RESUME_TIME_AD is 2, then
    /// adConfig is a number where an object belongs. The result must still be 5, so a failure part
    /// way through leaves no half-applied text behind.
    /// </summary>
    [Theory]
    [InlineData("{")]
    [InlineData("[1,2]")]
    [InlineData("{\"intAdTimeDt\":\"thirty\"}")]
    [InlineData("{\"APP_RESUME_TIME_AD\":2,\"adConfig\":7}")]
    public void UnreadableTextLeavesTheDefaultsLogsAndReportsTheFailure(string json)
    {
        var recorded = new List<Exception>();
        // The hook has to be set before Init so that it receives the failure.
        DataPlatform.RecordException = recorded.Add;
        NumberConfig.Instance.intAdTimeDt = 99;

        NumberConfig.Init(json);

        Assert.Equal(0, NumberConfig.Instance.intAdTimeDt);
        Assert.Equal(5f, NumberConfig.Instance.APP_RESUME_TIME_AD);
        var e = Assert.Single(recorded);
        var error = Assert.Single(_sandbox.Errors);
        // The same failure goes to both places once, and the log line opens with the exception's
        // message followed by a line break.
        Assert.StartsWith(e.Message + "\n", error);
    }

    [Fact]
    public void SubRecordAccessorsStoreADefaultRecordOnFirstUse()
    {
        // Reading inst creates the record and stores it in the shared instance, so later readers
        // and the JSON form see the same object.
        var g = GameConfig.inst;
        Assert.Same(g, NumberConfig.Instance.gameConfig);
        Assert.Equal((3, 50, 4, 100, 5), (g.defaultColorCnt, g.ControlStep1Lv, g.ControlStep1Value, g.ControlStep2Lv, g.ControlStep2Value));
        Assert.Equal((true, 3, 7), (RateConfig.inst.isEnable, RateConfig.inst.APP_RATE_WEEK_PARAMT, RateConfig.inst.APP_RATE_UNLOCK_PARAMT));
        Assert.Equal((1200000, 540, 660), (BattleConfig.inst.changeGroupTimeDt, BattleConfig.inst.HEART_DT_MIN, BattleConfig.inst.HEART_DT_MAX));
        Assert.Equal(0.25, MonkeyConfig.inst.defaultRate);
        Assert.Same(MonkeyConfig.inst, NumberConfig.Instance.monkeyConfig);
    }

    [Fact]
    public void TheJsonFormUsesTheFieldNamesInDeclarationOrder()
    {
        // Touching the accessor makes gameConfig appear as an object in the text while the unused
        // sub-records are written as null.
        _ = GameConfig.inst;
        var json = JsonHelper.SerializeObject(NumberConfig.Instance);
        Assert.StartsWith("{\"isInited\":false,\"APP_RESUME_TIME_AD\":5,\"blockAB\":\"bak\",\"intAdTimeDt\":0,\"levelLimitFinishLevelRed\":50,\"monkeyConfig\":null,\"adConfig\":null,\"rateConfig\":null,"
            + "\"gameConfig\":{\"defaultColorCnt\":3,\"ControlStep1Lv\":50,", json);
        NumberConfig.Init(json);
        Assert.Equal(3, NumberConfig.Instance.gameConfig!.defaultColorCnt);
    }

    /// <summary>
    /// A base address gives the same result with or without its trailing slash. The special form
    /// adds the package name and the version, so 2.1.0 becomes the folder v2.1.0.
    /// </summary>
    [Theory]
    [InlineData("a.zip", "https://cdn.example", false, "https://cdn.example/android/a.zip")]
    [InlineData("a.zip", "https://cdn.example/", false, "https://cdn.example/android/a.zip")]
    [InlineData("a.zip", "https://cdn.example", true, "https://cdn.example/android/com.zendu.puzzle/v2.1.0/a.zip")]
    public void DownloadAddressesJoinTheirParts(string file, string baseUrl, bool special, string expected)
    {
        _sandbox.Host.App.Version = "2.1.0";
        Assert.Equal("android", NumberHelper.GetSingleton().GetPlatform());
        Assert.Equal(expected, NumberHelper.GetSingleton().GetDownloadURL(file, baseUrl, special));
    }

    [Fact]
    public void TheRemoteRequestEndsAtItsFirstStepWithoutCallingBack()
    {
        var called = false;
        var routine = NumberHelper.GetSingleton().RequestRemoteConfig(_ => called = true);
        // An iterator's body runs only when it is advanced. False on the first call means it
        // finished without yielding, so there is no later step in which the callback could run.
        Assert.False(routine.MoveNext());
        Assert.False(called);
        Assert.Equal(5f, NumberConfig.Instance.APP_RESUME_TIME_AD);
    }
}
