/*
 * Tests the static generic accessors of PrefsManager, which pick one of the store's typed tables
 * from the type of the value. Values go in through SetValue and are examined through the typed
 * getters of the same store, or the other way round, which shows the table each type ends up in.
 * Failures while converting records are expected in the log and not as exceptions.
 */
using Zendu.Data.Prefs;

namespace Zendu.Game.Tests.Data;

public sealed class PrefsGenericTests : IDisposable
{
    private readonly DataSandbox _sandbox = new();

    /// <summary>
    /// Starts the store without automatic saving and without a codeword. The sandbox field is
    /// initialized first, so the store finds the test's own data folder.
    /// </summary>
    public PrefsGenericTests() => PrefsManager.inst.Initialize(false, null);

    public void Dispose() => _sandbox.Dispose();

    private static PrefsManager Store => PrefsManager.inst;

    public sealed class Sample
    {
        public int a;
        public string b = "";
    }

    [Fact]
    public void SetValueChoosesTheTableByTheValuesType()
    {
        PrefsManager.SetValue("s", "text");
        PrefsManager.SetValue("f", 1.5f);
        PrefsManager.SetValue("i", 7);
        // Too large for an int, whose maximum is 2,147,483,647; a long goes to the float table.
        PrefsManager.SetValue("l", 3_000_000_000L);
        PrefsManager.SetValue("b", true);
        PrefsManager.SetValue("u", 5u);
        PrefsManager.SetValue("r", new Sample { a = 2, b = "x" });

        Assert.Equal("text", Store.GetString("s", ""));
        Assert.Equal(1.5f, Store.GetFloat("f", 0));
        Assert.Equal(7, Store.GetInt("i", 0));
        Assert.Equal(3_000_000_000f, Store.GetFloat("l", 0));
        Assert.Equal(1, Store.GetInt("b", 0));
        // The bool is kept as 1 in the integer table, so the bool table does not know the key.
        Assert.False(Store.HasKeyForBool("b"));
        // Anything that is not text, float, int, long or bool is JSON text, unsigned integers included.
        Assert.Equal("5", Store.GetString("u", ""));
        Assert.False(Store.HasKeyForUint("u"));
        Assert.Equal("{\"a\":2,\"b\":\"x\"}", Store.GetString("r", ""));
    }

    [Fact]
    public void GetValueReadsBackWhatSetValueStored()
    {
        PrefsManager.SetValue("s", "text");
        PrefsManager.SetValue("f", 1.5f);
        PrefsManager.SetValue("i", 7);
        // This is 2 to the power of 24, up to which a float holds every whole number exactly, so
        // the trip through the float table loses nothing.
        PrefsManager.SetValue("l", 16_777_216L);
        PrefsManager.SetValue("r", new Sample { a = 2, b = "x" });

        Assert.Equal("text", PrefsManager.GetValue<string>("s"));
        Assert.Equal(1.5f, PrefsManager.GetValue<float>("f"));
        Assert.Equal(7, PrefsManager.GetValue<int>("i"));
        Assert.Equal(16_777_216L, PrefsManager.GetValue<long>("l"));
        var r = PrefsManager.GetValue<Sample>("r");
        Assert.Equal((2, "x"), (r!.a, r.b));
    }

    [Fact]
    public void EnablePushLivesInTheIntegerTable()
    {
        PrefsManager.SetValue(PrefsKey.KEY_PUSH_ENABLE, true);
        Assert.Equal(1, Store.GetInt("enable_push", 0));
        // GetBool looks in the bool table, finds no entry and answers the default given, although
        // the switch is on. Code that reads this key must use GetValue<bool> or GetInt.
        Assert.False(Store.GetBool("enable_push", false));
        Assert.True(PrefsManager.GetValue<bool>("enable_push"));
        PrefsManager.SetValue(PrefsKey.KEY_PUSH_ENABLE, false);
        // The default of 9 tells a stored 0 from a missing key.
        Assert.Equal(0, Store.GetInt("enable_push", 9));
        Assert.False(PrefsManager.GetValue<bool>("enable_push"));
    }

    [Fact]
    public void GetValueWithADefaultAnswersItOnlyWhenNoTableHoldsTheKey()
    {
        Assert.Equal(42, PrefsManager.GetValue("nowhere", 42));
        Assert.Equal("d", PrefsManager.GetValue("nowhere", "d"));
        // The key exists in another table: the int table's empty value wins over the default.
        Store.SetString("elsewhere", "x");
        Assert.Equal(0, PrefsManager.GetValue("elsewhere", 42));
    }

    [Fact]
    public void ARecordWhoseTextWasEmptiedReadsAsNothing()
    {
        PrefsManager.SetValue("rec", new Sample { a = 1 });
        // The key still exists but holds no text. That gives null, and even a default passed by
        // the caller is not used, because the key is present.
        Store.SetString("rec", "");
        Assert.Null(PrefsManager.GetValue<Sample>("rec"));
        Assert.Null(PrefsManager.GetValue<Sample>("rec", new Sample()));
    }

    [Fact]
    public void AnUnreadableRecordIsLoggedAndReadsAsNothing()
    {
        Store.SetString("rec", "{broken");
        Assert.Null(PrefsManager.GetValue<Sample>("rec"));
        Assert.Contains(_sandbox.Errors, e => e.StartsWith("GetValue<T:Sample>  error :", StringComparison.Ordinal));
    }

    /// <summary>
    /// An object that refers to itself cannot be written as plain JSON, which makes SetValue fail
    /// on purpose.
    /// </summary>
    private sealed class Loop
    {
        public Loop? next;
    }

    [Fact]
    public void ASetValueFailureIsLoggedAndDoesNotReachTheCaller()
    {
        var loop = new Loop();
        loop.next = loop;
        PrefsManager.SetValue("k", loop);
        Assert.Contains(_sandbox.Errors, e => e.StartsWith("SetValue<T:Loop> type" + typeof(Loop) + "  error :", StringComparison.Ordinal));
        // The failure comes before anything is stored, so no partial entry is left under the key.
        Assert.False(Store.HasKey("k"));
    }
}
